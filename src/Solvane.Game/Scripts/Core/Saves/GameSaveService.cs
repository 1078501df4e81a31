using Solvane.Core.Company;
using Solvane.Core.Storage;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;

namespace Solvane.Core.Saves;

/// <summary>Runs every save participant, in binding order, to load or save one slot.</summary>
public sealed class GameSaveService : IInitializable, IDisposable
{
    private readonly IReadOnlyList<IGameSaveParticipant> _participants;
    private readonly GameSavesStorageHandler _gameSavesStorageHandler;
    private readonly StorageEnvironment _storage;
    private readonly SignalBus _signalBus;
    private readonly IEngineLog _log;
    private bool _subscribed;

    public GameSaveService(
        IReadOnlyList<IGameSaveParticipant> participants,
        GameSavesStorageHandler gameSavesStorageHandler,
        StorageEnvironment storage,
        SignalBus signalBus,
        IEngineLog log)
    {
        _participants = participants;
        _gameSavesStorageHandler = gameSavesStorageHandler;
        _storage = storage;
        _signalBus = signalBus;
        _log = log;
    }

    public GameLoadSource LoadingSource { get; private set; }

    public Guid LoadingSaveId { get; private set; }

    public Guid SavingSaveId { get; private set; }

    public void Initialize()
    {
        _signalBus.Subscribe<CompanySaveSignal>(OnCompanySave);
        _signalBus.Subscribe<CompanyLoadSignal>(OnCompanyLoad);
        _subscribed = true;
    }

    public void Dispose()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        _signalBus.TryUnsubscribe<CompanySaveSignal>(OnCompanySave);
        _signalBus.TryUnsubscribe<CompanyLoadSignal>(OnCompanyLoad);
    }

    /// <summary>
    /// Saves the slot in every participant, then runs <paramref name="onContentSaved"/>, then stamps the slot. A
    /// participant that throws or a store write that fails is reported and the other participants are still saved;
    /// the save then fails as a whole: nothing after the participants runs, the slot's time stamp stays as it was
    /// and <see cref="GameSaveFailedException"/> tells the caller.
    /// </summary>
    public void Save(Guid saveId, Action? onContentSaved = null)
    {
        SavingSaveId = saveId;
        List<string>? failed = null;
        Exception? firstError = null;
        using var writes = _storage.WatchWrites();
        try
        {
            foreach (var participant in _participants)
            {
                try
                {
                    participant.Save(saveId);
                }
                catch (Exception e)
                {
                    var name = participant.GetType().Name;
                    _storage.Events.NotifySaveFailed(name, e);
                    (failed ??= []).Add(name);
                    firstError ??= e;
                }
            }

            ThrowIfFailed(saveId, writes, failed, firstError);
            onContentSaved?.Invoke();
            ThrowIfFailed(saveId, writes, failed, firstError);
            _gameSavesStorageHandler.UpdateSave(saveId);
            ThrowIfFailed(saveId, writes, failed, firstError);
        }
        finally
        {
            SavingSaveId = Guid.Empty;
        }
    }

    /// <summary>Loads the slot in every participant; one that fails is logged and reported, and the rest still load.</summary>
    public void Load(Guid saveId, GameLoadSource source)
    {
        LoadingSource = source;
        LoadingSaveId = saveId;
        _signalBus.Fire(new GameSaveLoadingSignal());
        foreach (var participant in _participants)
        {
            try
            {
                participant.Load(saveId);
            }
            catch (Exception e)
            {
                var name = participant.GetType().Name;
                _log.Error(string.Format("Save load error in {0}: {1}", name, e));
                _storage.Events.NotifyLoadFailed(name, e);
            }
        }

        _signalBus.Fire(new GameSaveLoadedSignal());
        LoadingSaveId = Guid.Empty;
    }

    public int GetSavesCount() => _gameSavesStorageHandler.GetSavesCount();

    public Guid GetLastSaveId() => _gameSavesStorageHandler.GetLastSaveId();

    public GameSaveModel? Get(Guid saveId) => _gameSavesStorageHandler.Get(saveId);

    /// <summary>Store writes already reported themselves to the failure hub; they join the participants that threw.</summary>
    private static void ThrowIfFailed(Guid saveId, StorageWriteWatch writes, List<string>? failed, Exception? firstError)
    {
        if (failed is null && !writes.Failed)
            return;
        var all = new List<string>(failed ?? []);
        all.AddRange(writes.Failures.Select(f => f.Storage));
        throw new GameSaveFailedException(saveId, all, firstError ?? writes.Failures[0].Error);
    }

    private void OnCompanySave(CompanySaveSignal signal) => Save(signal.SaveId, signal.OnContentSaved);

    private void OnCompanyLoad(CompanyLoadSignal signal) => Load(signal.SaveId, signal.Source);
}
