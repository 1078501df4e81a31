/*
 * Follows one movie from its concept to the end of its release and on to a sequel, and compares
 * the recorded events with a table of names and parameter keys. The services send some events
 * themselves, while the test reports the others as the wizard screens would, through the trackers.
 * The table also supplies the set of event names used to filter recordings and to choose where the
 * failing analytics throws. Two further tests run a movie in batch mode and with that failing
 * analytics, to show what is lost and that the movie still gets made.
 */
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Actors;
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.Scale;
using Solvane.Game.Tests.Analytics.Kit;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Employees;
using Solvane.Game.Tests.Features.Movie.Making;
using Solvane.UI.Core;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.Analytics.Trackers;

/// <summary>
/// One movie made through the services and the loop, with the wizard screens' own reports made as the screens make
/// them, read back from the recording provider: each step's event, its parameters in order and the values that
/// matter, a save and load in the middle, and what batch mode and a broken analytics do to it.
/// </summary>
public sealed class MovieFlowAnalyticsTests
{
    private const string Milestone = AnalyticsEvents.OnboardingMilestone;

    // The events of making a movie and their own parameters, in order; the common parameters follow them.
    private static readonly (string Event, string[] Keys)[] MovieSteps =
    [
        (AnalyticsEvents.MovieConceptOpened, ["movie_index", "is_sequel", "original_movie_id", "unlocked_scales", "unlocked_themes", "unlocked_cards", "money"]),
        (Milestone, ["milestone"]),
        (AnalyticsEvents.MovieConceptCompleted, ConceptCompletedKeys),
        (AnalyticsEvents.MovieScenarioCompleted, ["movie_id", "plot_card_id", "development_card_id", "culmination_card_id", "genre_compat_sum", "stage_compat_sum", "known_hints", "card_swaps", "sec_on_screen"]),
        (AnalyticsEvents.MovieActorSelected, ActorSelectedKeys),
        (AnalyticsEvents.MovieProductionStarted, ["movie_id", "movie_index", "scale", "audience", "genre", "theme_id", "is_sequel", "total_cost", "base_cost", "actors_fee_total", "actors_count", "named_actors", "avg_actor_level", "avg_genre_skill", "hype_start", "money_after", "is_debt", "sec_since_concept"]),
        (Milestone, ["milestone"]),
        (AnalyticsEvents.PreproductionOpened, PreproductionOpenedKeys),
        (AnalyticsEvents.PreproductionOpened, PreproductionOpenedKeys),
        (AnalyticsEvents.PreproductionApplied, PreproductionAppliedKeys),
        (AnalyticsEvents.ProductionStageCompleted, StageCompletedKeys),
        (AnalyticsEvents.PreproductionOpened, PreproductionOpenedKeys),
        (AnalyticsEvents.PreproductionApplied, PreproductionAppliedKeys),
        (AnalyticsEvents.ProductionStageCompleted, StageCompletedKeys),
        (AnalyticsEvents.MovieExpOpened, ["movie_id", "points_total", "points_acting", "points_decor", "points_action", "points_music", "points_vfx", "points_atmosphere", "is_new_combo", "exp_multiplier", "open_count"]),
        (AnalyticsEvents.MovieReleased, ["movie_id", "movie_index", "scale", "genre", "theme_id", "audience", "is_sequel", "total_cost", "production_weeks", "real_time_sec", "points_total", "features_count", "marketing_count", "hype", "exp_multiplier", "is_new_combo"]),
        (Milestone, ["milestone"]),
        (AnalyticsEvents.MovieRatingAssigned, ["movie_id", "scale", "genre", "theme_id", "audience", "is_sequel", "rating", "rating_raw", "critics_avg", "critics_rates", "coef_concept", "coef_actors", "coef_quality", "coef_record", "record_share", "rating_cap", "is_capped", "is_repeated_combo", "is_new_record"]),
        (AnalyticsEvents.MovieReleaseStarted, ["movie_id", "rating", "critics_avg", "hype", "fans_before", "is_sequel", "sequel_coef", "interest", "week1_sales", "planned_sales", "planned_revenue", "ticket_price", "release_weeks", "total_cost"]),
        (AnalyticsEvents.MovieReleaseCompleted, ["movie_id", "movie_index", "scale", "genre", "rating", "total_sales", "total_revenue", "fans_gained", "fans_after", "total_cost", "profit", "roi", "is_profitable", "money_after", "weeks_in_release"]),
        (Milestone, ["milestone"]),
        (AnalyticsEvents.DistributionConfirmed, ["movie_id", "types", "types_count", "skipped", "total_cost", "expected_sales", "expected_revenue", "payout_months", "toggle_count", "sec_on_screen", "money_after"]),
        (AnalyticsEvents.MovieWithdrawn, ["movie_id", "movie_index", "scale", "genre", "rating", "reason", "release_revenue", "distribution_types", "distribution_cost", "distribution_revenue", "total_revenue", "total_cost", "profit", "roi", "weeks_in_market", "fans_total"]),
        (AnalyticsEvents.SequelStarted, ["original_movie_id", "original_rating", "original_genre", "original_theme_id", "original_scale", "original_profit", "years_since_original", "bonus_coef", "bonus_blocked", "sequels_made"]),
        (Milestone, ["milestone"]),
        (AnalyticsEvents.MovieConceptOpened, ["movie_index", "is_sequel", "original_movie_id", "unlocked_scales", "unlocked_themes", "unlocked_cards", "money"]),
        (AnalyticsEvents.MovieConceptCompleted, ConceptCompletedKeys),
    ];

    /// <summary>
    /// The key lists are properties because static field initialisers run in textual order: as
    /// fields declared below the table they would still be null when the table is built.
    /// </summary>
    private static string[] ConceptCompletedKeys =>
        ["movie_id", "scale", "audience", "genre", "theme_id", "is_sequel", "genre_theme_compat", "genre_audience_compat", "compat_known", "is_new_combo", "base_cost", "name_length", "scale_changes", "sec_on_screen"];

    private static string[] ActorSelectedKeys => ["movie_id", "slot_index", "actor_id", "actor_kind", "named_status", "actor_level", "fee", "genre_skill", "is_cheapest", "is_best_skill", "list_size", "replaced_actor_id"];

    /// <summary>
    /// Used three times in the table: the first pass's screen is opened, then opened again after
    /// the load, and the second pass opens its own.
    /// </summary>
    private static string[] PreproductionOpenedKeys => ["movie_id", "stage", "is_reopened", "features_limit", "features_unlocked", "hints_known"];

    /// <summary>
    /// The order matters in all these lists, since they are compared with the start of the recorded
    /// keys position by position.
    /// </summary>
    private static string[] PreproductionAppliedKeys => ["movie_id", "stage", "track_1_pct", "track_2_pct", "track_3_pct", "focus_compat", "is_default_focus", "slider_changes", "features_count", "feature_ids", "features_cost", "features_limit", "duration_weeks", "money_after", "sec_on_screen"];

    private static string[] StageCompletedKeys => ["movie_id", "stage", "duration_weeks", "real_time_sec", "points_total", "points_track_1", "points_track_2", "points_track_3", "points_from_features", "crit_count", "rp_generated", "events_count", "hype"];

    /// <summary>
    /// Events the tracker sends in answer to bus signals rather than direct calls. The batch mode
    /// test expects none of them.
    /// </summary>
    private static readonly HashSet<string> SignalDriven =
    [
        AnalyticsEvents.MovieConceptOpened, AnalyticsEvents.MovieProductionStarted, AnalyticsEvents.PreproductionOpened,
        AnalyticsEvents.ProductionStageCompleted, AnalyticsEvents.MovieExpOpened,
    ];

    [Fact]
    public void One_movie_from_concept_to_the_end_of_its_release_reports_every_step_in_order_and_a_reload_keeps_its_counters()
    {
        using var game = MovieMaker.ShippedGame(recordAnalytics: true);
        var maker = new MovieMaker(game);
        var company = maker.Found();
        var tracker = game.Resolve<MovieCreationAnalytics>();
        // Read before the concept stage, because the first opening event must report the balance
        // at that point.
        var moneyBefore = game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value;
        game.Analytics!.Clear();
        var player = MoviePlayer.Careful(3);
        // Filled on the cast screen; its length later sets how many actor events are expected, and
        // its order their ids.
        var cast = new List<Guid>();

        maker.Concept(player, onScreen: () =>
        {
            // Indie to Medium and back: two changes.
            tracker.RegisterScaleChange();
            tracker.RegisterScaleChange();
        });
        var movie = maker.Current.Movie!;
        maker.Scenario(player, onScreen: () =>
        {
            var plot = movie.GetScenarioStageCard(MovieScenarioStage.Plot).CardId;
            // Filling an empty slot is not a swap, and neither is setting the card already there.
            // Only the middle call, from some_card to the plot card, counts, so card_swaps is 1.
            tracker.RegisterScenarioCardSet("", "some_card");
            tracker.RegisterScenarioCardSet("some_card", plot);
            tracker.RegisterScenarioCardSet(plot, plot);
        });
        maker.Cast(player, onScreen: () =>
        {
            var roster = game.Resolve<ActorsService>().CurrentActors.CurrentValue!.Actors.Cast<ActorModel?>().ToList();
            // Reports one selection per slot against the same roster. An empty id stands for no
            // replaced actor.
            for (var slot = 0; slot < movie.Actors!.Count; slot++)
            {
                cast.Add(movie.Actors[slot].Value);
                tracker.TrackActorSelected(slot, movie.Actors[slot].Value, Guid.Empty, roster);
            }
        });
        maker.WaitFor(MovieStage.PreProduction1);

        // Saved at the first pass's screen; loaded again, the screen reopens for the same movie.
        maker.Frame();
        // The load below reads the autosave, so a save still pending would mean going back to an
        // older state than this screen.
        Assert.False(game.Resolve<CompanyService>().IsAutoSavePending);
        // Closes the screen that is still open before the company is loaded again.
        game.Bus.Fire(new CloseScreenSignal(ScreenIds.FilmCreation_PreProduction));
        game.Load(company.AutoSave!.Value);
        // Produces the second opening event of the first pass. It is expected with is_reopened
        // true, which shows that the count of openings survived the load.
        game.Resolve<MovieCreationPreProduction1StageService>().OpenWindow();
        movie = maker.Current.Movie!;
        maker.PreProduction(player, onScreen: () =>
        {
            // Three changes for the first pass and none for the second, so slider_changes must
            // read 3 and then 0.
            tracker.RegisterSliderChange();
            tracker.RegisterSliderChange();
            tracker.RegisterSliderChange();
        });
        maker.WaitFor(MovieStage.PreProduction2);
        maker.PreProduction(player);
        maker.WaitFor(MovieStage.Exp);
        // The expected production time is the week the experience stage was reached minus the week
        // production started, so the current week is taken before the movie is finished.
        var productionWeek = maker.Stages.First(s => s.Stage == MovieStage.ConceptProduction).Week;
        var releaseWeek = maker.Week;
        var made = maker.Finish();
        var movieId = made.Movie.Id!.Value;
        var distribution = game.Resolve<MovieDistributionService>();
        // Runs week by week until the release completes. The limit turns a release that never ends
        // into a failed assertion instead of an endless loop.
        for (var weeks = 0; distribution.GetMovie(movieId)!.Stage != DistributionStage.ReleaseCompleted; weeks++)
        {
            Assert.True(weeks <= MovieMaker.MaxWaitWeeks, "The release did not complete.");
            maker.RunWeeks(1);
        }

        // The results screen: a channel switched on, off and on again, then none taken after all.
        var release = game.Resolve<MovieReleaseAnalytics>();
        // Each switch counts, not the final state, so on, off and on again gives a toggle_count of
        // 3.
        release.RegisterDistributionToggle();
        release.RegisterDistributionToggle();
        release.RegisterDistributionToggle();
        // An empty list of channels is accepted as skipping distribution, and the movie is then
        // withdrawn with the reason no_distribution.
        Assert.True(game.Resolve<MovieDistributionDistributionStageService>().StartStage(movieId, []));
        // Reported before the new concept starts, matching the table, where the sequel event
        // precedes the second concept opening.
        release.TrackSequelStarted(movieId);
        maker.Concept(player, originalMovieId: movieId);

        var reported = Steps(game.Analytics);
        // The table has a single row for choosing an actor, repeated here once per cast member: a
        // cast of three gives three expected events in a row.
        var expected = MovieSteps.SelectMany(s => s.Event == AnalyticsEvents.MovieActorSelected ? Enumerable.Repeat(s, cast.Count) : [s]).ToList();
        Assert.Equal(expected.Select(s => s.Event), reported.Select(e => e.Name));
        // Only the leading keys are compared, since the common parameters come after each event's
        // own.
        for (var i = 0; i < expected.Count; i++)
            Assert.Equal(expected[i].Keys, reported[i].Keys.Take(expected[i].Keys.Length));

        var id = AnalyticsFormat.Id(made.Movie.Id);
        // The last event is left out because it completes the sequel's concept and carries the
        // sequel's id.
        Assert.All(reported.SkipLast(1).Where(e => e.Has("movie_id")), e => Assert.Equal(id, e["movie_id"]));
        var rated = Single(reported, AnalyticsEvents.MovieRatingAssigned);
        // The coefficient is rounded to three places here as well, so that it can match the
        // reported one exactly.
        Assert.Equal([MovieReleaseAnalytics.Rating(made.Movie), AnalyticsFormat.Round(made.Breakdown.CoefConcept, 3), made.Movie.ThemeId],
            [rated["rating"], rated["coef_concept"], rated["theme_id"]]);
        var confirmed = Single(reported, AnalyticsEvents.DistributionConfirmed);
        // A skipped distribution is still confirmed, with no types and no cost, and keeps the
        // number of toggles made.
        Assert.Equal([true, "", 0, 3], [confirmed["skipped"], confirmed["types"], confirmed["total_cost"], confirmed["toggle_count"]]);
        var withdrawn = Single(reported, AnalyticsEvents.MovieWithdrawn);
        Assert.Equal(["no_distribution", 0, 1], [withdrawn["reason"], withdrawn["distribution_cost"], withdrawn["movie_index"]]);
        var sequel = Single(reported, AnalyticsEvents.SequelStarted);
        // The sequel starts straight after the release, so the bonus is blocked as too soon and
        // its coefficient stays at 1.
        Assert.Equal([id, "too_soon", 1f], [sequel["original_movie_id"], sequel["bonus_blocked"], sequel["bonus_coef"]]);
        // The two last events belong to the sequel: its concept opening comes second to last and
        // its completion last.
        var sequelConcept = reported[^2];
        Assert.True((bool)reported[^1]["is_sequel"]!);
        Assert.Equal([2, true, id], [sequelConcept["movie_index"], sequelConcept["is_sequel"], sequelConcept["original_movie_id"]]);
        var opened = reported[0];
        Assert.Equal([1, false, "none", (long)moneyBefore], [opened["movie_index"], opened["is_sequel"], opened["original_movie_id"], opened["money"]]);
        // Each milestone appears once. The sequel's concept and the reopened screen must not
        // repeat earlier ones.
        Assert.Equal(
            ["first_movie_concept", "first_production_started", "first_movie_released", "first_release_completed", "first_sequel"],
            reported.Where(e => e.Name == Milestone).Select(e => e["milestone"]));
        // The sequel completes a concept too, so the first match is taken; the Single helper would
        // fail on two.
        var concept = reported.First(e => e.Name == AnalyticsEvents.MovieConceptCompleted);
        Assert.Equal([2, "indie", made.Movie.ThemeId], [concept["scale_changes"], concept["scale"], concept["theme_id"]]);
        // At the concept stage nobody is cast yet, so the cost equals the configured base of the
        // scale.
        Assert.Equal((long)game.Resolve<MovieCreationScaleConfig>().BaseCostByScale![MovieScale.Indie], concept["base_cost"]);
        var scenario = Single(reported, AnalyticsEvents.MovieScenarioCompleted);
        Assert.Equal(1, scenario["card_swaps"]);
        Assert.Equal(made.Movie.GetScenarioStageCard(MovieScenarioStage.Culmination).CardId, scenario["culmination_card_id"]);
        var actors = reported.Where(e => e.Name == AnalyticsEvents.MovieActorSelected).ToList();
        // Ids and slot numbers are compared in order, so a selection reported for the wrong slot
        // fails here.
        Assert.Equal(cast.Select(AnalyticsFormat.Id), actors.Select(e => e["actor_id"]));
        Assert.Equal(Enumerable.Range(0, cast.Count).Cast<object>(), actors.Select(e => e["slot_index"]));
        var started = Single(reported, AnalyticsEvents.MovieProductionStarted);
        Assert.Equal([1, cast.Count, false], [started["movie_index"], started["actors_count"], started["is_debt"]]);

        var passes = reported.Where(e => e.Name == AnalyticsEvents.PreproductionOpened).Select(e => $"{e["stage"]} {e["is_reopened"]}");
        // The flag is formatted by string interpolation, hence the capitalised True and False.
        Assert.Equal(["production1 False", "production1 True", "production2 False"], passes);
        var applied = reported.Where(e => e.Name == AnalyticsEvents.PreproductionApplied).ToList();
        Assert.Equal([3, 0], applied.Select(e => e["slider_changes"]));
        Assert.Equal(["production1", "production2"], reported.Where(e => e.Name == AnalyticsEvents.ProductionStageCompleted).Select(e => e["stage"]));
        Assert.Equal(1, Single(reported, AnalyticsEvents.MovieExpOpened)["open_count"]);

        var released = Single(reported, AnalyticsEvents.MovieReleased);
        // The reported cost is a boxed long, which has to be unboxed as long before it is narrowed
        // to int; unboxing it directly as int would throw.
        Assert.Equal([1, releaseWeek - productionWeek, made.Movie.Costs, made.Movie.CreationFeatureIds!.Count],
            [released["movie_index"], released["production_weeks"], (int)(long)released["total_cost"]!, released["features_count"]]);
        Assert.True((int)released["real_time_sec"]! >= 0);
        Assert.Equal("1", Assert.Single(game.Analytics.UserProperties, p => p.Name == AnalyticsUserProperties.MoviesReleasedTotal).Value);
        var stats = game.Resolve<AnalyticsDeviceStats>();
        // Pins the list of per-movie keys, because the next assertion checks only what is in it. A
        // new kind of key has to be added here too.
        Assert.Equal(["concept_playtime", "prod_playtime", "prod_week", "exp_opened", "stage1_playtime", "stage2_playtime", "pp1_opened", "pp2_opened"], MovieCreationAnalytics.MovieKeySuffixes);
        // Once the movie is through its release, none of its counters may remain in the device
        // stats.
        Assert.DoesNotContain(MovieCreationAnalytics.MovieKeySuffixes, what => stats.HasKey(AnalyticsDeviceStats.MovieKey(what, made.Movie.Id!.Value)));
    }

    [Fact]
    public void In_batch_mode_the_tracker_hears_no_signal_and_nothing_reaches_the_events_file()
    {
        // Created outside the using block so that the events can be read after the game has been
        // disposed.
        var analytics = new RecordingAnalytics();
        using (var batch = MovieMaker.ShippedGame(extraInstallers: [new RecordingAnalyticsInstaller(analytics)], batchMode: true))
        {
            var maker = new MovieMaker(batch);
            maker.Found();
            maker.Make(MoviePlayer.Careful(4));
        }

        // Shows that the recorder does receive directly reported events in batch mode, so the
        // missing signal-driven ones are not just a silent recorder.
        Assert.Contains(analytics.Events, e => e.Name == AnalyticsEvents.MovieReleased);
        Assert.DoesNotContain(analytics.Events, e => SignalDriven.Contains(e.Name));

        // This game gets no recording installer. After a whole movie, the folder of the local
        // events file must not even exist.
        using var game = MovieMaker.ShippedGame(batchMode: true);
        var fileMaker = new MovieMaker(game);
        fileMaker.Found();
        fileMaker.Make(MoviePlayer.Careful(4));
        Assert.False(Directory.Exists(Path.Combine(game.Host.DataDirectory, LocalFileAnalyticsProvider.FolderName)));
    }

    [Fact]
    public void A_broken_analytics_leaves_every_step_of_the_movie_done_and_logs_warnings()
    {
        using var game = MovieMaker.ShippedGame(extraInstallers: [new BrokenAnalyticsInstaller()]);
        var maker = new MovieMaker(game);
        maker.Found();
        var tracker = game.Resolve<MovieCreationAnalytics>();

        // Every step asserts that its service accepted it and that the loop logged no failure.
        var made = maker.Make(MoviePlayer.Careful(5));
        // Making the movie reports no actor choice, so the tracker is called directly with an id
        // nobody has. It must log a warning and not throw, and that warning comes last in the
        // list.
        tracker.TrackActorSelected(0, Guid.NewGuid(), Guid.Empty, null);

        // The movie must be in the history exactly once, although its reports failed on the way.
        Assert.Equal(made.Movie.Id, game.Resolve<MovieService>().CurrentMoviesHistory.CurrentValue!.Movies!.Single().Id);
        // Other warnings in the log are ignored; only those with the analytics prefix are
        // compared.
        var warnings = game.Host.Log.OfLevel(LogLevel.Warning).Where(w => w.Message.StartsWith("[Analytics] ", StringComparison.Ordinal)).ToList();
        // Takes the step name between the prefix and " not reported", so "[Analytics] Rating not
        // reported" gives "Rating". A prefixed warning without that phrase would make the slice
        // throw. The pre-production and production steps appear twice, once per pass.
        Assert.Equal(
            ["Concept opened", "Concept completed", "Scenario completed", "Production start", "Pre-production opened", "Pre-production applied",
                "Production pass completed", "Pre-production opened", "Pre-production applied", "Production pass completed",
                "Experience opened", "Movie released", "Rating", "Release start", "Actor selected"],
            warnings.Select(w => w.Message["[Analytics] ".Length..w.Message.IndexOf(" not reported", StringComparison.Ordinal)]));
    }

    /// <summary>
    /// Must stay below the table it is built from, since static fields are initialised in textual
    /// order. Names that occur several times in the table collapse into one.
    /// </summary>
    private static readonly HashSet<string> StepNames = [.. MovieSteps.Select(s => s.Event)];

    /// <summary>
    /// Drops events that are not steps of the table and keeps the recorded order, which the main
    /// test relies on.
    /// </summary>
    private static List<RecordedEvent> Steps(RecordingAnalyticsProvider provider) => provider.Events.Where(e => StepNames.Contains(e.Name)).ToList();

    /// <summary>
    /// Fails when the event is missing or was reported more than once, so a lookup also checks that
    /// it is unique.
    /// </summary>
    private static RecordedEvent Single(IEnumerable<RecordedEvent> events, string name) => Assert.Single(events, e => e.Name == name);

    /// <summary>An analytics entry point that fails on every event of making a movie, as a broken step would.</summary>
    private sealed class BrokenAnalyticsInstaller : Installer
    {
        /// <summary>
        /// Binds the failing object as the game's analytics entry point, so the trackers' reports
        /// run into its exception.
        /// </summary>
        public override void InstallBindings() => Container.BindInstance<IAnalytics>(new BrokenMovieAnalytics());
    }

    private sealed class BrokenMovieAnalytics : IAnalytics
    {
        /// <summary>
        /// Throws only for names from the table. Other events are swallowed, so the expected list
        /// of warnings holds nothing but movie steps.
        /// </summary>
        public void Track(string eventName, IReadOnlyList<(string Key, object? Value)>? parameters = null)
        {
            if (StepNames.Contains(eventName))
                throw new InvalidOperationException("analytics down");
        }

        /// <summary>
        /// Accepts and drops the value, so a user property adds no failure of its own.
        /// </summary>
        public void SetUserProperty(string name, string? value)
        {
        }
    }
}
