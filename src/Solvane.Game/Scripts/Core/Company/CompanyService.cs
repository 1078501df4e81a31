using R3;
using Solvane.Core.Saves;
using Solvane.Core.Storage;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;

namespace Solvane.Core.Company;

/// <summary>
/// The loaded company and its saves. Any number of <see cref="AutoSave"/> calls in a frame become one save of the
/// automatic slot at the next frame.
/// </summary>
public sealed class CompanyService : ITickable, IDisposable
{
    /// <summary>After a failed automatic save the next try waits this long, so a broken disk is not hammered every frame.</summary>
    public const double FailedSaveRetrySeconds = 1.0;

    private readonly CompanyStorageHandler _companyStorageHandler;
    private readonly CompanyParticipantCreator<CompanyModel> _companyCreator;
    private readonly SignalBus _signalBus;
    private readonly GameSavesStorageHandler _gameSavesStorageHandler;
    private readonly SaveCreator _saveCreator;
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
        EngineTime time,
        IEngineLog log)
    {
        _companyStorageHandler = companyStorageHandler;
        _companyCreator = companyCreator;
        _signalBus = signalBus;
        _gameSavesStorageHandler = gameSavesStorageHandler;
        _saveCreator = saveCreator;
        _time = time;
        _log = log;
    }

    /// <summary>A private copy of the loaded company; none before the first load.</summary>
    public CompanyModel? CurrentCompany { get; private set; }

    public ReadOnlyReactiveProperty<string?> CurrentName => _currentName;

    /// <summary>True while an automatic save waits for the next frame (or for its retry).</summary>
    public bool IsAutoSavePending => _needAutoSave;

    /// <summary>Creates a company with its automatic slot; it is not loaded.</summary>
    public CompanyModel CreateNewCompany(string name)
    {
        var company = _companyCreator.Create();
        company.Name = name;
        var slot = _saveCreator.Create();
        _gameSavesStorageHandler.AddNewSave(slot);
        company.AutoSave = slot.Id;
        _companyStorageHandler.SaveCompany(company);
        return company;
    }

    /// <summary>Loads the slot's company; false when no company owns the slot.</summary>
    public bool Load(Guid saveId, GameLoadSource source)
    {
        CurrentCompany = _companyStorageHandler.GetCompanyBySaveId(saveId);
        if (CurrentCompany is null)
        {
            _log.Error("Unexpected saveId. No Company matches with ts");
            return false;
        }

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
            // Keep the request and try again shortly; one log line per run of failures is enough.
            if (!_lastAutoSaveFailed)
                _log.Error($"The automatic save failed and will be retried: {e.Message}");
            _lastAutoSaveFailed = true;
            _retryAt = _time.RealTimeSinceStartup + FailedSaveRetrySeconds;
            return;
        }

        if (_lastAutoSaveFailed)
            _log.Info("The automatic save works again.");
        _lastAutoSaveFailed = false;
        _needAutoSave = false;
    }

    /// <summary>
    /// Saves the manual slot now, creating it on first use. Returns false when no company is loaded or the save
    /// failed (the failure is logged and reported); a pending automatic save is not affected.
    /// </summary>
    public bool HardSave()
    {
        var company = CurrentCompany;
        if (company is null)
            return false;
        if (company.HardSave is null || company.HardSave.Value == Guid.Empty)
        {
            var slot = _saveCreator.Create();
            _gameSavesStorageHandler.AddNewSave(slot);
            company.HardSave = slot.Id;
            _companyStorageHandler.SaveCompany(company);
        }

        try
        {
            _signalBus.Fire(new CompanySaveSignal(company.HardSave!.Value));
            return true;
        }
        catch (Exception e)
        {
            _log.Error($"The manual save failed: {e.Message}");
            return false;
        }
    }

    public void Dispose() => _currentName.Dispose();
}
