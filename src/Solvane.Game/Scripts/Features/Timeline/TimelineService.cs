using R3;
using Solvane.Core;
using Solvane.Core.Storage;
using Solvane.Engine.Container;
using Solvane.Features.GameDate;
using Solvane.Utils;

namespace Solvane.Features.Timeline;

/// <summary>
/// The loaded company's agenda. While enabled it follows the calendar and announces, once per week step, every
/// entry of the new week; scheduling for a week that is not in the future announces at once.
/// </summary>
public sealed class TimelineService : IInitializable, IDisposable, IGameSaveParticipant, IGameService
{
    private readonly GameDateService _gameDateService;
    private readonly SignalBus _signalBus;
    private readonly TimelineStorageHandler _storageHandler;
    private readonly CompanyParticipantCreator<TimelineModel> _timelineCreator;
    private readonly Subject<Unit> _onTimelineLoaded = new();
    private IDisposable? _cd;
    private bool _enabled;

    public TimelineService(
        GameDateService gameDateService,
        SignalBus signalBus,
        TimelineStorageHandler storageHandler,
        CompanyParticipantCreator<TimelineModel> timelineCreator)
    {
        _gameDateService = gameDateService;
        _signalBus = signalBus;
        _storageHandler = storageHandler;
        _timelineCreator = timelineCreator;
    }

    /// <summary>The loaded company's timeline; none until the first load.</summary>
    public TimelineModel? CurrentTimeline { get; private set; }

    /// <summary>Fires after every load.</summary>
    public Observable<Unit> OnTimelineLoaded => _onTimelineLoaded;

    public void Initialize()
    {
    }

    /// <summary>
    /// Announces <paramref name="eventId"/> now when <paramref name="date"/> is not after today, storing nothing;
    /// otherwise appends an entry for the date's week. Duplicates are not checked and no save is requested.
    /// </summary>
    public void ScheduleEvent(GameDateModel date, string eventId)
    {
        ArgumentNullException.ThrowIfNull(date);
        ArgumentNullException.ThrowIfNull(eventId);
        var today = _gameDateService.CurrentDate.CurrentValue
            ?? throw new InvalidOperationException($"Cannot schedule '{eventId}': no company's date is loaded.");
        if (today.TotalWeek >= date.TotalWeek)
        {
            FireSignal(eventId);
            return;
        }

        var timeline = CurrentTimeline
            ?? throw new InvalidOperationException($"Cannot schedule '{eventId}': no company's timeline is loaded.");
        timeline.Events.Add(new TimelineEvent(date.TotalWeek, eventId));
    }

    /// <summary>Schedules at today plus <paramref name="interval"/>; a zero interval announces at once.</summary>
    public void ScheduleEvent(GameDateInterval interval, string eventId)
    {
        var today = _gameDateService.CurrentDate.CurrentValue
            ?? throw new InvalidOperationException($"Cannot schedule '{eventId}': no company's date is loaded.");
        var date = DeepCloneUtility.DeepClone(today);
        GameDateService.AddDateInterval(date, interval);
        ScheduleEvent(date, eventId);
    }

    /// <summary>
    /// As the interval form, but the entry comes before the entries already listed for its week, so it is announced
    /// ahead of them: a step due at the very week something else ends still finds the state before that end.
    /// </summary>
    public void ScheduleEventAhead(GameDateInterval interval, string eventId)
    {
        ArgumentNullException.ThrowIfNull(eventId);
        var today = _gameDateService.CurrentDate.CurrentValue
            ?? throw new InvalidOperationException($"Cannot schedule '{eventId}': no company's date is loaded.");
        var date = DeepCloneUtility.DeepClone(today);
        GameDateService.AddDateInterval(date, interval);
        if (today.TotalWeek >= date.TotalWeek)
        {
            FireSignal(eventId);
            return;
        }

        var timeline = CurrentTimeline
            ?? throw new InvalidOperationException($"Cannot schedule '{eventId}': no company's timeline is loaded.");
        var index = timeline.Events.FindIndex(e => e is not null && e.WeeksTotal == date.TotalWeek);
        timeline.Events.Insert(index < 0 ? timeline.Events.Count : index, new TimelineEvent(date.TotalWeek, eventId));
    }

    /// <summary>
    /// The timeline's own entries with exactly this id, past ones included, in scheduling order; null when no
    /// timeline is loaded.
    /// </summary>
    public List<TimelineEvent>? GetEvents(string eventId) =>
        CurrentTimeline?.Events.Where(e => string.Equals(e.EventId, eventId, StringComparison.Ordinal)).ToList();

    public void FireSignal(string eventId) => _signalBus.Fire(new TimelineEventSignal(eventId));

    public void Load(Guid saveId)
    {
        CurrentTimeline = Get(saveId);
        _onTimelineLoaded.OnNext(Unit.Default);
    }

    public TimelineModel Get(Guid saveId) => _storageHandler.Get(saveId) ?? _timelineCreator.Create();

    public void Save(Guid saveId)
    {
        if (CurrentTimeline is { } timeline)
            _storageHandler.Save(saveId, timeline);
    }

    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
        {
            _cd = _gameDateService.OnDateUpdated.Subscribe(_ => OnDateUpdated());
        }
        else
        {
            _cd?.Dispose();
            _cd = null;
        }
    }

    public void Dispose()
    {
        SetEnabled(false);
        _onTimelineLoaded.Dispose();
    }

    private void OnDateUpdated()
    {
        if (CurrentTimeline is not { } timeline || _gameDateService.CurrentDate.CurrentValue is not { } today)
            return;

        // Collect first: handlers may schedule while the signals run, and a new entry must not join this walk.
        var week = today.TotalWeek;
        var due = new List<string>();
        foreach (var entry in timeline.Events)
        {
            if (entry.WeeksTotal == week && entry.EventId is { } id)
                due.Add(id);
        }

        foreach (var id in due)
            FireSignal(id);
    }
}
