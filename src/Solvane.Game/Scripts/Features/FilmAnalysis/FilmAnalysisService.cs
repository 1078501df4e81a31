/*
 * Turns a movie into company knowledge in two steps joined by a signal: TryStartAnalysis gives an
 * employee an action carrying the movie id, and the completion signal brings that id back to
 * Apply. Apply lists the unknown facts, draws some by weight, writes them to the model, announces
 * it, asks for a save and opens the notice. The shared state is _currentModel: Load fills it,
 * EnsureModel creates it when absent, and the Is...Analyzed checks search it. Completions are
 * heard only while the service is enabled. The GetRating methods ignore this knowledge and only
 * convert compatibility data to hint values.
 */
using R3;
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Actions;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Audience;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.Rating;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.UI.Core;
using Solvane.UI.Utils.Movie;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Features.FilmAnalysis;

/// <summary>
/// Film analysis: an idle employee studies one released movie for six weeks and reveals up to two of the hidden
/// fits behind its choices (a card fact twice as likely as any other), which the creation screens then show as
/// hints. Each movie is analysed once; the knowledge is the company's and is saved.
/// </summary>
public sealed class FilmAnalysisService : IGameSaveParticipant, IGameService, IInitializable, IDisposable
{
    /// <summary>
    /// The notice has two value slots, and OpenResultToast reads only the first two facts, so a
    /// higher limit would record facts the player is not told about.
    /// </summary>
    public const int MaxAspectsPerAnalysis = 2;
    public const int DefaultAspectWeight = 1;
    /// <summary>
    /// With one theme fact (weight 1) and one card fact (weight 2) left, the card is drawn first in
    /// 2 of 3 cases.
    /// </summary>
    public const int ScenarioCardAspectWeight = 2;

    private readonly FilmAnalysisStorageHandler _storageHandler;
    private readonly MovieService _movieService;
    private readonly CompanyService _companyService;
    private readonly EmployeesService _employeesService;
    private readonly SignalBus _signalBus;
    private readonly EmployeesAnalytics _employeesAnalytics;
    private readonly MovieGenreThemeCombinationService _genreThemeService;
    private readonly MovieGenreIdealTimeDistributionService _idealTimeService;
    private readonly MovieGenreAudienceCompatibilityService _audienceService;
    private readonly MovieScenarioCardGenreCompatibilityService _cardGenreService;
    private readonly MovieScenarioCardStageCompatibilityService _cardStageService;
    private readonly IRandomSource _random;
    private readonly IEngineLog _log;
    /// <summary>
    /// Null until Load or EnsureModel supplies a model; the lookups below treat null as nothing
    /// known.
    /// </summary>
    private readonly ReactiveProperty<FilmAnalysisModel?> _currentModel = new(null);
    /// <summary>
    /// One stored delegate serves both Subscribe and TryUnsubscribe, so the handler removed is the
    /// one that was added.
    /// </summary>
    private readonly Action<EmployeeActionCompletedSignal> _onEmployeeActionCompleted;
    private bool _enabled;

    public FilmAnalysisService(
        FilmAnalysisStorageHandler storageHandler,
        MovieService movieService,
        CompanyService companyService,
        EmployeesService employeesService,
        SignalBus signalBus,
        EmployeesAnalytics employeesAnalytics,
        MovieGenreThemeCombinationService genreThemeService,
        MovieGenreIdealTimeDistributionService idealTimeService,
        MovieGenreAudienceCompatibilityService audienceService,
        MovieScenarioCardGenreCompatibilityService cardGenreService,
        MovieScenarioCardStageCompatibilityService cardStageService,
        IRandomSource random,
        IEngineLog log)
    {
        _storageHandler = storageHandler;
        _movieService = movieService;
        _companyService = companyService;
        _employeesService = employeesService;
        _signalBus = signalBus;
        _employeesAnalytics = employeesAnalytics;
        _genreThemeService = genreThemeService;
        _idealTimeService = idealTimeService;
        _audienceService = audienceService;
        _cardGenreService = cardGenreService;
        _cardStageService = cardStageService;
        _random = random;
        _log = log;
        _onEmployeeActionCompleted = OnEmployeeActionCompleted;
    }

    /// <summary>The loaded company's knowledge; announced again (the same object) after each analysis.</summary>
    public ReadOnlyReactiveProperty<FilmAnalysisModel?> CurrentModel => _currentModel;

    /// <summary>The ideal share of a track, 0..1, as a hint of 0..8: tenths rounded half to even, at least 1 once above 0.</summary>
    public static int ConvertGenreProductionStageWeightToRating(float weight)
    {
        if (weight <= 0f)
            return 0;
        // Single precision on purpose: 0.35 × 10 is 3.5 here, which rounds to 4.
        var tenths = weight * 10f;
        // The clamp acts at both ends: 0.04 gives 0.4, rounds to 0 and is lifted to 1, while 1.0
        // gives 10 and is cut to 8. Half to even means 0.25 gives 2.5 and becomes 2.
        return Math.Clamp((int)MathF.Round(tenths, MidpointRounding.ToEven), 1, 8);
    }

    /// <summary>A compatibility coefficient, 0..1, as a hint of 0..5 in fifths.</summary>
    public static int ConvertCoefficientToRating(float coefficient) => coefficient switch
    {
        <= 0f => 0,
        <= 0.2f => 1,
        <= 0.4f => 2,
        <= 0.6f => 3,
        <= 0.8f => 4,
        _ => 5,
    };

    public static int GetAspectWeight(FilmAnalysisAspect aspect) =>
        aspect.Type is FilmAnalysisAspectType.ScenarioCardGenre or FilmAnalysisAspectType.ScenarioCardStage
            ? ScenarioCardAspectWeight
            : DefaultAspectWeight;

    public void Initialize()
    {
    }

    /// <summary>
    /// Replaces the whole model and announces it; a slot with nothing stored starts with empty
    /// knowledge instead of keeping that of the slot loaded before.
    /// </summary>
    public void Load(Guid saveId) => _currentModel.OnNext(Get(saveId));

    /// <summary>A copy of the slot's stored knowledge, or a new empty one.</summary>
    public FilmAnalysisModel Get(Guid saveId) => _storageHandler.Get(saveId) ?? new FilmAnalysisModel();

    /// <summary>
    /// EnsureModel runs first, so what is stored has no null lists; if nothing was loaded, an empty
    /// model is created, announced and then saved.
    /// </summary>
    public void Save(Guid saveId) => _storageHandler.Save(saveId, EnsureModel());

    public void SetEnabled(bool enabled)
    {
        // Repeating the current state does nothing, which keeps the handler from being subscribed
        // twice and one completed action from being applied twice.
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
            _signalBus.Subscribe(_onEmployeeActionCompleted);
        else
            _signalBus.TryUnsubscribe(_onEmployeeActionCompleted);
    }

    public void Dispose()
    {
        // Unsubscribing comes first, so that a completion signal cannot reach Apply after the
        // property it publishes through is disposed.
        SetEnabled(false);
        _currentModel.Dispose();
    }

    /// <summary>The movies an idle employee can be sent to analyse now, in history order.</summary>
    public List<Guid> GetAvailableMoviesForEmployees() => GetAvailableMovies(excludeMoviesInProgress: true);

    public bool HasAvailableMoviesForEmployees() => GetAvailableMoviesForEmployees().Count > 0;

    /// <summary>The same, movies under analysis included.</summary>
    public List<Guid> GetAvailableMovies() => GetAvailableMovies(excludeMoviesInProgress: false);

    /// <summary>Starts the analysis of the movie by the post's employee; false for a movie that cannot be analysed now. Costs nothing.</summary>
    public bool TryStartAnalysis(EmployeeSpecialization specialization, Guid movieId)
    {
        // Availability is worked out afresh here, so a movie that was analysed, or taken by
        // another employee, since the player's list was built is refused before any state changes.
        if (movieId == Guid.Empty || !GetAvailableMoviesForEmployees().Contains(movieId))
            return false;
        // The action carries the movie id until it completes, when OnEmployeeActionCompleted reads
        // it back. The save is asked for after the action has started, so that the running
        // analysis is part of the state to be saved.
        _employeesService.StartAction(specialization, new FilmAnalysisEmployeeAction { MovieId = movieId });
        _employeesAnalytics.TrackFilmAnalysisStarted(specialization, movieId);
        _companyService.AutoSave();
        return true;
    }

    /// <summary>The first movie available to an employee; false when there is none.</summary>
    public bool TryStartAnalysis(EmployeeSpecialization specialization)
    {
        var available = GetAvailableMoviesForEmployees();
        // The overload called here checks the movie again, so its result, not the count alone,
        // tells whether an analysis started.
        return available.Count > 0 && TryStartAnalysis(specialization, available[0]);
    }

    /// <summary>
    /// The result of an analysis: up to two unknown facts of the movie drawn, recorded, saved and announced. A
    /// movie gone from the history gives nothing; one analysed already, or with nothing left to learn, shows the
    /// failure notice.
    /// </summary>
    public List<FilmAnalysisAspect> Apply(Guid movieId)
    {
        if (_movieService.GetMovie(movieId) is not { } movie)
            return [];
        var model = EnsureModel();
        // A repeated result leaves the model alone and asks for no save, but it is still tracked
        // and still shows the failure notice.
        if (model.AnalyzedMovieIds!.Contains(movieId))
        {
            OpenResultToast(movieId, []);
            return [];
        }

        // The candidates are listed before anything is recorded, because AddAspect changes the
        // very lists that GetUnexploredAspects checks against.
        var aspects = GetUnexploredAspects(movie);
        var picked = aspects.Count > 0 ? PickRandomAspects(aspects, MaxAspectsPerAnalysis) : [];
        foreach (var aspect in picked)
            AddAspect(aspect);
        // Recorded even when nothing was picked, so the movie is not offered again. Facts beyond
        // those picked stay unknown: a movie with 7 unknown facts reveals 2, and the other 5 can
        // then be learnt only from other movies that share them.
        AddAnalyzedMovie(movieId);
        NotifyChanged();
        _companyService.AutoSave();
        OpenResultToast(movieId, picked);
        return picked;
    }

    /// <summary>
    /// False also while no model is loaded.
    /// </summary>
    public bool IsMovieAnalyzed(Guid movieId) => _currentModel.Value?.AnalyzedMovieIds?.Contains(movieId) == true;

    public int CountUnexploredAspects(Guid movieId) =>
        _movieService.GetMovie(movieId) is { } movie ? GetUnexploredAspects(movie).Count : 0;

    /// <summary>
    /// The facts of the movie not yet known, in order: the tracks its focus plans name, its theme, its audience,
    /// then each card with the genre and each card with its part of the screenplay.
    /// </summary>
    public List<FilmAnalysisAspect> GetUnexploredAspects(MovieModel? movie)
    {
        var aspects = new List<FilmAnalysisAspect>();
        // A movie without a genre yields no facts at all, not even the card and screenplay part
        // pairs that do not use the genre, so it is never offered for analysis.
        if (movie?.Genre is not { } genre)
            return aspects;
        // Collects the distinct tracks of both plans in the order first met. If the first plan
        // names A and B and the second B and C, the result is A, B, C; without the check B would
        // be listed twice, doubling its chance and possibly filling both picks with one fact.
        var stages = new List<MovieProductionStage>();
        foreach (var plan in new[] { movie.Production1StageFocus, movie.Production2StageFocus })
        {
            foreach (var point in plan?.StagePoints ?? [])
            {
                if (point is not null && !stages.Contains(point.Stage))
                    stages.Add(point.Stage);
            }
        }

        foreach (var stage in stages.Where(s => !IsGenreProductionStageAnalyzed(genre, s)))
            aspects.Add(new FilmAnalysisAspect { Type = FilmAnalysisAspectType.GenreProductionStage, Genre = genre, ProductionStage = stage });
        // The id is tested here as well, because IsGenreThemeAnalyzed answers false for an empty
        // id and a missing theme would otherwise count as an unknown fact.
        if (!string.IsNullOrEmpty(movie.ThemeId) && !IsGenreThemeAnalyzed(genre, movie.ThemeId))
            aspects.Add(new FilmAnalysisAspect { Type = FilmAnalysisAspectType.GenreTheme, Genre = genre, ThemeId = movie.ThemeId });
        if (!IsGenreAudienceAnalyzed(genre, movie.Audience))
            aspects.Add(new FilmAnalysisAspect { Type = FilmAnalysisAspectType.GenreAudience, Genre = genre, Audience = movie.Audience });
        // Null entries and entries without a card id are dropped once for both loops below. A
        // remaining card can give two separate facts, one for the genre and one for its part of
        // the screenplay.
        var cards = (movie.ScenarioStageCards ?? []).Where(c => c is not null && !string.IsNullOrEmpty(c.CardId)).ToList();
        foreach (var card in cards.Where(c => !IsScenarioCardGenreAnalyzed(c.CardId, genre)))
            aspects.Add(new FilmAnalysisAspect { Type = FilmAnalysisAspectType.ScenarioCardGenre, ScenarioCardId = card.CardId, Genre = genre });
        foreach (var card in cards.Where(c => !IsScenarioCardStageAnalyzed(c.CardId, c.Stage)))
            aspects.Add(new FilmAnalysisAspect { Type = FilmAnalysisAspectType.ScenarioCardStage, ScenarioCardId = card.CardId, ScenarioStage = card.Stage });
        return aspects;
    }

    /// <summary>Up to <paramref name="count"/> aspects drawn without repeats, each by its weight.</summary>
    public List<FilmAnalysisAspect> PickRandomAspects(IReadOnlyList<FilmAnalysisAspect> aspects, int count)
    {
        // Works on a copy, so the caller's list keeps its items. Removing the picked item rules
        // out a second draw of it, and the weights are summed again for the next draw.
        var left = aspects.ToList();
        var picked = new List<FilmAnalysisAspect>();
        while (left.Count > 0 && picked.Count < count)
        {
            var index = PickWeightedAspectIndex(left);
            picked.Add(left[index]);
            left.RemoveAt(index);
        }

        return picked;
    }

    /// <summary>
    /// Draws one index with a chance proportional to its weight, by subtracting weights from a roll
    /// until it drops below 0. The list must not be empty; PickRandomAspects checks that before
    /// each call.
    /// </summary>
    public int PickWeightedAspectIndex(IReadOnlyList<FilmAnalysisAspect> aspects)
    {
        var total = aspects.Sum(GetAspectWeight);
        // The upper bound is exclusive. For weights 1, 2, 1 the total is 4 and the roll 0 to 3: 0
        // picks the first, 1 and 2 the second, 3 the last. A roll of 2 goes 2 - 1 = 1, then 1 - 2
        // = -1, and stops at index 1.
        var roll = _random.Range(0, total);
        for (var i = 0; i < aspects.Count; i++)
        {
            roll -= GetAspectWeight(aspects[i]);
            if (roll < 0)
                return i;
        }

        // Not reached while the roll is below the total, since subtracting all the weights then
        // ends below 0.
        return aspects.Count - 1;
    }

    /// <summary>
    /// The comparison with true turns a missing model or list into "not analysed", and null entries
    /// in the list are skipped. The four checks below follow the same pattern.
    /// </summary>
    public bool IsGenreProductionStageAnalyzed(MovieGenre genre, MovieProductionStage stage) =>
        _currentModel.Value?.GenreProductionStages?.Exists(e => e is not null && e.Genre == genre && e.ProductionStage == stage) == true;

    /// <summary>
    /// An empty theme id is never known, so callers that look for unknown facts must rule it out
    /// themselves.
    /// </summary>
    public bool IsGenreThemeAnalyzed(MovieGenre genre, string? themeId) =>
        !string.IsNullOrEmpty(themeId) &&
        _currentModel.Value?.GenreThemes?.Exists(e => e is not null && e.Genre == genre && e.ThemeId == themeId) == true;

    public bool IsGenreAudienceAnalyzed(MovieGenre genre, MovieAudience audience) =>
        _currentModel.Value?.GenreAudiences?.Exists(e => e is not null && e.Genre == genre && e.Audience == audience) == true;

    public bool IsScenarioCardGenreAnalyzed(string? scenarioCardId, MovieGenre genre) =>
        !string.IsNullOrEmpty(scenarioCardId) &&
        _currentModel.Value?.ScenarioCardGenres?.Exists(e => e is not null && e.ScenarioCardId == scenarioCardId && e.Genre == genre) == true;

    public bool IsScenarioCardStageAnalyzed(string? scenarioCardId, MovieScenarioStage stage) =>
        !string.IsNullOrEmpty(scenarioCardId) &&
        _currentModel.Value?.ScenarioCardStages?.Exists(e => e is not null && e.ScenarioCardId == scenarioCardId && e.Stage == stage) == true;

    /// <summary>How much the track matters for the genre, 0..8.</summary>
    public int GetRating(MovieGenre genre, MovieProductionStage productionStage) =>
        ConvertGenreProductionStageWeightToRating(_idealTimeService.GetIdealWeight(genre, productionStage));

    /// <summary>How well the theme suits the genre, 0..5; 0 for no theme.</summary>
    public int GetRating(MovieGenre genre, string? themeId) =>
        string.IsNullOrEmpty(themeId)
            ? 0
            : ConvertCoefficientToRating(MovieGenreThemeCombinationService.GetCoefficient(_genreThemeService.GetCompatibility(genre, themeId)));

    /// <summary>How well the audience suits the genre, 1..5.</summary>
    public int GetRating(MovieGenre genre, MovieAudience audience) => _audienceService.GetCompatibility(genre, audience) switch
    {
        >= 2 => 5,
        1 => 4,
        0 => 3,
        -1 => 2,
        _ => 1,
    };

    /// <summary>How well the card suits the genre, 0..5; 0 for no card.</summary>
    public int GetRating(string? scenarioCardId, MovieGenre genre) =>
        string.IsNullOrEmpty(scenarioCardId)
            ? 0
            : ConvertCoefficientToRating(MovieScenarioCardGenreCompatibilityService.GetCoefficient(_cardGenreService.GetCompatibility(genre, scenarioCardId)));

    /// <summary>How well the card suits the part of the screenplay, 0..5; 0 for no card.</summary>
    public int GetRating(string? scenarioCardId, MovieScenarioStage stage) =>
        string.IsNullOrEmpty(scenarioCardId)
            ? 0
            : ConvertCoefficientToRating(MovieScenarioCardStageCompatibilityService.GetCoefficient(_cardStageService.GetCompatibility(scenarioCardId, stage)));

    /// <summary>The notice's line for a revealed fact: its hint value's entry with the names it speaks of.</summary>
    public LocalizedString? GetAspectResult(FilmAnalysisAspect? aspect)
    {
        const string table = FilmAnalysisResultToastParams.TableReference;
        // The hint value is part of the entry's key: a theme rated 3 uses "genre_theme_3", so the
        // table needs an entry for each value a rating can take. A null aspect has no type and
        // falls to the last arm, giving null.
        return aspect?.Type switch
        {
            FilmAnalysisAspectType.GenreProductionStage => new LocalizedString(table, $"genre_production_stage_{GetRating(aspect.Genre, aspect.ProductionStage)}")
                .With("genre", MovieGenreLocalizationHelper.GetName(aspect.Genre))
                .With("production_stage", MovieProductionStageLocalizationHelper.GetName(aspect.ProductionStage)),
            FilmAnalysisAspectType.GenreTheme => new LocalizedString(table, $"genre_theme_{GetRating(aspect.Genre, aspect.ThemeId)}")
                .With("genre", MovieGenreLocalizationHelper.GetName(aspect.Genre))
                .With("theme", MovieThemeLocalizationHelper.GetName(aspect.ThemeId ?? string.Empty)),
            FilmAnalysisAspectType.GenreAudience => new LocalizedString(table, $"genre_audience_{GetRating(aspect.Genre, aspect.Audience)}")
                .With("genre", MovieGenreLocalizationHelper.GetName(aspect.Genre))
                .With("audience", MovieAudienceLocalizationHelper.GetName(aspect.Audience)),
            FilmAnalysisAspectType.ScenarioCardGenre => new LocalizedString(table, $"scenario_card_genre_{GetRating(aspect.ScenarioCardId, aspect.Genre)}")
                .With("genre", MovieGenreLocalizationHelper.GetName(aspect.Genre))
                .With("scenario_card", MovieScenarioCardLocalizationHelper.GetName(aspect.ScenarioCardId ?? string.Empty)),
            FilmAnalysisAspectType.ScenarioCardStage => new LocalizedString(table, $"scenario_card_stage_{GetRating(aspect.ScenarioCardId, aspect.ScenarioStage)}")
                .With("scenario_card", MovieScenarioCardLocalizationHelper.GetName(aspect.ScenarioCardId ?? string.Empty))
                .With("scenario_stage", MovieScenarioStageLocalizationHelper.GetName(aspect.ScenarioStage)),
            _ => null,
        };
    }

    /// <summary>
    /// Walks the history and keeps the movies that are not analysed and still have something to
    /// reveal. A missing history gives an empty list, and the history's order is kept, which
    /// decides the movie that the overload of TryStartAnalysis without an id takes.
    /// </summary>
    private List<Guid> GetAvailableMovies(bool excludeMoviesInProgress)
    {
        if (_movieService.CurrentMoviesHistory.CurrentValue?.Movies is not { } movies)
            return [];
        var analyzed = _currentModel.Value?.AnalyzedMovieIds ?? [];
        // The movies in progress are read from the employees' current actions, not stored here.
        // OfType drops idle employees, whose action is null, along with those doing something
        // else.
        var inProgress = excludeMoviesInProgress
            ? (_employeesService.CurrentEmployees.CurrentValue?.Employees ?? [])
                .Select(e => e?.CurrentAction).OfType<FilmAnalysisEmployeeAction>().Select(a => a.MovieId).ToHashSet()
            : [];
        var available = new List<Guid>();
        foreach (var movie in movies)
        {
            if (movie?.Id is not { } id || analyzed.Contains(id.Value) || inProgress.Contains(id.Value))
                continue;
            // A movie never analysed can still drop out here, once analyses of others with the
            // same genre, theme, audience, tracks and cards have revealed its facts.
            if (GetUnexploredAspects(movie).Count > 0)
                available.Add(id.Value);
        }

        return available;
    }

    private void OnEmployeeActionCompleted(EmployeeActionCompletedSignal signal)
    {
        // The signal covers other employee actions too; only film analyses are handled.
        if (signal.Action is not FilmAnalysisEmployeeAction action)
            return;
        // Apply would also return empty for a missing movie, but silently; checking here leaves a
        // warning in the log. The player gets no notice in this case.
        if (_movieService.GetMovie(action.MovieId) is null)
        {
            _log.Warning($"The movie {action.MovieId} that the {signal.EmployeeSpecialization} analysed is no longer in the history; the analysis reveals nothing.");
            return;
        }

        Apply(action.MovieId);
    }

    /// <summary>
    /// Adds the fact to the list of its kind. The guards keep a pair from being stored twice: when
    /// it is already known no case matches and nothing happens, so CountKnownPairs counts distinct
    /// pairs.
    /// </summary>
    private void AddAspect(FilmAnalysisAspect aspect)
    {
        // This is the same object the guards below search through _currentModel, so a fact added
        // by one call is seen by the next.
        var model = EnsureModel();
        switch (aspect.Type)
        {
            case FilmAnalysisAspectType.GenreProductionStage when !IsGenreProductionStageAnalyzed(aspect.Genre, aspect.ProductionStage):
                model.GenreProductionStages!.Add(new FilmAnalysisGenreProductionStageEntry(aspect.Genre, aspect.ProductionStage));
                break;
            case FilmAnalysisAspectType.GenreTheme when !IsGenreThemeAnalyzed(aspect.Genre, aspect.ThemeId):
                model.GenreThemes!.Add(new FilmAnalysisGenreThemeEntry(aspect.Genre, aspect.ThemeId));
                break;
            case FilmAnalysisAspectType.GenreAudience when !IsGenreAudienceAnalyzed(aspect.Genre, aspect.Audience):
                model.GenreAudiences!.Add(new FilmAnalysisGenreAudienceEntry(aspect.Genre, aspect.Audience));
                break;
            case FilmAnalysisAspectType.ScenarioCardGenre when !IsScenarioCardGenreAnalyzed(aspect.ScenarioCardId, aspect.Genre):
                model.ScenarioCardGenres!.Add(new FilmAnalysisScenarioCardGenreEntry(aspect.ScenarioCardId, aspect.Genre));
                break;
            case FilmAnalysisAspectType.ScenarioCardStage when !IsScenarioCardStageAnalyzed(aspect.ScenarioCardId, aspect.ScenarioStage):
                model.ScenarioCardStages!.Add(new FilmAnalysisScenarioCardStageEntry(aspect.ScenarioCardId, aspect.ScenarioStage));
                break;
        }
    }

    private void AddAnalyzedMovie(Guid movieId)
    {
        var analyzed = EnsureModel().AnalyzedMovieIds!;
        if (!analyzed.Contains(movieId))
            analyzed.Add(movieId);
    }

    private void OpenResultToast(Guid movieId, List<FilmAnalysisAspect> aspects)
    {
        // Tracked for failures too, then with an empty list of facts.
        _employeesAnalytics.TrackFilmAnalysisCompleted(movieId, aspects);
        // With a single fact the second value is null, which GetSuccessBody shows as empty text.
        var body = aspects.Count > 0
            ? FilmAnalysisResultToastParams.GetSuccessBody(GetAspectResult(aspects[0]), aspects.Count > 1 ? GetAspectResult(aspects[1]) : null)
            : FilmAnalysisResultToastParams.GetFailureBody();
        _signalBus.Fire(new OpenScreenSignal(ScreenIds.ImageToast, new FilmAnalysisResultToastParams(body), OpenScreenSignal.OpenType.Open, null));
    }

    /// <summary>
    /// Returns the current model with its lists ready for writing. Code that adds to them goes
    /// through here first, and the null-forgiving marks after the list names rely on it.
    /// </summary>
    private FilmAnalysisModel EnsureModel()
    {
        if (_currentModel.Value is not { } model)
        {
            model = new FilmAnalysisModel();
            // Published at once, so that later calls and the lookups share this object; a model
            // kept only locally would lose whatever was added to it. Subscribers are notified as a
            // side effect.
            _currentModel.OnNext(model);
        }

        // The lists are declared nullable, so a model taken from storage may come without some of
        // them; lists that exist are kept as they are.
        model.AnalyzedMovieIds ??= [];
        model.GenreProductionStages ??= [];
        model.GenreThemes ??= [];
        model.GenreAudiences ??= [];
        model.ScenarioCardGenres ??= [];
        model.ScenarioCardStages ??= [];
        return model;
    }

    /// <summary>
    /// Facts are added in place, so the reference stays the same. OnNext publishes it regardless,
    /// whereas setting Value to an equal reference would notify nobody.
    /// </summary>
    private void NotifyChanged() => _currentModel.OnNext(_currentModel.Value);
}
