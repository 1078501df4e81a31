/*
 * Turns the steps of making a movie into analytics events. Entry points and signal handlers run a
 * report method under a guard; the report takes the current movie, stops if there is none, looks
 * up the services it needs and sends one event. Durations rest on start points that the concept
 * and production reports write to the device statistics under a key made from a suffix and the
 * movie id, and that SecSince reads back. Release and cancellation delete those keys, so they must
 * read what they need first. In-memory counters add what happened on a screen or during a pass.
 */
using System.Globalization;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.FilmAnalysis;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.Marketing;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.Rating;
using Solvane.Features.Movie.Audience;
using Solvane.Features.Movie.Scale;
using Solvane.Features.Movie.ScenarioCards;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Features.Analytics.Trackers;

/// <summary>
/// Reports the steps of making a movie, from the concept screen to the release. The stage services and the wizard
/// screens call it, and it hears the stage, timeline and points signals of production; everything it sends is read
/// from the game services at that moment, found at first use (the creation services hold this tracker). Per-movie
/// start points and counters live in the device statistics so that durations outlive the screens and the process.
/// </summary>
public sealed partial class MovieCreationAnalytics : IInitializable, IDisposable
{
    /// <summary>
    /// Suffixes for the per-movie device statistics. A new one also has to go into
    /// MovieKeySuffixes, or ClearMovieKeys will leave its entries behind.
    /// </summary>
    public const string ConceptPlaytimeKey = "concept_playtime";
    public const string ProductionPlaytimeKey = "prod_playtime";
    /// <summary>
    /// Holds a game week, unlike the playtime keys, which hold seconds.
    /// </summary>
    public const string ProductionWeekKey = "prod_week";
    public const string ExpOpenedKey = "exp_opened";

    /// <summary>
    /// Tracks of the first pass. The order decides which track is sent as number 1, 2 or 3 and has
    /// to match the order of the plan's percents.
    /// </summary>
    public static readonly MovieProductionStage[] Stage1Tracks = [MovieProductionStage.Acting, MovieProductionStage.Decor, MovieProductionStage.Action];
    public static readonly MovieProductionStage[] Stage2Tracks = [MovieProductionStage.Music, MovieProductionStage.VFX, MovieProductionStage.Atmosphere];
    /// <summary>
    /// Static fields are initialised in the order they are written, so this has to stay below the
    /// two arrays it joins; above them it would spread a null.
    /// </summary>
    public static readonly MovieProductionStage[] AllTracks = [.. Stage1Tracks, .. Stage2Tracks];
    /// <summary>
    /// The scenario report sends the cards by position as plot, development and culmination, so the
    /// order is part of the event.
    /// </summary>
    public static readonly MovieScenarioStage[] ScenarioStages = [MovieScenarioStage.Plot, MovieScenarioStage.Development, MovieScenarioStage.Culmination];

    /// <summary>The suffixes of every per-movie key, in the order they are deleted.</summary>
    public static readonly IReadOnlyList<string> MovieKeySuffixes =
    [
        ConceptPlaytimeKey, ProductionPlaytimeKey, ProductionWeekKey, ExpOpenedKey,
        StagePlaytimeKey(MovieStage.Production1), StagePlaytimeKey(MovieStage.Production2),
        PreproductionOpenedKey(MovieStage.Production1), PreproductionOpenedKey(MovieStage.Production2),
    ];

    /// <summary>
    /// The whole that the three shares of a pass add up to.
    /// </summary>
    private const int PercentMultiplier = 100;

    private readonly IAnalytics _analytics;
    private readonly AnalyticsDeviceStats _deviceStats;
    private readonly AnalyticsMilestones _milestones;
    private readonly ScreenViewTracker _screenViewTracker;
    private readonly SignalBus _signalBus;
    private readonly AnalyticsServiceLookup _services;
    private readonly EngineEnvironment _environment;
    /// <summary>
    /// Handed to the guard that runs the reports.
    /// </summary>
    private readonly IEngineLog _log;

    public MovieCreationAnalytics(
        IAnalytics analytics,
        AnalyticsDeviceStats deviceStats,
        AnalyticsMilestones milestones,
        ScreenViewTracker screenViewTracker,
        SignalBus signalBus,
        AnalyticsServiceLookup services,
        EngineEnvironment environment,
        IEngineLog log)
    {
        _analytics = analytics;
        _deviceStats = deviceStats;
        _milestones = milestones;
        _screenViewTracker = screenViewTracker;
        _signalBus = signalBus;
        _services = services;
        _environment = environment;
        _log = log;
    }

    /// <summary>"2" for the second production pass, "1" for anything else.</summary>
    public static string StageKey(MovieStage stage) => stage == MovieStage.Production2 ? "2" : "1";

    /// <summary>
    /// Gives "stage1_playtime" or "stage2_playtime". Stored values are found by this text, so
    /// changing it loses the start points of movies in progress.
    /// </summary>
    public static string StagePlaytimeKey(MovieStage stage) => "stage" + StageKey(stage) + "_playtime";

    /// <summary>
    /// Gives "pp1_opened" or "pp2_opened".
    /// </summary>
    public static string PreproductionOpenedKey(MovieStage stage) => "pp" + StageKey(stage) + "_opened";

    /// <summary>The three percents of a pass's plan; all 0 unless it has three points or more.</summary>
    public static (int P1, int P2, int P3) GetTrackPercents(MovieStageFocusProcess? focus)
    {
        // Three points are needed because the split is read from where the second and third
        // segments start.
        if (focus?.StagePoints is not { Count: > 2 } points)
            return (0, 0, 0);
        // A point marks where its segment begins: starts at 0, 30 and 70 give 30, 40 and 30. The
        // first start is taken as 0 without being read, points after the third are ignored, and
        // the shares add up to 100.
        return (points[1].StartPoint, points[2].StartPoint - points[1].StartPoint, PercentMultiplier - points[2].StartPoint);
    }

    /// <summary>The concept passed its checks, before the scenario starts.</summary>
    private void ReportConceptCompleted()
    {
        if (Current is not { Movie: { } movie } current)
            return;
        // Used twice below. If it is missing, the compatibility is sent as 0 and the combination
        // counts as new, since null is not true.
        var genreTheme = Find<MovieGenreThemeCombinationService>();
        // Reads the scale changes gathered since the concept was reported as opened; the counter
        // is not reset here.
        _analytics.Track(AnalyticsEvents.MovieConceptCompleted,
        [
            ("movie_id", AnalyticsFormat.Id(movie.Id)),
            ("scale", AnalyticsFormat.Scale(movie.Scale)),
            ("audience", AnalyticsFormat.Audience(movie.Audience)),
            ("genre", AnalyticsFormat.Genre(movie.Genre)),
            ("theme_id", ThemeId(movie)),
            ("is_sequel", IsSequel(current)),
            ("genre_theme_compat", genreTheme?.GetCompatibility(movie.Genre, movie.ThemeId) ?? 0),
            ("genre_audience_compat", Find<MovieGenreAudienceCompatibilityService>()?.GetCompatibility(movie.Genre, movie.Audience) ?? 0),
            ("compat_known", IsGenreThemeKnown(movie)),
            ("is_new_combo", genreTheme?.IsRegistered(movie.Genre, movie.ThemeId) != true),
            ("base_cost", (long)ScaleBaseCost(movie.Scale)),
            ("name_length", movie.Name?.Length ?? 0),
            ("scale_changes", _scaleChanges),
            ("sec_on_screen", _screenViewTracker.GetSecondsOnScreen(ScreenIds.FilmCreation_Concept)),
        ]);
    }

    /// <summary>The scenario passed its checks, before the cast step starts.</summary>
    private void ReportScenarioCompleted()
    {
        if (Current?.Movie is not { } movie)
            return;
        var cardGenre = Find<MovieScenarioCardGenreCompatibilityService>();
        var cardStage = Find<MovieScenarioCardStageCompatibilityService>();
        // One entry per story stage, in the order of ScenarioStages, which the fields below index
        // directly.
        var ids = new string[ScenarioStages.Length];
        var genreSum = 0;
        var stageSum = 0;
        for (var i = 0; i < ScenarioStages.Length; i++)
        {
            var cardId = movie.GetScenarioStageCard(ScenarioStages[i]).CardId;
            // An empty stage is still reported, with the "none" value, but adds nothing to either
            // sum.
            ids[i] = string.IsNullOrEmpty(cardId) ? AnalyticsFormat.None : cardId;
            if (string.IsNullOrEmpty(cardId))
                continue;
            // Fit with the genre needs a genre; fit with the story stage, added below, does not.
            if (movie.Genre is { } genre)
                genreSum += cardGenre?.GetCompatibility(genre, cardId) ?? 0;
            stageSum += cardStage?.GetCompatibility(cardId, ScenarioStages[i]) ?? 0;
        }

        _analytics.Track(AnalyticsEvents.MovieScenarioCompleted,
        [
            ("movie_id", AnalyticsFormat.Id(movie.Id)),
            ("plot_card_id", ids[0]),
            ("development_card_id", ids[1]),
            ("culmination_card_id", ids[2]),
            ("genre_compat_sum", genreSum),
            ("stage_compat_sum", stageSum),
            ("known_hints", KnownCardHints(movie)),
            ("card_swaps", _cardSwaps),
            ("sec_on_screen", _screenViewTracker.GetSecondsOnScreen(ScreenIds.FilmCreation_Concept_Scenario)),
        ]);
    }

    /// <summary>The movie is abandoned at the scenario or cast step: after the fine, before it is dropped.</summary>
    private void ReportCancelled(MovieStage stage, int fine)
    {
        if (Current is not { Movie: { } movie } current)
            return;
        var movieId = MovieId(current);
        // sec_since_concept reads a per-movie key, so the event has to be built before the keys
        // are cleared.
        _analytics.Track(AnalyticsEvents.MovieCancelled,
        [
            ("movie_id", AnalyticsFormat.Id(movieId)),
            ("stage", AnalyticsFormat.Stage(stage)),
            ("fine", (long)fine),
            ("scale", AnalyticsFormat.Scale(movie.Scale)),
            ("genre", AnalyticsFormat.Genre(movie.Genre)),
            ("theme_id", ThemeId(movie)),
            ("is_sequel", IsSequel(current)),
            ("actors_selected", movie.Actors?.Count(a => a is not null && a.Value != Guid.Empty) ?? 0),
            ("sec_since_concept", SecSince(ConceptPlaytimeKey, movieId)),
            ("money_after", Money),
        ]);
        // The movie will not reach release, the other place that deletes its keys.
        ClearMovieKeys(movieId);
    }

    /// <summary>A pre-production pass was paid and applied, before its production pass starts.</summary>
    private void ReportPreproductionApplied(MovieStage stage, MovieStageFocusProcess? focus, IReadOnlyCollection<string>? features, int featuresCost)
    {
        if (Current?.Movie is not { } movie)
            return;
        var (p1, p2, p3) = GetTrackPercents(focus);
        // An even split, allowing for rounding: 33/33/34 passes and 34/34/32 does not. The 0/0/0
        // returned for a plan with too few points passes too.
        var isDefault = Math.Abs(p1 - p2) <= 1 && Math.Abs(p2 - p3) <= 1 && Math.Abs(p1 - p3) <= 1;
        var featuresConfig = Find<MovieCreationFeaturesConfig>();
        // slider_changes covers the time since the pre-production screen was last reported as
        // opened.
        _analytics.Track(AnalyticsEvents.PreproductionApplied,
        [
            ("movie_id", AnalyticsFormat.Id(movie.Id)),
            ("stage", AnalyticsFormat.Stage(stage)),
            ("track_1_pct", p1),
            ("track_2_pct", p2),
            ("track_3_pct", p3),
            ("focus_compat", FocusCompat(movie.Genre, TracksOf(stage), p1, p2, p3)),
            ("is_default_focus", isDefault),
            ("slider_changes", _sliderChanges),
            ("features_count", features?.Count ?? 0),
            ("feature_ids", AnalyticsFormat.Csv(features)),
            ("features_cost", (long)featuresCost),
            ("features_limit", featuresConfig?.GetFeaturesLimit(movie.Scale) ?? 0),
            ("duration_weeks", Find<MovieProductionExperienceConfig>()?.GetSingleProductionStageDurationWeeks(movie.Scale) ?? 0),
            ("money_after", Money),
            ("sec_on_screen", _screenViewTracker.GetSecondsOnScreen(ScreenIds.FilmCreation_PreProduction)),
        ]);
    }

    /// <summary>
    /// The movie and both hype values come from the caller, as the hype before the purchase can no
    /// longer be read from the movie once the purchase is applied.
    /// </summary>
    private void ReportMarketingApplied(MovieCreationModel? current, string? programId, int cost, int hypeBefore, int hypeAfter, int appliedIndex)
    {
        if (current?.Movie is not { } movie)
            return;
        _analytics.Track(AnalyticsEvents.MarketingApplied,
        [
            ("movie_id", AnalyticsFormat.Id(movie.Id)),
            ("program_id", string.IsNullOrEmpty(programId) ? AnalyticsFormat.None : AnalyticsFormat.Text(programId)),
            ("cost", (long)cost),
            ("hype_before", hypeBefore),
            ("hype_after", hypeAfter),
            ("scale", AnalyticsFormat.Scale(movie.Scale)),
            ("stage", AnalyticsFormat.Stage(current.ProductionStage)),
            ("applied_index", appliedIndex),
            ("money_after", Money),
        ]);
    }

    /// <summary>The experience was handed out and the movie is about to enter the history.</summary>
    private void ReportMovieReleased()
    {
        if (Current is not { Movie: { } movie } current)
            return;
        var movieId = MovieId(current);
        var expStage = Find<MovieCreationExpStageService>();
        // The default of -1 tells a missing week from a stored week 0; a movie without an id has
        // no key to read.
        var storedWeek = movieId == Guid.Empty ? -1 : _deviceStats.GetInt(MovieKey(ProductionWeekKey, movieId), -1);
        // Read once, so the check for an unknown date and the subtraction use the same week.
        var totalWeek = TotalWeek;
        // production_weeks is the current week less the stored one: 52 less 40 gives 12. If either
        // is unknown it is -1, so 0 means a release in the same week.
        _analytics.Track(AnalyticsEvents.MovieReleased,
        [
            ("movie_id", AnalyticsFormat.Id(movieId)),
            ("movie_index", MoviesReleased + 1),
            ("scale", AnalyticsFormat.Scale(movie.Scale)),
            ("genre", AnalyticsFormat.Genre(movie.Genre)),
            ("theme_id", ThemeId(movie)),
            ("audience", AnalyticsFormat.Audience(movie.Audience)),
            ("is_sequel", IsSequel(current)),
            ("total_cost", (long)movie.Costs),
            ("production_weeks", storedWeek < 0 || totalWeek < 0 ? -1 : Math.Max(0, totalWeek - storedWeek)),
            ("real_time_sec", SecSince(ProductionPlaytimeKey, movieId)),
            ("points_total", AllTracks.Sum(movie.GetMasteryPoints)),
            ("features_count", movie.CreationFeatureIds?.Count ?? 0),
            ("marketing_count", MarketingCount(movieId)),
            ("hype", movie.Hype),
            ("exp_multiplier", AnalyticsFormat.Round(expStage?.GetCommonMultiplier() ?? 1f, 2)),
            ("is_new_combo", expStage?.IsNewCombo() ?? false),
        ]);
        // Counts releases in the device statistics, apart from movie_index, which is taken from
        // the movie history.
        var total = _deviceStats.IncrementMoviesReleasedTotal();
        // Formatted with the invariant culture so that the text does not vary with the player's
        // locale.
        _analytics.SetUserProperty(AnalyticsUserProperties.MoviesReleasedTotal, total.ToString(CultureInfo.InvariantCulture));
        _milestones.TryReach(AnalyticsMilestones.FirstMovieReleased);
        // Has to come last: the event above still needs the stored week and the playtime start.
        ClearMovieKeys(movieId);
    }

    /// <summary>
    /// Anything but Production2 counts as the first pass, the same split StageKey makes, so tracks
    /// and keys stay in step.
    /// </summary>
    private static IReadOnlyList<MovieProductionStage> TracksOf(MovieStage stage) => stage == MovieStage.Production2 ? Stage2Tracks : Stage1Tracks;

    private static string MovieKey(string what, Guid movieId) => AnalyticsDeviceStats.MovieKey(what, movieId);

    /// <summary>
    /// Guid.Empty stands for no movie or no id; SecSince and ClearMovieKeys test for it before
    /// touching a key.
    /// </summary>
    private static Guid MovieId(MovieCreationModel? current) => current?.Movie?.Id?.Value ?? Guid.Empty;

    /// <summary>
    /// A missing original and an empty id both mean the movie is not a sequel.
    /// </summary>
    private static bool IsSequel(MovieCreationModel current) => current.OriginalMovieId is { } id && id.Value != Guid.Empty;

    private static string ThemeId(MovieModel movie) => string.IsNullOrEmpty(movie.ThemeId) ? AnalyticsFormat.None : movie.ThemeId;

    /// <summary>Film analysis has revealed how the movie's genre and theme go together.</summary>
    private bool IsGenreThemeKnown(MovieModel movie) =>
        movie.Genre is { } genre && !string.IsNullOrEmpty(movie.ThemeId) && Find<FilmAnalysisService>()?.IsGenreThemeAnalyzed(genre, movie.ThemeId) == true;

    /// <summary>The movie's cards with a revealed hint, for its genre or for its story stage; each card counts once.</summary>
    private int KnownCardHints(MovieModel movie)
    {
        if (Find<FilmAnalysisService>() is not { } analysis)
            return 0;
        // A stage without a card does not count. Without a genre only the stage hint can count,
        // and a card with both hints known still adds 1, so the result runs from 0 to 3.
        return ScenarioStages.Count(stage =>
            movie.GetScenarioStageCard(stage).CardId is { Length: > 0 } cardId &&
            ((movie.Genre is { } genre && analysis.IsScenarioCardGenreAnalyzed(cardId, genre)) || analysis.IsScenarioCardStageAnalyzed(cardId, stage)));
    }

    /// <summary>
    /// Null without the creation service or without a movie in the making; the reports take that as
    /// their signal to stop.
    /// </summary>
    private MovieCreationModel? Current => Find<MovieCreationService>()?.CurrentMovie.CurrentValue;

    /// <summary>
    /// Length of the movie history, 0 if it cannot be read; the movie being made has index one
    /// higher.
    /// </summary>
    private int MoviesReleased => Find<MovieService>()?.CurrentMoviesHistory.CurrentValue?.Movies?.Count ?? 0;

    /// <summary>
    /// An unknown balance is sent as 0, so the event cannot tell it from an empty account.
    /// </summary>
    private long Money => Find<MoneyService>()?.CurrentMoney.CurrentValue?.Value ?? 0;

    /// <summary>The programs bought for the movie; 0 without marketing or a record.</summary>
    private int MarketingCount(Guid movieId) =>
        Find<MovieMarketingService>()?.CurrentMarketing.CurrentValue?.GetMovieApplyedPrograms(movieId)?.ProgramIds?.Count ?? 0;

    /// <summary>
    /// Uses -1 for an unknown date, because 0 could be a real week.
    /// </summary>
    private int TotalWeek => Find<GameDateService>()?.CurrentDate.CurrentValue?.TotalWeek ?? -1;

    /// <summary>
    /// Null means the service was not found, so callers supply a default for the field.
    /// </summary>
    private T? Find<T>()
        where T : class => _services.Find<T>();

    /// <summary>The scale's configured base cost alone; 0 when the settings lack it.</summary>
    private int ScaleBaseCost(MovieScale scale) =>
        Find<MovieCreationScaleConfig>()?.BaseCostByScale is { } costs && costs.TryGetValue(scale, out var cost) ? cost : 0;

    /// <summary>Foreground playtime since the stored start point; -1 without one.</summary>
    private int SecSince(string what, Guid movieId)
    {
        if (movieId == Guid.Empty)
            return -1;
        // A start point of 0 seconds is valid, so the default has to be negative to mark a missing
        // one.
        var stored = _deviceStats.GetInt(MovieKey(what, movieId), -1);
        // A start at 600 seconds read at 780 gives 180. The floor of 0 keeps a total lower than
        // the start point from looking like the -1 for unknown.
        return stored < 0 ? -1 : Math.Max(0, _deviceStats.PlaytimeTotalSec - stored);
    }

    /// <summary>
    /// Called by the release and cancel reports once their event is sent; afterwards SecSince gives
    /// -1 for this movie.
    /// </summary>
    private void ClearMovieKeys(Guid movieId)
    {
        if (movieId == Guid.Empty)
            return;
        foreach (var what in MovieKeySuffixes)
            _deviceStats.DeleteKey(MovieKey(what, movieId));
    }

    /// <summary>1 for a split equal to the genre's ideal shares of the pass, down to 0; -1 without a genre or weights.</summary>
    private float FocusCompat(MovieGenre? genre, IReadOnlyList<MovieProductionStage> tracks, int p1, int p2, int p3)
    {
        // -1 lies outside the 0 to 1 scale, so an unknown result cannot be mistaken for a poor
        // split.
        if (genre is null || Find<MovieGenreIdealTimeDistributionService>() is not { } ideal)
            return -1f;
        // Negative weights count as 0, so they cannot turn a share negative or shrink the sum.
        var weights = tracks.Select(t => Math.Max(0f, ideal.GetIdealWeight(genre, t))).ToArray();
        var sum = weights.Sum();
        // Without a positive weight there are no ideal shares, and the division below would be by
        // zero.
        if (sum <= 0f)
            return -1f;
        // Adds up how far each share lies from its ideal. Weights 2, 1 and 1 give ideals of 0.5,
        // 0.25 and 0.25, so a 50/25/25 split has distance 0 and 100/0/0 has distance 1.
        var distance = MathF.Abs((p1 / 100f) - (weights[0] / sum)) + MathF.Abs((p2 / 100f) - (weights[1] / sum)) + MathF.Abs((p3 / 100f) - (weights[2] / sum));
        // Two splits that each add up to 1 are at most 2 apart, so halving maps the distance to 0
        // to 1: distance 1 scores 0.5. The clamp holds the range if the percents do not form such
        // a split.
        return AnalyticsFormat.Round(Math.Clamp(1f - (distance * 0.5f), 0f, 1f), 2);
    }
}
