/*
 * Decides which configured events go on a company's timeline and remembers the handled ids, so
 * that none is placed twice. Load must run before SetEnabled(true), because without a model
 * nothing is placed. Switching on handles the required events first and the distributed ones
 * second, and each goes either to the timeline or, when already due, into a waiting list.
 * OnGameServicesEnabled then empties that list by firing the ids. The model is autosaved only when
 * an id was added.
 */
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.GameDate;
using Solvane.Features.Timeline;
using Solvane.Utils;

namespace Solvane.Features.Events;

/// <summary>
/// Puts the configured dated events on the company's timeline, once per company, each time the game services come
/// on. An event already due (a fixed date at or before today, a pick in a window that began in the past) is held
/// until every service is on, so the family that listens for it cannot miss it, and is announced once.
/// </summary>
public sealed class EventsService : IInitializable, IDisposable, IGameSaveParticipant, IGameService, IGameServicesEnabledListener
{
    private readonly TimelineEventsConfig? _config;
    private readonly EventsStorageHandler _storageHandler;
    private readonly TimelineService _timelineService;
    private readonly GameDateService _gameDateService;
    private readonly TimelineEventsDistributionService _distribution;
    private readonly CompanyService _companyService;
    /// <summary>
    /// Lives in memory only, filled while this service is switched on and emptied by
    /// OnGameServicesEnabled or by switching off.
    /// </summary>
    private readonly List<string> _dueNow = [];
    private EventsModel? _model;
    private bool _enabled;

    public EventsService(
        TimelineEventsConfig config,
        EventsStorageHandler storageHandler,
        TimelineService timelineService,
        GameDateService gameDateService,
        TimelineEventsDistributionService distribution,
        CompanyService companyService)
    {
        _config = config;
        _storageHandler = storageHandler;
        _timelineService = timelineService;
        _gameDateService = gameDateService;
        _distribution = distribution;
        _companyService = companyService;
    }

    /// <summary>A copy of the handled ids, for reading only.</summary>
    public IReadOnlyList<string> CreatedEventIds => [.. _model?.CreatedEventIds ?? []];

    /// <summary>
    /// Counts 4 weeks to a month and 12 months to a year, all from zero. Week 100 gives 100 / 48 =
    /// 2, then 25 - 24 = 1, then 100 % 4 = 0, so the date is (2, 1, 0).
    /// </summary>
    public static GameDateModel ToGameDate(int totalWeeks) =>
        new(totalWeeks / 48, totalWeeks / 4 - 12 * (totalWeeks / 48), totalWeeks % 4);

    public void Initialize()
    {
    }

    public void Dispose() => _enabled = false;

    /// <summary>
    /// A save with no stored model starts with an empty one, so every configured event counts as
    /// not yet handled.
    /// </summary>
    public void Load(Guid saveId) => _model = _storageHandler.Get(saveId) ?? new EventsModel();

    public void Save(Guid saveId) => _storageHandler.Save(saveId, _model ?? new EventsModel());

    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
            OnServiceEnabled();
        else
            _dueNow.Clear();
    }

    public void OnGameServicesEnabled()
    {
        if (!_enabled || _dueNow.Count == 0)
            return;
        // The list is copied and cleared before firing, so a listener that leads back into this
        // service neither changes the list being walked nor gets an id twice.
        var due = _dueNow.ToList();
        _dueNow.Clear();
        foreach (var id in due)
            _timelineService.FireSignal(id);
    }

    /// <summary>
    /// Blank ids are dropped but duplicates stay, so a caller that needs unique ids has to remove
    /// them, as OnServiceEnabled does with its set.
    /// </summary>
    public IReadOnlyList<string> GetConfiguredEventIds()
    {
        var ids = new List<string>();
        foreach (var entry in _config?.Events ?? [])
        {
            if (!string.IsNullOrWhiteSpace(entry?.EventId))
                ids.Add(entry.EventId);
        }

        foreach (var entry in _config?.RequiredEvents ?? [])
        {
            if (!string.IsNullOrWhiteSpace(entry?.EventId))
                ids.Add(entry.EventId);
        }

        return ids;
    }

    private void OnServiceEnabled()
    {
        if (_model is null || _config is null)
            return;
        // Leaving here records nothing, so the same events are tried again the next time the
        // service is switched on.
        if (_timelineService.CurrentTimeline?.Events is not { } timeline || _gameDateService.CurrentDate.CurrentValue is not { } today)
            return;
        var created = _model.CreatedEventIds ??= [];
        var configured = new HashSet<string>(GetConfiguredEventIds(), StringComparer.Ordinal);
        // Events placed in earlier sessions count too, so the distribution takes them into
        // account. Timeline entries with other ids, such as the "_applyResult" ones, are left out
        // unless configured.
        var placed = timeline.Where(e => e.EventId is { } id && configured.Contains(id)).ToList();
        var count = created.Count;

        // Required events have fixed dates, so they go into the placed list before the
        // distribution picks dates around them.
        AddRequiredEvents(created, placed);
        AddDistributedEvents(created, placed, today.TotalWeek);

        if (created.Count != count)
            _companyService.AutoSave();
    }

    private void AddRequiredEvents(List<string> created, List<TimelineEvent> placed)
    {
        foreach (var entry in _config!.RequiredEvents ?? [])
        {
            if (entry is null || string.IsNullOrWhiteSpace(entry.EventId) || entry.Date is null || created.Contains(entry.EventId))
                continue;
            placed.Add(new TimelineEvent(entry.Date.TotalWeek, entry.EventId));
            // The timeline gets its own copy of the date, so nothing done to it there can alter
            // the config.
            Schedule(DeepCloneUtility.DeepClone(entry.Date), entry.EventId);
            created.Add(entry.EventId);
        }
    }

    private void AddDistributedEvents(List<string> created, List<TimelineEvent> placed, int currentWeek)
    {
        foreach (var entry in _config!.Events ?? [])
        {
            if (entry is null || string.IsNullOrWhiteSpace(entry.EventId) || created.Contains(entry.EventId))
                continue;
            // The last week of the window still counts: in week 100 a window ending in week 100 is
            // tried, while one ending in week 99 is recorded as handled without ever being
            // announced.
            if (entry.DateTo is not null && entry.DateTo.TotalWeek < currentWeek)
            {
                created.Add(entry.EventId);
                continue;
            }

            // When no date is found the id stays unrecorded, so it gets another chance at the next
            // switch-on until its window has passed.
            if (!_distribution.TryDistribute(entry, placed, _distribution.IsMonthAvailable, out var chosen))
                continue;
            placed.Add(chosen);
            Schedule(ToGameDate(chosen.WeeksTotal), entry.EventId);
            created.Add(entry.EventId);
        }
    }

    private void Schedule(GameDateModel date, string eventId)
    {
        // An event dated this very week is due, not scheduled. The date cannot be null here
        // because OnServiceEnabled checked it first.
        if (date.TotalWeek <= _gameDateService.CurrentDate.CurrentValue!.TotalWeek)
            _dueNow.Add(eventId);
        else
            _timelineService.ScheduleEvent(date, eventId);
    }
}
