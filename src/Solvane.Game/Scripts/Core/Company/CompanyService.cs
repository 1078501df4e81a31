using System.Diagnostics.CodeAnalysis;
using R3;
using Solvane.Core.Saves;
using Solvane.Core.Storage;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Utils;

namespace Solvane.Core.Company;

/// <summary>
/// The loaded company and its saves. Any number of <see cref="AutoSave"/> calls in a frame become one save of the
/// automatic slot at the next frame. A slot is written in this order: its content, then the company that owns it,
/// then its entry in the slot list; so a save cut short at any point leaves either the state before it or the new
/// one, and never a listed slot that no company owns.
/// </summary>
public sealed class CompanyService : IInitializable, ITickable, IDisposable
{
    /// <summary>After a failed automatic save the next try waits this long, so a broken disk is not hammered every frame.</summary>
    public const double FailedSaveRetrySeconds = 1.0;

    private readonly CompanyStorageHandler _companyStorageHandler;
    private readonly CompanyParticipantCreator<CompanyModel> _companyCreator;
    private readonly SignalBus _signalBus;
    private readonly GameSavesStorageHandler _gameSavesStorageHandler;
    private readonly SaveCreator _saveCreator;
    private readonly StorageEnvironment _storage;
    private readonly SaveNotices _notices;
    private readonly EngineTime _time;
    private readonly IEngineLog _log;
    private readonly ReactiveProperty<string?> _currentName = new(null);
    private bool _needAutoSave;
    private bool _lastAutoSaveFailed;
    private double _retryAt;

    public CompanyService(
        CompanyStorageHandler companyStorageHandler,
        CompanyParticipantCreator<CompanyModel> companyCreator,
        SignalBus signalBus,
        GameSavesStorageHandler gameSavesStorageHandler,
        SaveCreator saveCreator,
        StorageEnvironment storage,
        SaveNotices notices,
        EngineTime time,
        IEngineLog log)
    {
        _companyStorageHandler = companyStorageHandler;
        _companyCreator = companyCreator;
        _signalBus = signalBus;
        _gameSavesStorageHandler = gameSavesStorageHandler;
        _saveCreator = saveCreator;
        _storage = storage;
        _notices = notices;
        _time = time;
        _log = log;
    }

    /// <summary>A private copy of the loaded company; none before the first load.</summary>
    public CompanyModel? CurrentCompany { get; private set; }

    public ReadOnlyReactiveProperty<string?> CurrentName => _currentName;

    /// <summary>True while an automatic save waits for the next frame (or for its retry).</summary>
    public bool IsAutoSavePending => _needAutoSave;

    /// <summary>Lists the slots that companies own but the slot list lacks: a save cut short after its company took the slot.</summary>
    public void Initialize()
    {
        var missing = new List<GameSaveModel>();
        // They were written after every slot the list holds, whatever the clock says now.
        var stamp = _storage.Clock.Now;
        if (_gameSavesStorageHandler.Get(_gameSavesStorageHandler.GetLastSaveId())?.Date?.Value is { } newest && newest >= stamp)
            stamp = newest.AddSeconds(1);
        var now = new SerializedDateTime(stamp);
        // Equal time stamps go to the first listed: the company changed last, its automatic slot first.
        foreach (var company in Enumerable.Reverse(_companyStorageHandler.GetCompanies()))
        {
            foreach (var slot in new[] { company.AutoSave, company.HardSave })
            {
                if (slot is { } id && id.Value != Guid.Empty && _gameSavesStorageHandler.GetSaveIndex(id.Value) < 0 && missing.TrueForAll(m => m.Id!.Value != id.Value))
                    missing.Add(new GameSaveModel { Id = new SerializedGuid(id.Value), Date = now });
            }
        }

        foreach (var slot in missing)
        {
            _log.Warning($"The save slot {slot.Id!.Value:D} of a company was not in {_gameSavesStorageHandler.SaveFileName}; it is listed again.");
            _gameSavesStorageHandler.AddNewSave(slot);
        }
    }

    /// <summary>Creates a company with its automatic slot; it is not loaded. Throws when the company could not be written.</summary>
    public CompanyModel CreateNewCompany(string name) =>
        TryCreateNewCompany(name, null, out var company) ? company : throw new IOException($"The new company '{name}' could not be saved.");

    /// <summary>
    /// Creates a company with its automatic slot, not loaded: first <paramref name="writeSlotContent"/> writes what the
    /// new slot starts with, then the company is stored, owning the slot from then on, then the slot is listed. A
    /// failed write before the company is stored founds nothing and returns false; a failed listing is mended at the
    /// next start, since the company owns the slot.
    /// </summary>
    public bool TryCreateNewCompany(string name, Action<Guid>? writeSlotContent, [NotNullWhen(true)] out CompanyModel? company)
    {
        var created = _companyCreator.Create();
        created.Name = name;
        var slot = _saveCreator.Create();
        created.AutoSave = slot.Id;
        using (var writes = _storage.WatchWrites())
        {
            writeSlotContent?.Invoke(slot.Id!.Value);
            if (!writes.Failed)
                _companyStorageHandler.SaveCompany(created);
            if (writes.Failed)
            {
                _log.Error($"The new company '{name}' could not be saved: {writes.Failures[0].Error.Message}");
                company = null;
                return false;
            }
        }

        _gameSavesStorageHandler.AddNewSave(slot);
        company = created;
        return true;
    }

    /// <summary>
    /// Loads the company that owns the slot. A slot that no company owns changes nothing, not even the current
    /// company, and returns false: the caller must not go on as if it had loaded.
    /// </summary>
    public bool Load(Guid saveId, GameLoadSource source)
    {
        var company = _companyStorageHandler.GetCompanyBySaveId(saveId);
        if (company is null)
        {
            _log.Error("Unexpected saveId. No Company matches with ts");
            return false;
        }

        CurrentCompany = company;
        _signalBus.Fire(new CompanyLoadSignal(saveId, source));
        _currentName.Value = CurrentCompany.Name;
        return true;
    }

    /// <summary>Asks for the automatic slot to be saved at the next frame.</summary>
    public void AutoSave() => _needAutoSave = true;

    public void Tick()
    {
        if (!_needAutoSave || CurrentCompany?.AutoSave is not { } slot)
            return;
        if (_lastAutoSaveFailed && _time.RealTimeSinceStartup < _retryAt)
            return;
        try
        {
            _signalBus.Fire(new CompanySaveSignal(slot.Value));
        }
        catch (Exception e)
        {
            // Keep the request and try again shortly; one log line and one message per run of failures is enough.
            if (!_lastAutoSaveFailed)
            {
                _log.Error($"The automatic save failed and will be retried: {e.Message}");
                _notices.ShowAutoSaveFailing();
            }

            _lastAutoSaveFailed = true;
            _retryAt = _time.RealTimeSinceStartup + FailedSaveRetrySeconds;
            return;
        }

        if (_lastAutoSaveFailed)
        {
            _log.Info("The automatic save works again.");
            _notices.ShowAutoSaveWorksAgain();
        }

        _lastAutoSaveFailed = false;
        _needAutoSave = false;
    }

    /// <summary>
    /// Saves the manual slot now, creating it on first use. Returns false when no company is loaded or the save
    /// failed (the failure is logged and reported); a pending automatic save is not affected. A new slot becomes the
    /// company's only once every participant has written it.
    /// </summary>
    public bool HardSave()
    {
        var company = CurrentCompany;
        if (company is null)
            return false;
        SerializedGuid? newSlot = null;
        if (company.HardSave is null || company.HardSave.Value == Guid.Empty)
            newSlot = _saveCreator.Create().Id;
        var slot = newSlot ?? company.HardSave!;
        try
        {
            _signalBus.Fire(new CompanySaveSignal(slot.Value, newSlot is null ? null : () => GiveManualSlot(company, newSlot)));
        }
        catch (Exception e)
        {
            _log.Error($"The manual save failed: {e.Message}");
            return false;
        }

        company.HardSave = slot;
        return true;
    }

    public void Dispose() => _currentName.Dispose();

    private void GiveManualSlot(CompanyModel company, SerializedGuid slot)
    {
        var owner = DeepCloneUtility.DeepClone(company);
        owner.HardSave = slot;
        _companyStorageHandler.SaveCompany(owner);
    }
}
