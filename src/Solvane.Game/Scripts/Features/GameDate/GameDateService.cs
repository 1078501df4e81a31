using R3;
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Core.Storage;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics.Trackers;

namespace Solvane.Features.GameDate;

/// <summary>
/// The loaded company's calendar. It advances one week for every two seconds of unpaused fixed-step time and
/// announces every step; the timeline and every date-driven service hang off that announcement. It runs on the
/// fixed step whether or not the game services are on: only <see cref="Pause"/> and <see cref="Resume"/> govern it.
/// </summary>
public sealed class GameDateService : IFixedTickable, IGameSaveParticipant, IGameService, IDisposable
{
    private readonly CompanyService _companyService;
    private readonly GameDateEpochConfig _epochConfig;
    private readonly SignalBus _signalBus;
    private readonly EngineTime _time;
    private readonly ProgressionAnalytics _progressionAnalytics;

    // The date object is changed in place, so every announcement is forced: an equal (even the same) value must
    // still reach the observers.
    private readonly SaveParticipantModel<GameDateModel> _currentDate;
    private readonly Subject<Unit> _onDateUpdated = new();
    private readonly ReactiveProperty<bool> _isPaused = new(true);

    // Single precision on purpose: 100 steps of 0.02 s sum to just below 2.0, so a week takes 101 steps.
    private readonly float _stepDelay = 2.0f;
    private readonly GameDateInterval _stepDateInterval = new(0, 0, 1);
    private float _timer;

    public GameDateService(
        GameDateStorageHandler storageHandler,
        CompanyParticipantCreator<GameDateModel> dateCreator,
        CompanyService companyService,
        GameDateEpochConfig epochConfig,
        SignalBus signalBus,
        EngineTime time,
        ProgressionAnalytics progressionAnalytics)
    {
        _currentDate = new SaveParticipantModel<GameDateModel>(storageHandler, dateCreator);
        _companyService = companyService;
        _epochConfig = epochConfig;
        _signalBus = signalBus;
        _time = time;
        _progressionAnalytics = progressionAnalytics;
    }

    /// <summary>The current date; none until the first load. Observers get it at once and after every step.</summary>
    public ReadOnlyReactiveProperty<GameDateModel?> CurrentDate => _currentDate.Current;

    /// <summary>Fires once after each step, after <see cref="CurrentDate"/> has announced the new date.</summary>
    public Observable<Unit> OnDateUpdated => _onDateUpdated;

    public ReadOnlyReactiveProperty<bool> IsPaused => _isPaused;

    /// <summary>The interval applied by the last step.</summary>
    public GameDateInterval DeltaTime { get; private set; } = new(0, 0, 1);

    /// <summary>How far the current week has run, 0..1.</summary>
    public float WeekProgress => Math.Clamp(_timer / _stepDelay, 0f, 1f);

    /// <summary>Adds <paramref name="interval"/> to <paramref name="date"/> in place, carrying weeks into months and months into years.</summary>
    public static void AddDateInterval(GameDateModel date, GameDateInterval interval)
    {
        ArgumentNullException.ThrowIfNull(date);
        var weeks = date.Week + interval.Week;
        var months = date.Month + interval.Month + weeks / GameDateModel.WeeksPerMonth;
        date.Week = weeks % GameDateModel.WeeksPerMonth;
        date.Month = months % GameDateModel.MonthsPerYear;
        date.Year = date.Year + interval.Year + months / GameDateModel.MonthsPerYear;
    }

    public void FixedTick()
    {
        if (_isPaused.Value)
            return;
        _timer += _time.FixedDeltaTime;
        if (_timer < _stepDelay)
            return;
        AddDateIntervalToCurrentDate(_stepDateInterval);
        _timer = 0f;
        _companyService.AutoSave();
    }

    /// <summary>Stops the calendar; the time gathered toward the next week is kept.</summary>
    public void Pause() => _isPaused.Value = true;

    /// <summary>Lets the calendar run again and re-announces the current date so views refresh.</summary>
    public void Resume()
    {
        _isPaused.Value = false;
        _currentDate.Announce();
    }

    public int GetEpoch() => _currentDate.Value is { } date ? GetEpoch(date) : GameDateEpochConfig.FirstEpoch;

    public int GetEpoch(GameDateModel date) => _epochConfig.GetEpoch(date);

    public void Load(Guid saveId) => _currentDate.Load(saveId);

    /// <summary>A copy of the slot's stored date, or of a new company's start date.</summary>
    public GameDateModel Get(Guid saveId) => _currentDate.Get(saveId);

    public void Save(Guid saveId) => _currentDate.Save(saveId);

    public void SetEnabled(bool enabled)
    {
    }

    public void Dispose()
    {
        _currentDate.Dispose();
        _onDateUpdated.Dispose();
        _isPaused.Dispose();
    }

    private void AddDateIntervalToCurrentDate(GameDateInterval interval)
    {
        if (_currentDate.Value is not { } date)
            return;
        var before = GetEpoch();
        var previousYear = date.Year;
        DeltaTime = interval;
        AddDateInterval(date, interval);
        _currentDate.Announce();
        _onDateUpdated.OnNext(Unit.Default);
        var after = GetEpoch();
        if (before < after)
            _signalBus.Fire(new OnNewEpochSignal(before, after));
        if (date.Year > previousYear)
            _progressionAnalytics.TrackYearReached(previousYear, date.Year);
    }
}
