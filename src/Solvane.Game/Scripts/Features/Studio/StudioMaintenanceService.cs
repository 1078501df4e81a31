using Solvane.Engine.Container;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Timeline;

namespace Solvane.Features.Studio;

/// <summary>
/// The studio's quarterly upkeep. It keeps exactly one pending "studio_maintenance" entry on the timeline, charges
/// by the level at the moment the entry comes and schedules the next one. The charge may take the money into debt.
/// </summary>
public sealed class StudioMaintenanceService : TimelineObserver
{
    public const int MaintenanceIntervalMonths = 3;

    private readonly StudioService _studioService;
    private readonly GameDateService _gameDateService;
    private readonly TimelineService _timelineService;
    private readonly MoneyService _moneyService;
    private readonly StudioMaintenanceConfig _config;
    private bool _serviceEnabled;

    public StudioMaintenanceService(
        SignalBus signalBus,
        StudioService studioService,
        GameDateService gameDateService,
        TimelineService timelineService,
        MoneyService moneyService,
        StudioMaintenanceConfig config)
        : base(signalBus)
    {
        _studioService = studioService;
        _gameDateService = gameDateService;
        _timelineService = timelineService;
        _moneyService = moneyService;
        _config = config;
    }

    public override void SetEnabled(bool enabled)
    {
        if (enabled == _serviceEnabled)
            return;
        _serviceEnabled = enabled;
        base.SetEnabled(enabled);
        if (enabled)
            OnServiceEnabled();
    }

    /// <summary>The upkeep of one month at the current level (level 0 when no studio is loaded).</summary>
    public int GetMonthlyExpense() => _config.GetMonthlyCost(_studioService.CurrentStudio.CurrentValue?.Level ?? 0);

    protected override void ProcessTimelineEventSignal(TimelineEventSignal signal)
    {
        if (string.Equals(signal.EventId, StudioMaintenanceTimelineEventsSignals.MaintenanceEventId, StringComparison.Ordinal))
            OnStudioMaintenance();
    }

    private void OnServiceEnabled()
    {
        // Switched on with no company loaded: there is no agenda to keep yet.
        if (_gameDateService.CurrentDate.CurrentValue is not { } today || _timelineService.CurrentTimeline is null)
            return;
        var pending = _timelineService.GetEvents(StudioMaintenanceTimelineEventsSignals.MaintenanceEventId)!
            .Exists(e => e.WeeksTotal > today.TotalWeek);
        if (!pending)
            ScheduleMaintenance();
    }

    private void OnStudioMaintenance()
    {
        var amount = GetMonthlyExpense() * MaintenanceIntervalMonths;
        if (amount > 0 && _moneyService.TryMinus(amount))
            SignalBus.Fire(new StudioMaintenanceSignal(amount));
        ScheduleMaintenance();
    }

    private void ScheduleMaintenance() =>
        _timelineService.ScheduleEvent(new GameDateInterval(0, MaintenanceIntervalMonths, 0), StudioMaintenanceTimelineEventsSignals.MaintenanceEventId);
}
