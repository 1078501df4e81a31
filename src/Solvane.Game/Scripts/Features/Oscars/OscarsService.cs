using R3;
using Solvane.Core;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Features.Actors;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Followers;
using Solvane.Features.GameDate;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Studio;
using Solvane.Features.Timeline;
using Solvane.UI.Core;
using Solvane.UI.Screens.Oscars;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;
using Solvane.Utils;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Features.Oscars;

/// <summary>
/// The yearly awards. Some years after the studio first reaches the required level, each year's well-reviewed
/// movies of the past year are nominated early in the year, and four weeks later each category goes to one of
/// them by chance or to a competitor film of the decade. Wins bring fans to the winning movies and the company and
/// hype to the movie in production, or to the next one. Neither event requests a save: the week's save writes it.
/// </summary>
public sealed class OscarsService : IGameSaveParticipant, IGameService, IInitializable, IDisposable
{
    public const string TableReference = "oscars";
    public const string HeaderKey = "oscars_header";
    public const string NominationBodyKey = "oscars_nominationStage_body";
    public const string ContinueButtonKey = "oscars_continue_button";
    public const string MovieListArgument = "movie_list";
    public const int CompetitorPoolSize = 3;

    private readonly OscarsStorageHandler _storageHandler;
    private readonly OscarsConfig _config;
    private readonly MovieService _movieService;
    private readonly MovieCreationService _movieCreationService;
    private readonly FollowersService _followersService;
    private readonly ActorsService _actorsService;
    private readonly StudioService _studioService;
    private readonly GameDateService _gameDateService;
    private readonly TimelineService _timelineService;
    private readonly MovieReleaseAnalytics _movieReleaseAnalytics;
    private readonly SignalBus _signalBus;
    private readonly IRandomSource _random;
    private readonly ReactiveProperty<OscarsModel?> _currentOscars = new(null);
    private readonly Action<StudioLevelUpCompletedSignal> _onStudioLevelUpCompleted;
    private readonly Action<TimelineEventSignal> _onTimelineEvent;
    private readonly Action<MovieCreationScenarioStageStartedSignal> _onScenarioStarted;
    private CompositeDisposable _subscriptions = new();
    private bool _enabled;

    public OscarsService(
        OscarsStorageHandler storageHandler,
        OscarsConfig config,
        MovieService movieService,
        MovieCreationService movieCreationService,
        FollowersService followersService,
        ActorsService actorsService,
        StudioService studioService,
        GameDateService gameDateService,
        TimelineService timelineService,
        MovieReleaseAnalytics movieReleaseAnalytics,
        SignalBus signalBus,
        IRandomSource random)
    {
        _storageHandler = storageHandler;
        _config = config;
        _movieService = movieService;
        _movieCreationService = movieCreationService;
        _followersService = followersService;
        _actorsService = actorsService;
        _studioService = studioService;
        _gameDateService = gameDateService;
        _timelineService = timelineService;
        _movieReleaseAnalytics = movieReleaseAnalytics;
        _signalBus = signalBus;
        _random = random;
        _onStudioLevelUpCompleted = OnStudioLevelUpCompleted;
        _onTimelineEvent = OnTimelineEvent;
        _onScenarioStarted = _ => ApplyPendingProjectHype();
    }

    /// <summary>The loaded company's awards, the live object; announced again after every change.</summary>
    public ReadOnlyReactiveProperty<OscarsModel?> CurrentOscars => _currentOscars;

    public void Initialize()
    {
    }

    /// <summary>
    /// The slot's awards, with the next nomination scheduled when one is due and waiting hype handed to the movie in
    /// production. The calendar, the timeline, the studio and the movie in production load before the awards, so
    /// all of them are the slot's own.
    /// </summary>
    public void Load(Guid saveId)
    {
        _currentOscars.OnNext(Get(saveId));
        EnsureModel();
        EnsureAnnualSchedule();
        ApplyPendingProjectHype();
    }

    /// <summary>A copy of the slot's stored awards, or a new company's (nothing yet).</summary>
    public OscarsModel Get(Guid saveId) => _storageHandler.Get(saveId) ?? new OscarsModel();

    public void Save(Guid saveId) => _storageHandler.Save(saveId, EnsureModel());

    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
        {
            // Leaving the concept publishes no new movie, so the next model update or the scenario's start takes the hype.
            _subscriptions = new CompositeDisposable(
                _movieCreationService.CurrentMovie.Subscribe(_ => ApplyPendingProjectHype()),
                _movieCreationService.OnModelUpdated.Subscribe(_ => ApplyPendingProjectHype()));
            _signalBus.Subscribe(_onStudioLevelUpCompleted);
            _signalBus.Subscribe(_onTimelineEvent);
            _signalBus.Subscribe(_onScenarioStarted);
            EnsureAnnualSchedule();
        }
        else
        {
            _subscriptions.Dispose();
            _signalBus.TryUnsubscribe(_onStudioLevelUpCompleted);
            _signalBus.TryUnsubscribe(_onTimelineEvent);
            _signalBus.TryUnsubscribe(_onScenarioStarted);
        }
    }

    public void Dispose()
    {
        SetEnabled(false);
        _currentOscars.Dispose();
    }

    /// <summary>The model present with its four lists.</summary>
    public OscarsModel EnsureModel()
    {
        if (_currentOscars.Value is not { } model)
        {
            model = new OscarsModel();
            _currentOscars.OnNext(model);
        }

        model.NominatedYears ??= [];
        model.AwardedYears ??= [];
        model.UsedCompetitorMovieIds ??= [];
        model.Ceremonies ??= [];
        return model;
    }

    public bool IsFeatureUnlocked() => EnsureModel().IsFeatureUnlocked;

    public bool HasBestMovieAward(Guid movieId) => HasAward(movieId, c => c == OscarsCategory.BestMovie);

    public bool HasProductionStageAward(Guid movieId) => HasAward(movieId, c => c != OscarsCategory.BestMovie);

    public void NotifyChanged() => _currentOscars.OnNext(_currentOscars.Value);

    /// <summary>
    /// Adds award hype to the movie in production and says so; with none in production, or one still at its
    /// concept (which is never saved), it waits for the next movie.
    /// </summary>
    public bool AddProjectHype(int value)
    {
        if (value <= 0)
            return false;
        if (MovieInProduction is { } movie)
        {
            movie.AddHype(value);
            _movieCreationService.ForceModelUpdateEvent();
            return true;
        }

        EnsureModel().PendingProjectHypeBonus += value;
        return false;
    }

    /// <summary>Hands waiting award hype to the movie in production once it is past its concept.</summary>
    public void ApplyPendingProjectHype()
    {
        var model = EnsureModel();
        if (model.PendingProjectHypeBonus <= 0 || MovieInProduction is not { } movie)
            return;
        movie.AddHype(model.PendingProjectHypeBonus);
        model.PendingProjectHypeBonus = 0;
        _movieCreationService.ForceModelUpdateEvent();
        NotifyChanged();
    }

    /// <summary>Posts the ceremony's gains to the feed, when it brought any; run when the ceremony screen is confirmed.</summary>
    public void ShowAwardReceivedFeedMessages(IReadOnlyList<OscarsAwardResultModel?>? results)
    {
        var wins = results?.Where(r => r is not null && r.IsPlayerWinner).Select(r => r!).ToList() ?? [];
        var fans = wins.Sum(w => w.FansDelta);
        var hype = wins.Sum(w => w.HypeDelta);
        if (fans > 0 || hype > 0)
            _signalBus.Fire(new OscarsAwardReceivedSignal(fans, hype, wins.Any(w => w.HypeDelta > 0 && w.IsHypeAppliedToCurrentMovie)));
    }

    /// <summary>Whether the movie can be nominated at that date: released within the age limit and rated well enough by the critics.</summary>
    public bool IsEligible(MovieModel? movie, GameDateModel nominationDate)
    {
        if (movie?.Id is not { } id || id.Value == Guid.Empty || movie.ReleaseDate is not { } release || movie.CriticsRate is not { Count: > 0 })
            return false;
        var age = nominationDate.TotalWeek - release.TotalWeek;
        return age >= 0 && age <= _config.CandidateMaxAgeWeeks && movie.GetAvgCriticsRate() >= _config.MinCriticsRating;
    }

    /// <summary>The eligible movies of the history, one per id, in history order.</summary>
    public List<MovieModel> GetEligibleMovies(GameDateModel nominationDate)
    {
        var eligible = new List<MovieModel>();
        foreach (var movie in _movieService.CurrentMoviesHistory.CurrentValue?.Movies ?? [])
        {
            if (IsEligible(movie, nominationDate) && !eligible.Exists(m => m.Id!.Value == movie.Id!.Value))
                eligible.Add(movie);
        }

        return eligible;
    }

    /// <summary>One of the nominees that wins the category by its roll, the best rated among several, or none.</summary>
    public MovieModel? GetPlayerWinner(OscarsCategory category, IReadOnlyList<MovieModel> movies)
    {
        var passed = movies.Where(m => IsPlayerMovieWin(category, m)).ToList();
        if (passed.Count == 0)
            return null;
        var best = passed.Max(m => m.GetAvgCriticsRate());
        passed = passed.Where(m => Approximately(m.GetAvgCriticsRate(), best)).ToList();
        if (passed.Count == 1)
            return passed[0];
        var mostPoints = passed.Max(GetTotalMasteryPoints);
        passed = passed.Where(m => GetTotalMasteryPoints(m) == mostPoints).ToList();
        return passed[_random.Range(0, passed.Count)];
    }

    /// <summary>The best-movie chance of the row that covers the movie's critics' rating; 0 above every row.</summary>
    public float GetBestMovieWinChance(MovieModel movie) => _config.GetRatingWinChance(movie.GetAvgCriticsRate())?.BestMovieWinChancePercent ?? 0;

    /// <summary>The chance of the track's rank in the movie, plus the rating row's increment; 0 for the best movie or a track not counted.</summary>
    public float GetStageCategoryWinChance(OscarsCategory category, MovieModel movie)
    {
        if (GetStage(category) is not { } stage)
            return 0;
        var rank = GetStageRank(movie, stage);
        if (rank == 0)
            return 0;
        return _config.GetStageRankWinChancePercent(rank) + (_config.GetRatingWinChance(movie.GetAvgCriticsRate())?.StageWinIncrementPercent ?? 0);
    }

    public static MovieProductionStage? GetStage(OscarsCategory category) =>
        category == OscarsCategory.BestMovie || !Enum.IsDefined(category) ? null : (MovieProductionStage)(int)category;

    public static IReadOnlyList<OscarsCategory> GetCategories() => Enum.GetValues<OscarsCategory>();

    /// <summary>1 for the movie's strongest track, and so on; 0 for a track outside the stage order.</summary>
    public int GetStageRank(MovieModel movie, MovieProductionStage stage)
    {
        var index = GetOrderedStages(movie).IndexOf(stage);
        return index < 0 ? 0 : index + 1;
    }

    /// <summary>The counted tracks by the movie's points on them, most first; equal points by the stage order.</summary>
    public List<MovieProductionStage> GetOrderedStages(MovieModel movie) =>
        GetStageOrder().OrderByDescending(movie.GetMasteryPoints).ThenBy(GetStageOrderIndex).ToList();

    public List<MovieProductionStage> GetStageOrder() =>
        _config.ProductionStageOrder is { Count: > 0 } order ? [.. order] : [.. Enum.GetValues<MovieProductionStage>()];

    public int GetTotalMasteryPoints(MovieModel movie) => GetStageOrder().Sum(movie.GetMasteryPoints);

    public int GetNominationMonth() => _config.NominationMonth;

    public int GetNominationWeek() => _config.NominationWeek;

    public int GetAwardsMonth() => _config.AwardsMonth;

    public int GetAwardsWeek() => _config.AwardsWeek;

    private MovieModel? MovieInProduction =>
        _movieCreationService.CurrentMovie.CurrentValue is { Movie: { } movie, ProductionStage: not MovieStage.Concept } ? movie : null;

    private GameDateModel? Today => _gameDateService.CurrentDate.CurrentValue;

    private bool HasAward(Guid movieId, Func<OscarsCategory, bool>? isCategory)
    {
        if (movieId == Guid.Empty || isCategory is null || _currentOscars.Value?.Ceremonies is not { } ceremonies)
            return false;
        return ceremonies.Any(c => c?.Results?.Any(r => r is not null && r.IsPlayerWinner && r.PlayerMovieId!.Value == movieId && isCategory(r.Category)) == true);
    }

    private void OnStudioLevelUpCompleted(StudioLevelUpCompletedSignal signal)
    {
        if (signal.NewLevel == _config.RequiredStudioLevel && !IsFeatureUnlocked())
            ScheduleNomination(GetFirstNominationDate());
    }

    private void OnTimelineEvent(TimelineEventSignal signal)
    {
        if (string.Equals(signal.EventId, OscarsTimelineEventsSignals.NominationEventId, StringComparison.Ordinal))
            ProcessNomination();
        else if (string.Equals(signal.EventId, OscarsTimelineEventsSignals.AwardsEventId, StringComparison.Ordinal))
            ProcessAwards();
    }

    /// <summary>Makes sure the year ahead has its nomination once the studio is at the required level.</summary>
    private void EnsureAnnualSchedule()
    {
        if (Today is not { } today || _timelineService.CurrentTimeline is null)
            return;
        if ((_studioService.CurrentStudio.CurrentValue?.Level ?? 0) < _config.RequiredStudioLevel)
            return;
        if (IsFeatureUnlocked())
        {
            ScheduleNextNomination();
            return;
        }

        if (!HasFutureTimelineEvent(OscarsTimelineEventsSignals.NominationEventId))
            ScheduleNomination(new GameDateModel(Math.Max(today.Year + 1, _config.UnlockMinYear), GetNominationMonth(), GetNominationWeek()));
    }

    private GameDateModel GetFirstNominationDate() =>
        new(Math.Max(Today!.Year + _config.UnlockDelayYears, _config.UnlockMinYear), GetNominationMonth(), GetNominationWeek());

    private void ScheduleNomination(GameDateModel date)
    {
        if (!HasFutureTimelineEvent(OscarsTimelineEventsSignals.NominationEventId, date.Year))
            _timelineService.ScheduleEvent(date, OscarsTimelineEventsSignals.NominationEventId);
    }

    /// <summary>This year's nomination while it is still ahead, else next year's.</summary>
    private void ScheduleNextNomination()
    {
        var today = Today!;
        var date = new GameDateModel(today.Year, GetNominationMonth(), GetNominationWeek());
        if (today.TotalWeek >= date.TotalWeek)
            date = new GameDateModel(today.Year + 1, GetNominationMonth(), GetNominationWeek());
        ScheduleNomination(date);
    }

    private void ScheduleAwards(int year)
    {
        if (!HasFutureTimelineEvent(OscarsTimelineEventsSignals.AwardsEventId, year))
            _timelineService.ScheduleEvent(new GameDateModel(year, GetAwardsMonth(), GetAwardsWeek()), OscarsTimelineEventsSignals.AwardsEventId);
    }

    /// <summary>The timeline has the event this week or later (and, with a year, within that year).</summary>
    private bool HasFutureTimelineEvent(string eventId, int? year = null)
    {
        if (Today is not { } today || _timelineService.GetEvents(eventId) is not { } events)
            return false;
        return events.Any(e => e.WeeksTotal >= today.TotalWeek &&
            (year is not { } y || (e.WeeksTotal >= y * GameDateModel.WeeksPerYear && e.WeeksTotal < (y + 1) * GameDateModel.WeeksPerYear)));
    }

    private void ProcessNomination()
    {
        if (Today is not { } today)
            return;
        var model = EnsureModel();
        var year = today.Year;
        if (model.NominatedYears!.Contains(year))
        {
            ScheduleNextNomination();
            return;
        }

        model.IsFeatureUnlocked = true;
        var nominees = GetEligibleMovies(today);
        model.NominatedYears.Add(year);
        if (nominees.Count > 0)
        {
            var ids = nominees.Select(m => m.Id!.Value).ToList();
            if (model.GetCeremony(year) is { } ceremony)
            {
                ceremony.NominatedMovieIds = ids.Select(id => new SerializedGuid(id)).ToList();
                ceremony.Results = [];
            }
            else
            {
                model.Ceremonies!.Add(new OscarsCeremonyModel(year, ids));
            }

            ShowNominationToast(nominees);
            ScheduleAwards(year);
            _signalBus.Fire(new OscarsNominationsCompletedSignal(year));
        }

        ScheduleNextNomination();
        NotifyChanged();
    }

    private void ShowNominationToast(IReadOnlyList<MovieModel> nominees)
    {
        var list = string.Join("\n", nominees.Select(m => "- " + m.Name));
        var toast = new ToastParams(
            new ToastHeaderParams(new LocalizedString(TableReference, HeaderKey)),
            new ToastBodyParams(new LocalizedString(TableReference, NominationBodyKey).With(MovieListArgument, list)),
            new ToastContinueButtonParams(null, new LocalizedString(TableReference, ContinueButtonKey), closeAfterApply: false));
        _signalBus.Fire(new OpenScreenSignal(ScreenIds.Toast, toast, OpenScreenSignal.OpenType.Open, null));
    }

    private void ProcessAwards()
    {
        if (Today is not { } today)
            return;
        var model = EnsureModel();
        var year = today.Year;
        if (model.AwardedYears!.Contains(year))
            return;
        var ceremony = model.GetCeremony(year);
        var movies = (ceremony?.NominatedMovieIds ?? [])
            .Where(id => id is not null && id.Value != Guid.Empty)
            .Select(id => id.Value)
            .Distinct()
            .Select(_movieService.GetMovie)
            .Where(m => m is not null)
            .Select(m => m!)
            .ToList();
        if (ceremony is null || movies.Count == 0)
        {
            model.AwardedYears.Add(year);
            NotifyChanged();
            return;
        }

        var baseFans = movies.ToDictionary(m => m.Id!.Value, m => m.TotalFans);
        var results = new List<OscarsAwardResultModel>();
        foreach (var category in GetCategories())
        {
            var winner = GetPlayerWinner(category, movies);
            results.Add(winner is not null
                ? CreatePlayerWinResult(category, winner)
                : CreateCompetitorWinResult(category, GetOrCreateCompetitorPool(ceremony, year), movies));
        }

        ApplyRewards(results, baseFans);
        ceremony.Results = results;
        model.AwardedYears.Add(year);
        NotifyChanged();
        _movieReleaseAnalytics.TrackCeremonyShown(year, results, movies.Count, model);
        _signalBus.Fire(new OpenScreenSignal(ScreenIds.Oscars, new OscarsScreenParams(results, () => ShowAwardReceivedFeedMessages(results)),
            OpenScreenSignal.OpenType.Open, null));
        _signalBus.Fire(new OscarsAwardsCompletedSignal(year));
    }

    private bool IsPlayerMovieWin(OscarsCategory category, MovieModel movie)
    {
        var chance = category == OscarsCategory.BestMovie ? GetBestMovieWinChance(movie) : GetStageCategoryWinChance(category, movie);
        return chance > 0 && _random.Range(0f, 100f) < chance;
    }

    private int GetStageOrderIndex(MovieProductionStage stage)
    {
        var index = GetStageOrder().IndexOf(stage);
        return index < 0 ? int.MaxValue : index;
    }

    private OscarsAwardResultModel CreatePlayerWinResult(OscarsCategory category, MovieModel movie) => new()
    {
        Category = category,
        PlayerMovieId = new SerializedGuid(movie.Id!.Value),
        ActorId = category == OscarsCategory.Acting ? new SerializedGuid(GetRandomMovieActorId(movie)) : null,
    };

    private OscarsAwardResultModel CreateCompetitorWinResult(OscarsCategory category, IReadOnlyList<string> pool, IReadOnlyList<MovieModel> movies) => new()
    {
        Category = category,
        CompetitorMovieId = GetRandomCompetitorMovieId(pool),
        ActorId = category == OscarsCategory.Acting ? new SerializedGuid(GetRandomAvailableActorId(movies)) : null,
    };

    /// <summary>
    /// The ceremony's competitor films, drawn the first time: up to three of the decade's films not drawn before, then,
    /// when the decade has run out, any configured films (these may be drawn again in later years).
    /// </summary>
    private List<string> GetOrCreateCompetitorPool(OscarsCeremonyModel ceremony, int year)
    {
        var pool = ceremony.CompetitorMovieIds ??= [];
        if (pool.Count > 0)
            return pool;
        var used = EnsureModel().UsedCompetitorMovieIds!;
        var candidates = GetNormalizedCompetitorIds(_config.GetCompetitorMovieIds(year)).Where(id => !used.Contains(id)).ToList();
        while (candidates.Count > 0 && pool.Count < CompetitorPoolSize)
        {
            var id = TakeRandom(candidates);
            pool.Add(id);
            used.Add(id);
        }

        if (pool.Count < CompetitorPoolSize)
        {
            candidates = GetNormalizedCompetitorIds(_config.GetAllCompetitorMovieIds()).Where(id => !pool.Contains(id)).ToList();
            while (candidates.Count > 0 && pool.Count < CompetitorPoolSize)
                pool.Add(TakeRandom(candidates));
        }

        return pool;
    }

    private static List<string> GetNormalizedCompetitorIds(IEnumerable<string?> ids) =>
        ids.Where(id => !string.IsNullOrWhiteSpace(id)).Select(id => id!.Trim()).Distinct(StringComparer.Ordinal).ToList();

    private string? GetRandomCompetitorMovieId(IReadOnlyList<string> pool) => pool.Count == 0 ? null : pool[_random.Range(0, pool.Count)];

    private Guid GetRandomMovieActorId(MovieModel movie)
    {
        var cast = (movie.Actors ?? []).Where(id => id is not null && id.Value != Guid.Empty).Select(id => id.Value).ToList();
        return cast.Count == 0 ? Guid.Empty : cast[_random.Range(0, cast.Count)];
    }

    /// <summary>One of the company's actors who played in none of the nominees, credited with a competitor's acting award.</summary>
    private Guid GetRandomAvailableActorId(IReadOnlyList<MovieModel> movies)
    {
        var excluded = movies.SelectMany(m => m.Actors ?? []).Where(id => id is not null).Select(id => id.Value).ToHashSet();
        var pool = _actorsService.CurrentActors.CurrentValue;
        var candidates = (pool?.ActiveActors ?? []).Where(id => !excluded.Contains(id)).ToList();
        if (candidates.Count == 0)
        {
            candidates = (pool?.Actors ?? []).Where(a => a?.Id is not null && !excluded.Contains(a.Id.Value)).Select(a => a.Id!.Value).ToList();
        }

        return candidates.Count == 0 ? Guid.Empty : candidates[_random.Range(0, candidates.Count)];
    }

    /// <summary>
    /// Each winning movie once: a share of its own fans (more for the best movie), added to it and to the company;
    /// then the ceremony's hype, once, to the movie in production or the next one.
    /// </summary>
    private void ApplyRewards(List<OscarsAwardResultModel> results, IReadOnlyDictionary<Guid, int> baseFans)
    {
        var wins = results.Where(r => r.IsPlayerWinner).ToList();
        if (wins.Count == 0)
            return;
        foreach (var group in wins.GroupBy(w => w.PlayerMovieId!.Value))
        {
            var movieId = group.Key;
            var bestMovie = group.FirstOrDefault(w => w.Category == OscarsCategory.BestMovie);
            var percent = bestMovie is not null ? _config.BestMovieFansPercent : _config.ProductionStageFansPercent;
            // A long product: a 32-bit one would wrap for a very popular movie.
            var fans = (int)MathF.Round((float)((long)percent * baseFans.GetValueOrDefault(movieId)) / 100f, MidpointRounding.ToEven);
            _movieService.TryApplyMovieStats(movieId, 0, 0, 0, fans);
            _followersService.Add(fans);
            (bestMovie ?? group.First()).FansDelta = fans;
        }

        var bestMovieWin = wins.FirstOrDefault(w => w.Category == OscarsCategory.BestMovie);
        var bonus = bestMovieWin is not null ? _config.BestMovieHypeBonus : _config.ProductionStageHypeBonus;
        var booked = bestMovieWin ?? wins[0];
        var applied = AddProjectHype(bonus);
        booked.HypeDelta = bonus;
        booked.IsHypeAppliedToCurrentMovie = applied;
    }

    private string TakeRandom(List<string> candidates)
    {
        var index = _random.Range(0, candidates.Count);
        var id = candidates[index];
        candidates.RemoveAt(index);
        return id;
    }

    /// <summary>Equal within a millionth of the larger magnitude, as the winner's tie rule counts equal.</summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
