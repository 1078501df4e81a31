using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Features.GameDate;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Timeline;
using Solvane.UI.Core;

namespace Solvane.Features.Actors;

/// <summary>
/// Once a year, on a random week, the roster turns over: the longest-serving actors who may leave go, and new ones
/// are hired until eight are under contract again. The player hears of each departure and arrival in a chain of
/// notices.
/// </summary>
public sealed class ActorsTurnoverService : TimelineEventObserver
{
    public const int TargetActiveActorsCount = 8;
    public const string EventId = "actors_turnover";
    public const string EventsTable = ActorNotices.EventsTable;
    public const string LeaveHeaderKey = "actors_turnover_leave_header";
    public const string LeaveBodyKey = "actors_turnover_leave_body";
    public const string LeaveLastMovieBodyKey = "actors_turnover_leave_last_movie_body";
    public const string HireHeaderKey = "actors_turnover_hire_header";
    public const string HireBodyKey = "actors_turnover_hire_body";
    public const string ContinueKey = "actors_turnover_continue";

    private readonly ActorsService _actorsService;
    private readonly GameDateService _gameDateService;
    private readonly TimelineService _timelineService;
    private readonly ICurrentMovieCreation _movieCreation;
    private readonly NamedActorsTurnoverService _namedActorsTurnoverService;
    private readonly IRandomSource _random;

    public ActorsTurnoverService(
        SignalBus signalBus,
        ActorsService actorsService,
        GameDateService gameDateService,
        TimelineService timelineService,
        ICurrentMovieCreation movieCreation,
        NamedActorsTurnoverService namedActorsTurnoverService,
        IRandomSource random)
        : base(signalBus)
    {
        _actorsService = actorsService;
        _gameDateService = gameDateService;
        _timelineService = timelineService;
        _movieCreation = movieCreation;
        _namedActorsTurnoverService = namedActorsTurnoverService;
        _random = random;
    }

    public override string ObservableEventId => EventId;

    /// <summary>n − 8 above eight, one at exactly eight, none below.</summary>
    public static int GetActorsToFireCount(int activeActorsCount) => activeActorsCount switch
    {
        > TargetActiveActorsCount => activeActorsCount - TargetActiveActorsCount,
        TargetActiveActorsCount => 1,
        _ => 0,
    };

    /// <summary>As many as bring the roster back to eight after the departures, never fewer than none.</summary>
    public static int GetActorsToHireCount(int activeActorsCount, int firedActorsCount) =>
        Math.Max(0, firedActorsCount - activeActorsCount + TargetActiveActorsCount);

    /// <summary>The active actors hired longest ago that may leave, the earliest first (pool order breaks ties).</summary>
    public List<ActorModel> GetActorsToFire(int count)
    {
        if (count <= 0 || _actorsService.CurrentActors.CurrentValue is not { } model)
            return [];
        return model.Actors
            .Where(a => a?.Id is { } id && model.ActiveActors.Contains(id.Value))
            .OrderBy(a => a.HireDate?.TotalWeek ?? int.MinValue)
            .Where(a => _namedActorsTurnoverService.CanFire(a))
            .Take(count)
            .ToList();
    }

    /// <summary>Whether the actor is in the cast of the movie in production.</summary>
    public bool IsActorInCurrentMovie(Guid actorId) =>
        _movieCreation.CurrentMovie.CurrentValue?.Movie?.Actors?.Exists(a => a is not null && a.Value == actorId) == true;

    /// <summary>Schedules the next turnover on a random week of the year (the next year when that week is not ahead).</summary>
    public void ScheduleNextTurnover(int? preferredYear = null)
    {
        var today = _gameDateService.CurrentDate.CurrentValue
            ?? throw new InvalidOperationException("The turnover is scheduled only with a company's date loaded.");
        var year = preferredYear ?? today.Year + 1;
        var date = GetRandomTurnoverDate(year);
        if (today.TotalWeek >= date.TotalWeek)
            date = GetRandomTurnoverDate(year + 1);
        _timelineService.ScheduleEvent(date, EventId);
    }

    public GameDateModel GetRandomTurnoverDate(int year) =>
        new(year, _random.Range(0, GameDateModel.MonthsPerYear), _random.Range(0, GameDateModel.WeeksPerMonth));

    protected override void OnEnabled() => OnServiceEnabled();

    /// <summary>Makes sure a turnover lies ahead.</summary>
    public void OnServiceEnabled()
    {
        if (_gameDateService.CurrentDate.CurrentValue is not { } today)
            return;
        var pending = _timelineService.GetEvents(EventId)?.Exists(e => e.WeeksTotal > today.TotalWeek) == true;
        if (!pending)
            ScheduleNextTurnover(today.Year + 1);
    }

    protected override void OnObservableEventSignal()
    {
        var activeCount = _actorsService.CurrentActors.CurrentValue?.ActiveActors.Count ?? 0;
        var fired = new List<(ActorModel Actor, bool InMovie)>();
        foreach (var actor in GetActorsToFire(GetActorsToFireCount(activeCount)))
        {
            var id = actor.Id!.Value;
            var inMovie = IsActorInCurrentMovie(id);
            _actorsService.FireActor(id);
            fired.Add((actor, inMovie));
        }

        var hired = new List<ActorModel>();
        for (var i = GetActorsToHireCount(activeCount, fired.Count); i > 0; i--)
            hired.Add(_actorsService.HireNewActor());
        ShowTurnoverToasts(fired, hired);
        ScheduleNextTurnover();
    }

    /// <summary>The first notice of the chain: the first departure, else the first arrival, opened on top.</summary>
    public void ShowTurnoverToasts(IReadOnlyList<(ActorModel Actor, bool InMovie)> fired, IReadOnlyList<ActorModel> hired)
    {
        if (fired.Count > 0)
            ShowActorLeavingToast(fired, hired, 0);
        else if (hired.Count > 0)
            ShowActorHiredToast(hired, 0, OpenScreenSignal.OpenType.Open);
    }

    /// <summary>Each departure's notice leads to the next, then to the first arrival; later ones replace the one before.</summary>
    public void ShowActorLeavingToast(IReadOnlyList<(ActorModel Actor, bool InMovie)> fired, IReadOnlyList<ActorModel> hired, int index)
    {
        Action? next = index + 1 < fired.Count ? () => ShowActorLeavingToast(fired, hired, index + 1)
            : hired.Count > 0 ? () => ShowActorHiredToast(hired, 0, OpenScreenSignal.OpenType.Replace)
            : null;
        var (actor, inMovie) = fired[index];
        Show(LeaveHeaderKey, GetActorBody(inMovie ? LeaveLastMovieBodyKey : LeaveBodyKey, actor), next,
            index == 0 ? OpenScreenSignal.OpenType.Open : OpenScreenSignal.OpenType.Replace);
    }

    public void ShowActorHiredToast(IReadOnlyList<ActorModel> hired, int index, OpenScreenSignal.OpenType openType)
    {
        Action? next = index + 1 < hired.Count ? () => ShowActorHiredToast(hired, index + 1, OpenScreenSignal.OpenType.Replace) : null;
        Show(HireHeaderKey, GetActorBody(HireBodyKey, hired[index]), next, openType);
    }

    public static LocalizedString GetActorBody(string key, ActorModel actor) => ActorNotices.Body(key, actor);

    private void Show(string headerKey, LocalizedString body, Action? next, OpenScreenSignal.OpenType openType) =>
        ActorNotices.Open(SignalBus, headerKey, body, ContinueKey, next, openType);
}
