using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Features.Employees.Skins;
using Solvane.Features.GameDate;
using Solvane.Features.Timeline;
using Solvane.UI.Core;
using Solvane.Utils;

namespace Solvane.Features.Actors;

/// <summary>
/// The star actors: each joins a company's pool once, at a random week of its rise year, peaks in a later year and
/// declines in a third, each phase a timeline event of its own. A star may leave in a turnover only 48 weeks after
/// its decline. A phase whose date has already passed runs at once, so a company founded late gets its stars in
/// their later phases straight away.
/// </summary>
public sealed class NamedActorsTurnoverService : TimelineObserver
{
    public const int WeeksInYear = 48;
    public const string EventsTable = ActorNotices.EventsTable;
    public const string RisePrefix = "named_actors_rise_";
    public const string PeakPrefix = "named_actors_peak_";
    public const string DeclinePrefix = "named_actors_decline_";
    public const string RiseHeaderKey = "named_actors_rise_header";
    public const string RiseBodyKey = "named_actors_rise_body";
    public const string PeakHeaderKey = "named_actors_peak_header";
    public const string PeakBodyKey = "named_actors_peak_body";
    public const string DeclineHeaderKey = "named_actors_decline_header";
    public const string DeclineBodyKey = "named_actors_decline_body";
    public const string ContinueKey = "events_result_continue";

    private readonly ActorsService _actorsService;
    private readonly NamedActorsConfig? _config;
    private readonly TimelineService _timelineService;
    private readonly GameDateService _gameDateService;
    private readonly ActorsLevelingConfig _levelingConfig;
    private readonly EmployeesSkinsConfig _skinsConfig;
    private readonly IRandomSource _random;
    private readonly IEngineLog _log;

    public NamedActorsTurnoverService(
        SignalBus signalBus,
        ActorsService actorsService,
        NamedActorsConfig config,
        TimelineService timelineService,
        GameDateService gameDateService,
        ActorsLevelingConfig levelingConfig,
        EmployeesSkinsConfig skinsConfig,
        IRandomSource random,
        IEngineLog log)
        : base(signalBus)
    {
        _actorsService = actorsService;
        _config = config;
        _timelineService = timelineService;
        _gameDateService = gameDateService;
        _levelingConfig = levelingConfig;
        _skinsConfig = skinsConfig;
        _random = random;
        _log = log;
    }

    public static string GetEventId(string prefix, string actorId) => prefix + actorId;

    /// <summary>The star id after the prefix; false for a blank id, another prefix or nothing after it.</summary>
    public static bool TryGetActorId(string? eventId, string prefix, out string actorId)
    {
        actorId = string.Empty;
        if (string.IsNullOrWhiteSpace(eventId) || !eventId.StartsWith(prefix, StringComparison.Ordinal))
            return false;
        actorId = eventId[prefix.Length..];
        return !string.IsNullOrWhiteSpace(actorId);
    }

    public static List<ActorGenreSkillModel> CloneGenreSkills(List<ActorGenreSkillModel>? skills) =>
        skills?.Where(s => s is not null).Select(s => new ActorGenreSkillModel(s.Genre, s.Skill)).ToList() ?? [];

    public static EmployeeSkinVariableConfig? CloneSkinConfig(EmployeeSkinVariableConfig? skin) =>
        skin is null ? null : new EmployeeSkinVariableConfig { SkinId = skin.SkinId, WearId = skin.WearId };

    /// <summary>The pool's first star with that configured id; null for none.</summary>
    public NamedActorModel? GetNamedActor(string actorId) =>
        _actorsService.CurrentActors.CurrentValue?.Actors.OfType<NamedActorModel>().FirstOrDefault(a => a.NamedActorId == actorId);

    public bool CanFire(Guid actorId) => CanFire(_actorsService.GetActor(actorId));

    /// <summary>Anyone but a star may leave; a star only from 48 weeks after its decline.</summary>
    public bool CanFire(ActorModel? actor)
    {
        if (actor is not NamedActorModel star)
            return true;
        if (star.DeclineDate is not { } declined || _gameDateService.CurrentDate.CurrentValue is not { } today)
            return false;
        return today.TotalWeek >= declined.TotalWeek + WeeksInYear;
    }

    /// <summary>Adds every configured star the pool does not have yet, in list order; nothing without a loaded pool.</summary>
    public void SyncNamedActors()
    {
        if (_actorsService.CurrentActors.CurrentValue is null)
            return;
        foreach (var entry in _config?.NamedActors ?? [])
        {
            if (entry is not null && !string.IsNullOrWhiteSpace(entry.ActorId) && GetNamedActor(entry.ActorId) is null)
                AddNamedActor(entry);
        }
    }

    /// <summary>Puts the star into the pool (not under contract) and schedules its three phases.</summary>
    public void AddNamedActor(NamedActorConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var actorId = config.ActorId!;
        var riseDate = GetRandomDate(config.RiseYear);
        var level = _levelingConfig.GetInitLevelByEpoch(_gameDateService.GetEpoch(riseDate), _random);
        var star = _actorsService.CreateActor<NamedActorModel>(
            _actorsService.CurrentActors.CurrentValue, level, DeepCloneUtility.DeepClone(riseDate), CloneGenreSkills(config.MovieGenreSkills));
        star.NamedActorId = actorId;
        star.NameId = actorId;
        star.Status = NamedActorStatus.Rise;
        if (config.Skin is { } look)
        {
            // A look naming a skin that does not exist would break the star's every portrait: it keeps its drawn one.
            if (!string.IsNullOrEmpty(look.SkinId) && _skinsConfig.Skins?.ContainsKey(look.SkinId) == true)
            {
                star.Gender = config.Gender;
                star.SkinConfig = CloneSkinConfig(look);
            }
            else
            {
                _log.Warning($"The star '{actorId}' names the skin '{look.SkinId}', which is not configured; it is given a look at random.");
            }
        }

        if (!_actorsService.TryAddActor(star))
            return;
        _timelineService.ScheduleEvent(riseDate, GetEventId(RisePrefix, actorId));
        _timelineService.ScheduleEvent(GetRandomDate(config.PeakYear), GetEventId(PeakPrefix, actorId));
        _timelineService.ScheduleEvent(GetRandomDate(config.DeclineYear), GetEventId(DeclinePrefix, actorId));
    }

    public GameDateModel GetRandomDate(int year) =>
        new(year, _random.Range(0, GameDateModel.MonthsPerYear), _random.Range(0, GameDateModel.WeeksPerMonth));

    /// <summary>The star joins the roster.</summary>
    public void OnRise(string actorId)
    {
        if (GetNamedActor(actorId) is not { } star)
            return;
        star.Status = NamedActorStatus.Rise;
        _actorsService.HireActor(star.Id!.Value);
        ShowToast(RiseHeaderKey, RiseBodyKey, star);
    }

    /// <summary>The star's best years: a level up, and twice the salary while they last.</summary>
    public void OnPeak(string actorId)
    {
        if (GetNamedActor(actorId) is not { } star)
            return;
        star.Status = NamedActorStatus.Peak;
        _actorsService.AddLevel(star.Id!.Value, 1);
        ShowToast(PeakHeaderKey, PeakBodyKey, star);
    }

    /// <summary>The star's late years: a last level, and from a year after today it may leave.</summary>
    public void OnDecline(string actorId)
    {
        if (GetNamedActor(actorId) is not { } star)
            return;
        star.Status = NamedActorStatus.Decline;
        _actorsService.AddLevel(star.Id!.Value, 1);
        star.DeclineDate = _gameDateService.CurrentDate.CurrentValue is { } today ? DeepCloneUtility.DeepClone(today) : null;
        ShowToast(DeclineHeaderKey, DeclineBodyKey, star);
    }

    /// <summary>A star's notice, on top, with a continue button that only closes it.</summary>
    public void ShowToast(string headerKey, string bodyKey, NamedActorModel actor) =>
        ActorNotices.Open(SignalBus, headerKey, GetActorBody(bodyKey, actor), ContinueKey, null, OpenScreenSignal.OpenType.Open);

    public static LocalizedString GetActorBody(string key, NamedActorModel actor) => ActorNotices.Body(key, actor);

    protected override void OnEnabled() => SyncNamedActors();

    protected override void ProcessTimelineEventSignal(TimelineEventSignal signal)
    {
        if (TryGetActorId(signal.EventId, RisePrefix, out var id))
            OnRise(id);
        else if (TryGetActorId(signal.EventId, PeakPrefix, out id))
            OnPeak(id);
        else if (TryGetActorId(signal.EventId, DeclinePrefix, out id))
            OnDecline(id);
    }
}
