/*
 * Builds the events for the start of production, the pre-production screens, the end of a
 * production pass and the experience screen. The start of production stores the playtime and game
 * week that the release report later turns into durations. A pass start stores its own playtime
 * and clears the counters for crits, research points and events; the signals raise them during the
 * pass, and the pass's end reports and clears them again. Track order matters throughout, because
 * points are sent by their position in the track arrays.
 */
using Solvane.Features.Actors;
using Solvane.Features.FilmAnalysis;
using Solvane.Features.Movie;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Features.Movie.MovieCreation;

namespace Solvane.Features.Analytics.Trackers;

/// <summary>
/// The production side of making a movie: production started after the cast was paid, the pre-production screens
/// opened, each production pass completed with what happened during it, and the experience screen opened.
/// </summary>
public sealed partial class MovieCreationAnalytics
{
    /// <summary>
    /// Sends the event first, then stores the start points for the release report and reaches for
    /// the milestones.
    /// </summary>
    private void ReportProductionStarted()
    {
        if (Current is not { Movie: { } movie } current)
            return;
        var actors = Find<ActorsService>();
        var creation = Find<MovieCreationService>();
        // Empty slots and ids the actor service cannot resolve are left out, so the counts, fees
        // and averages below cover only actors that were found.
        var cast = (movie.Actors ?? [])
            .Where(id => id is not null && id.Value != Guid.Empty)
            .Select(id => actors?.GetActor(id.Value))
            .OfType<ActorModel>()
            .ToList();
        var movieId = MovieId(current);
        // The movie being made is not in the history yet, hence the 1 added.
        var movieIndex = MoviesReleased + 1;
        // Read once, so that money_after and is_debt describe the same balance.
        var money = Money;
        // Average throws on an empty sequence, which is why both averages test cast.Count first
        // and send 0 for an empty cast. Fees are summed as long to leave room beyond the int
        // range.
        _analytics.Track(AnalyticsEvents.MovieProductionStarted,
        [
            ("movie_id", AnalyticsFormat.Id(movieId)),
            ("movie_index", movieIndex),
            ("scale", AnalyticsFormat.Scale(movie.Scale)),
            ("audience", AnalyticsFormat.Audience(movie.Audience)),
            ("genre", AnalyticsFormat.Genre(movie.Genre)),
            ("theme_id", ThemeId(movie)),
            ("is_sequel", IsSequel(current)),
            ("total_cost", (long)movie.Costs),
            ("base_cost", (long)ScaleBaseCost(movie.Scale)),
            ("actors_fee_total", cast.Sum(a => (long)(creation?.GetActorFee(a) ?? 0))),
            ("actors_count", cast.Count),
            ("named_actors", cast.Count(a => a is NamedActorModel)),
            ("avg_actor_level", cast.Count == 0 ? 0f : AnalyticsFormat.Round((float)cast.Average(a => a.Level), 2)),
            ("avg_genre_skill", cast.Count == 0 || movie.Genre is not { } genre ? 0f : AnalyticsFormat.Round((float)cast.Average(a => a.GetGenreSkill(genre)), 2)),
            ("hype_start", movie.Hype),
            ("money_after", money),
            ("is_debt", money < 0),
            ("sec_since_concept", SecSince(ConceptPlaytimeKey, movieId)),
        ]);
        StorePlaytime(ProductionPlaytimeKey, movieId);
        // TotalWeek is -1 without a date; the release report reads a negative stored week as
        // unknown and sends -1 for production_weeks.
        _deviceStats.SetInt(MovieKey(ProductionWeekKey, movieId), TotalWeek);
        _milestones.TryReach(AnalyticsMilestones.FirstProductionStarted);
        // True from the second movie on: one movie in the history gives index 2.
        if (movieIndex > 1)
            _milestones.TryReach(AnalyticsMilestones.SecondMovieStarted);
    }

    /// <summary>A pre-production screen opened; <paramref name="stage"/> names its pass.</summary>
    private void ReportPreproductionOpened(MovieStage stage)
    {
        if (Current is not { Movie: { } movie } current)
            return;
        // The count is kept in the device statistics, so an opening after a restart still counts
        // as a reopening. The first opening gives 1, which is not one.
        var count = _deviceStats.Increment(MovieKey(PreproductionOpenedKey(stage), MovieId(current)));
        // Starts again with the screen, so the applied report counts only the slider moves since
        // the latest opening.
        _sliderChanges = 0;
        var tracks = TracksOf(stage);
        var featuresConfig = Find<MovieCreationFeaturesConfig>();
        // Without a service or value the list is empty and the filter below works on no unlocked
        // features.
        var unlocked = Find<MovieUnlockedCreationFeaturesService>()?.CurrentCreationFeatures.CurrentValue?.Value ?? [];
        _analytics.Track(AnalyticsEvents.PreproductionOpened,
        [
            ("movie_id", AnalyticsFormat.Id(MovieId(current))),
            ("stage", AnalyticsFormat.Stage(stage)),
            ("is_reopened", count > 1),
            ("features_limit", featuresConfig?.GetFeaturesLimit(movie.Scale) ?? 0),
            ("features_unlocked", featuresConfig is null ? 0 : tracks.Sum(t => featuresConfig.GetFeatureIds(t, unlocked).Count)),
            ("hints_known", HintsKnown(movie.Genre, tracks)),
        ]);
    }

    /// <summary>A production pass began: its start point is kept and its counters start again.</summary>
    private void OnProductionStageStarted(MovieStage stage)
    {
        // Counters are cleared even without a movie, but a start point needs an id to be stored
        // under.
        var movieId = MovieId(Current);
        _stageCrits = 0;
        _stageResearchPoints = 0;
        _stageEvents = 0;
        if (movieId != Guid.Empty)
            StorePlaytime(StagePlaytimeKey(stage), movieId);
    }

    /// <summary>The pass's end on the timeline, read before the stage services move the movie on.</summary>
    private void ReportProductionStageCompleted(MovieStage stage)
    {
        if (Current is not { Movie: { } movie } current)
            return;
        var tracks = TracksOf(stage);
        // Same order as the pass's track array, so points_track_1 is Acting in the first pass and
        // Music in the second. The fields below read three entries, so a pass needs at least three
        // tracks.
        var points = tracks.Select(movie.GetMasteryPoints).ToArray();
        // real_time_sec is -1 when no start point was stored for this pass. The three counters
        // hold what the signals added since they were last cleared.
        _analytics.Track(AnalyticsEvents.ProductionStageCompleted,
        [
            ("movie_id", AnalyticsFormat.Id(MovieId(current))),
            ("stage", AnalyticsFormat.Stage(stage)),
            ("duration_weeks", Find<MovieProductionExperienceConfig>()?.GetSingleProductionStageDurationWeeks(movie.Scale) ?? 0),
            ("real_time_sec", SecSince(StagePlaytimeKey(stage), MovieId(current))),
            ("points_total", points.Sum()),
            ("points_track_1", points[0]),
            ("points_track_2", points[1]),
            ("points_track_3", points[2]),
            ("points_from_features", FeaturesPoints(movie, tracks)),
            ("crit_count", _stageCrits),
            ("rp_generated", _stageResearchPoints),
            ("events_count", _stageEvents),
            ("hype", movie.Hype),
        ]);
        // Cleared only after sending, so what has been reported is not counted again.
        _stageCrits = 0;
        _stageResearchPoints = 0;
        _stageEvents = 0;
    }

    private void ReportExpOpened()
    {
        if (Current is not { Movie: { } movie } current)
            return;
        // Raised before sending, so the first opening reports open_count 1.
        var count = _deviceStats.Increment(MovieKey(ExpOpenedKey, MovieId(current)));
        // The indexes below follow AllTracks: the three tracks of the first pass, then those of
        // the second. Reordering that array would put points under the wrong field names.
        var points = AllTracks.Select(movie.GetMasteryPoints).ToArray();
        var expStage = Find<MovieCreationExpStageService>();
        _analytics.Track(AnalyticsEvents.MovieExpOpened,
        [
            ("movie_id", AnalyticsFormat.Id(MovieId(current))),
            ("points_total", points.Sum()),
            ("points_acting", points[0]),
            ("points_decor", points[1]),
            ("points_action", points[2]),
            ("points_music", points[3]),
            ("points_vfx", points[4]),
            ("points_atmosphere", points[5]),
            ("is_new_combo", expStage?.IsNewCombo() ?? false),
            ("exp_multiplier", AnalyticsFormat.Round(expStage?.GetCommonMultiplier() ?? 1f, 2)),
            ("open_count", count),
        ]);
    }

    /// <summary>The bonus points of the movie's features (of either pass) whose track belongs to this pass.</summary>
    private int FeaturesPoints(MovieModel movie, IReadOnlyList<MovieProductionStage> tracks)
    {
        // Bonuses come from the settings alone, so without them the share of the features cannot
        // be worked out and is 0.
        if (Find<MovieCreationFeaturesConfig>() is not { } config)
            return 0;
        var points = 0;
        foreach (var id in movie.CreationFeatureIds ?? [])
        {
            // Ids unknown to the settings are skipped. A feature on the Music track adds to the
            // second pass and not to the first, whichever pass it was chosen in.
            if (config.GetConfig(id) is { } feature && tracks.Contains(feature.Stage))
                points += config.GetMasteryPointsBonus(feature, movie.Scale);
        }

        return points;
    }

    /// <summary>How many of the pass's tracks film analysis has revealed for the genre; none without a genre.</summary>
    private int HintsKnown(MovieGenre? genre, IReadOnlyList<MovieProductionStage> tracks) =>
        genre is { } g && Find<FilmAnalysisService>() is { } analysis ? tracks.Count(t => analysis.IsGenreProductionStageAnalyzed(g, t)) : 0;
}
