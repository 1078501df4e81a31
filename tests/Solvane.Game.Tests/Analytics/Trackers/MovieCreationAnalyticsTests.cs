/*
 * Drives the movie analytics tracker inside a running game and checks the numbers it reports at
 * awkward moments: reopened screens, abandoned or cancelled movies, missing lists and doubled
 * payouts. The constructor founds a company and clears the recorder, so each test starts with no
 * events. Tests then move a movie through its stages with the movie maker, or call the tracker and
 * the bus directly, and read the events back by name. Expected costs and ids are taken from the
 * game's own services rather than written out.
 */
using Solvane.Core.Company;
using Solvane.Features.Actors;
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.FilmAnalysis;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Game.Tests.Analytics.Kit;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Employees;
using Solvane.Game.Tests.Features.Movie.Making;
using Solvane.Utils;

namespace Solvane.Game.Tests.Analytics.Trackers;

/// <summary>The movie tracker's counters, per-movie keys and the values of its reports at the edges of play.</summary>
public sealed class MovieCreationAnalyticsTests : IDisposable
{
    /// <summary>
    /// Handed to the game through an installer in the constructor. The tests read this instance, so
    /// it has to be the one the game is built with.
    /// </summary>
    private readonly RecordingAnalytics _analytics = new();
    private readonly CompanyTestGame _game;
    private readonly MovieMaker _maker;

    /// <summary>
    /// xUnit builds a new instance of the class for every test, so no game, counter or recorded
    /// event is shared between tests.
    /// </summary>
    public MovieCreationAnalyticsTests()
    {
        _game = MovieMaker.ShippedGame(extraInstallers: [new RecordingAnalyticsInstaller(_analytics)]);
        _maker = new MovieMaker(_game);
        _maker.Found();
        // Founding the company comes first and may leave events behind; clearing here keeps them
        // out of the counts and single-event lookups in the tests.
        _analytics.Clear();
    }

    /// <summary>
    /// Resolved on each access instead of in a field initialiser, since initialisers run before the
    /// constructor body has built the game.
    /// </summary>
    private MovieCreationAnalytics Tracker => _game.Resolve<MovieCreationAnalytics>();

    private MovieCreationService Creation => _game.Resolve<MovieCreationService>();

    private MovieCreationConceptStageService Concept => _game.Resolve<MovieCreationConceptStageService>();

    private AnalyticsDeviceStats Stats => _game.Resolve<AnalyticsDeviceStats>();

    /// <summary>
    /// Reads the balance at the moment of the call, so a test that needs the amount before a charge
    /// must store it first.
    /// </summary>
    private long Money => _game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_concept_screen_of_one_movie_is_reported_once_and_keeps_its_scale_changes_and_a_new_movie_starts_again()
    {
        Creation.StartCreation();
        Concept.StartStage();
        Tracker.RegisterScaleChange();
        // Starting the stage again for the same movie must neither report a second opening nor
        // reset the counter: one scale change before it and one after it give the 2 asserted
        // below.
        Concept.StartStage();
        Tracker.RegisterScaleChange();
        var first = Creation.CurrentMovie.CurrentValue!.Movie!;
        first.Name = "Dawn";
        first.ThemeId = "first_love";
        first.Genre = MovieGenre.Drama;
        Assert.True(Concept.TryComplete());
        Assert.Equal(2, _analytics.Single(AnalyticsEvents.MovieConceptCompleted)["scale_changes"]);

        // A second creation counts as a new movie, so its concept screen is reported again and the
        // total of openings becomes 2.
        Creation.StartCreation();
        Concept.StartStage();
        // Closed before a genre or theme is picked, which is why both flags are expected false
        // while the scale already has a value.
        Tracker.TrackConceptClosed();

        Assert.Equal(2, _analytics.Events.Count(e => e.Name == AnalyticsEvents.MovieConceptOpened));
        Assert.Equal(1, _analytics.Events.First(e => e.Name == AnalyticsEvents.MovieConceptOpened)["movie_index"]);
        var closed = _analytics.Single(AnalyticsEvents.MovieConceptClosed);
        Assert.Equal([false, false, "indie"], [closed["had_genre"], closed["had_theme"], closed["scale"]]);
        // The concept playtime of an abandoned concept stays behind.
        Assert.True(Stats.HasKey(AnalyticsDeviceStats.MovieKey(MovieCreationAnalytics.ConceptPlaytimeKey, Creation.CurrentMovie.CurrentValue!.Movie!.Id!.Value)));
    }

    [Fact]
    public void A_closed_concept_reports_the_full_cost_with_the_cast_fees()
    {
        var player = MoviePlayer.Careful(7);
        _maker.Concept(player);
        _maker.Scenario(player);
        var movie = Creation.CurrentMovie.CurrentValue!.Movie!;
        // Puts an actor in the first slot so that the movie's cost contains a fee on top of the
        // scale's base cost.
        movie.Actors![0] = new SerializedGuid(_maker.View.ActiveActors[0].Id!.Value);
        var cost = Creation.GetMovieCost();
        // Guards the test itself: if the fee added nothing, the last assertion would pass even for
        // a report that left the cast out.
        Assert.True(cost > Creation.GetScaleBaseCost(movie.Scale));

        Tracker.TrackConceptClosed();

        // Despite its key, base_cost in this event is expected to hold the full cost, cast
        // included.
        Assert.Equal((long)cost, _analytics.Single(AnalyticsEvents.MovieConceptClosed)["base_cost"]);
    }

    [Fact]
    public void Cancelling_at_the_cast_reports_half_the_cost_and_the_money_after_it_and_forgets_the_movie()
    {
        var player = MoviePlayer.Careful(8);
        _maker.Concept(player);
        _maker.Scenario(player);
        var movie = Creation.CurrentMovie.CurrentValue!.Movie!;
        // Id, cost and balance are read before the decline, so the expected values don't depend on
        // what it changes.
        var id = movie.Id!.Value;
        movie.Actors![0] = new SerializedGuid(_maker.View.ActiveActors[0].Id!.Value);
        var cost = Creation.GetMovieCost();
        var before = Money;

        _game.Resolve<MovieCreationActorsStageService>().Decline();

        var cancelled = _analytics.Single(AnalyticsEvents.MovieCancelled);
        // The fine is half the cost, and money_after must already have that fine taken off. One
        // slot was filled above, hence 1 selected actor.
        Assert.Equal(["actors", (long)(cost / 2), before - (cost / 2), 1], [cancelled["stage"], cancelled["fine"], cancelled["money_after"], cancelled["actors_selected"]]);
        // The elapsed time depends on how fast the test runs, so only its sign is checked.
        Assert.True((int)cancelled["sec_since_concept"]! >= 0);
        // Goes through all the suffixes the tracker declares, so a per-movie key left behind under
        // any of them fails the test.
        Assert.DoesNotContain(MovieCreationAnalytics.MovieKeySuffixes, what => Stats.HasKey(AnalyticsDeviceStats.MovieKey(what, id)));
    }

    [Fact]
    public void An_actor_chosen_without_a_list_is_the_cheapest_and_best_and_a_star_is_named_by_its_phase()
    {
        var player = MoviePlayer.Careful(9);
        _maker.Concept(player);
        _maker.Scenario(player);
        // Added to the current actors as well as passed by id, so the tracker can find the level
        // and status it has to report.
        var star = new NamedActorModel { Id = new SerializedGuid(Guid.NewGuid()), LevelModel = new() { Level = 3 }, Salary = 1000, Status = NamedActorStatus.Peak };
        _game.Resolve<ActorsService>().CurrentActors.CurrentValue!.Actors.Add(star);
        var regular = _maker.View.ActiveActors[0];

        // With an empty list there is nobody to compare with, so the star counts as both cheapest
        // and best, and list_size is 0.
        Tracker.TrackActorSelected(0, star.Id.Value, Guid.Empty, []);
        // The list has three entries but one is null; the expected size of 2 shows that nulls are
        // not counted.
        Tracker.TrackActorSelected(1, regular.Id!.Value, star.Id.Value, [star, null, regular]);
        // Ending the creation leaves no current movie, so the next report has to manage without a
        // movie, an actor or a list.
        Creation.EndCreation(false);
        Tracker.TrackActorSelected(0, Guid.Empty, Guid.Empty, null);

        // Events keep the order of the three calls above, so the index of a report is the index of
        // its call.
        var reports = _analytics.Events.Where(e => e.Name == AnalyticsEvents.MovieActorSelected).ToList();
        Assert.Equal(["named", "peak", 3, true, true, 0], [reports[0]["actor_kind"], reports[0]["named_status"], reports[0]["actor_level"], reports[0]["is_cheapest"], reports[0]["is_best_skill"], reports[0]["list_size"]]);
        Assert.Equal(["regular", "none", 2, AnalyticsFormat.Id(star.Id.Value)], [reports[1]["actor_kind"], reports[1]["named_status"], reports[1]["list_size"], reports[1]["replaced_actor_id"]]);
        Assert.Equal(["none", "none", "regular", 0L, 0], [reports[2]["movie_id"], reports[2]["actor_id"], reports[2]["actor_kind"], reports[2]["fee"], reports[2]["genre_skill"]]);
    }

    [Fact]
    public void What_film_analysis_has_revealed_counts_as_known_each_card_once()
    {
        var player = MoviePlayer.Careful(11);
        // This is the live model of what has been revealed. Entries must be added before the event
        // that counts them is sent, so the screen callbacks add theirs after the choices are made
        // and before the stage completes.
        var revealed = _game.Resolve<FilmAnalysisService>().CurrentModel.CurrentValue!;
        _maker.Concept(player, onScreen: () =>
        {
            var movie = Creation.CurrentMovie.CurrentValue!.Movie!;
            revealed.GenreThemes!.Add(new FilmAnalysisGenreThemeEntry(movie.Genre!.Value, movie.ThemeId));
        });
        _maker.Scenario(player, onScreen: () =>
        {
            var movie = Creation.CurrentMovie.CurrentValue!.Movie!;
            var plot = movie.GetScenarioStageCard(MovieScenarioStage.Plot).CardId;
            // The plot card is revealed twice, by genre and by stage, and the culmination card
            // once. Three entries for two cards must give known_hints of 2.
            revealed.ScenarioCardGenres!.Add(new FilmAnalysisScenarioCardGenreEntry(plot, movie.Genre!.Value));
            revealed.ScenarioCardStages!.Add(new FilmAnalysisScenarioCardStageEntry(plot, MovieScenarioStage.Plot));
            revealed.ScenarioCardStages.Add(new FilmAnalysisScenarioCardStageEntry(movie.GetScenarioStageCard(MovieScenarioStage.Culmination).CardId, MovieScenarioStage.Culmination));
        });
        var genre = Creation.CurrentMovie.CurrentValue!.Movie!.Genre!.Value;
        // Three production stages are revealed for the genre, yet the first pre-production screen
        // is expected to report 2. They are added before the wait below, because the event is sent
        // when that screen opens.
        revealed.GenreProductionStages!.Add(new FilmAnalysisGenreProductionStageEntry(genre, MovieProductionStage.Acting));
        revealed.GenreProductionStages.Add(new FilmAnalysisGenreProductionStageEntry(genre, MovieProductionStage.Decor));
        revealed.GenreProductionStages.Add(new FilmAnalysisGenreProductionStageEntry(genre, MovieProductionStage.Music));
        _maker.Cast(player);
        _maker.WaitFor(MovieStage.PreProduction1);

        Assert.Equal(true, _analytics.Single(AnalyticsEvents.MovieConceptCompleted)["compat_known"]);
        Assert.Equal(2, _analytics.Single(AnalyticsEvents.MovieScenarioCompleted)["known_hints"]);
        Assert.Equal(2, _analytics.Single(AnalyticsEvents.PreproductionOpened)["hints_known"]);
    }

    /// <summary>
    /// Each share runs from its start to the next one, and the last runs to 100. Starts 0, 33, 66
    /// give 33, 33 and 34, which differ by at most 1 and count as default; 0, 32, 66 give 32, 34
    /// and 34, a gap of 2, which doesn't. With only two points no split can be read, so the shares
    /// are 0 and the plan counts as default.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 33, 66 }, 33, 33, 34, true)]
    [InlineData(new[] { 0, 32, 66 }, 32, 34, 34, false)]
    [InlineData(new[] { 0, 50 }, 0, 0, 0, true)]
    public void A_plan_is_the_default_split_when_no_two_tracks_differ_by_more_than_one_percent(int[] starts, int p1, int p2, int p3, bool isDefault)
    {
        Creation.StartCreation();
        // Starts are paired with tracks by position, so a case may not have more starts than there
        // are first-stage tracks.
        var focus = new MovieStageFocusProcess { StagePoints = [.. starts.Select((s, i) => new MovieStageFocusPoint(s, MovieCreationAnalytics.Stage1Tracks[i]))] };

        Tracker.TrackPreproductionApplied(MovieStage.Production1, focus, null, 0);

        var applied = _analytics.Single(AnalyticsEvents.PreproductionApplied);
        Assert.Equal([p1, p2, p3, isDefault], [applied["track_1_pct"], applied["track_2_pct"], applied["track_3_pct"], applied["is_default_focus"]]);
        // Without a genre there are no ideal shares to compare with.
        Assert.Equal(-1f, applied["focus_compat"]);
        // The call passes null and 0 after the focus, and the feature list is still reported as an
        // empty string, not as null.
        Assert.Equal("", applied["feature_ids"]);
    }

    [Fact]
    public void A_pass_counts_its_doubled_payouts_research_points_and_movie_events_and_the_next_pass_starts_from_zero()
    {
        var player = MoviePlayer.Careful(10);
        _maker.Concept(player);
        _maker.Scenario(player);
        _maker.Cast(player);
        _maker.WaitFor(MovieStage.PreProduction1);
        var bus = _game.Bus;
        // Keeps every payout and timeline signal in the order fired. The subscriptions are made
        // before pre-production is applied, because the pass then starts paying out by itself and
        // those payouts belong in the expected totals.
        var heard = new List<object>();
        bus.Subscribe<MovieCreationEmployeeMasteryPointsGeneratedSignal>(heard.Add);
        bus.Subscribe<MovieCreationActorMasteryPointsGeneratedSignal>(heard.Add);
        bus.Subscribe<MovieCreationEmployeeResearchPointsGeneratedSignal>(heard.Add);
        bus.Subscribe<MovieCreationActorResearchPointsGeneratedSignal>(heard.Add);
        bus.Subscribe<Solvane.Features.Timeline.TimelineEventSignal>(heard.Add);
        _maker.PreProduction(player);
        var actor = Creation.CurrentMovie.CurrentValue!.Movie!.Actors![0].Value;
        // Clears what was reported up to the start of the pass, so the events read below come from
        // the two production passes.
        _analytics.Clear();
        var events = _game.Resolve<EventsAnalytics>();

        // Three doubled payouts, one for an employee and two for an actor; the signal's last
        // argument marks them as doubled.
        bus.Fire(new MovieCreationEmployeeMasteryPointsGeneratedSignal(default, MovieProductionStage.Acting, 2, true));
        bus.Fire(new MovieCreationActorMasteryPointsGeneratedSignal(actor, MovieProductionStage.Acting, 2, true));
        bus.Fire(new MovieCreationActorMasteryPointsGeneratedSignal(actor, MovieProductionStage.Decor, 2, true));
        bus.Fire(new MovieCreationEmployeeResearchPointsGeneratedSignal(default, MovieProductionStage.Acting, 2));
        // Zero and negative points must not lower the total: 2, 0, 5 and -4 add 2 + 5 = 7 to
        // whatever the pass generates itself.
        bus.Fire(new MovieCreationActorResearchPointsGeneratedSignal(actor, MovieProductionStage.Acting, 0));
        bus.Fire(new MovieCreationActorResearchPointsGeneratedSignal(actor, MovieProductionStage.Acting, 5));
        bus.Fire(new MovieCreationActorResearchPointsGeneratedSignal(actor, MovieProductionStage.Acting, -4));
        // Two events are offered during the pass, a movie reshoot and a fans party, but
        // events_count is expected to be 1.
        events.TrackOffered(new object(), new("events", "events_movie_reshoot_apply"), false, 0);
        events.TrackOffered(new object(), new("events", "events_fans_party_apply"), false, 0);
        _maker.WaitFor(MovieStage.PreProduction2);
        _maker.PreProduction(player);
        _maker.WaitFor(MovieStage.Exp);

        // What the pass itself paid out before its end, besides the payouts fired here.
        var ends = heard.OfType<Solvane.Features.Timeline.TimelineEventSignal>().ToList();
        // Cuts the heard signals at the end of the first pass, so that payouts of the second one
        // are not counted into it.
        var pass1 = heard.TakeWhile(h => h is not Solvane.Features.Timeline.TimelineEventSignal { EventId: MovieCreationTimelineEventsSignals.OnProduction1Finished }).ToList();
        var passes = _analytics.Events.Where(e => e.Name == AnalyticsEvents.ProductionStageCompleted).ToList();
        Assert.Equal(2, passes.Count);
        Assert.Equal([Crits(pass1), ResearchPoints(pass1), 1], [passes[0]["crit_count"], passes[0]["rp_generated"], passes[0]["events_count"]]);
        // Without that end signal TakeWhile would have taken everything heard, so its presence is
        // checked separately.
        Assert.Contains(ends, e => e.EventId == MovieCreationTimelineEventsSignals.OnProduction1Finished);
        // No event was offered in the second pass; a 1 here would mean the counter was carried
        // over.
        Assert.Equal(0, passes[1]["events_count"]);
        // The first offer was made while the first pass ran, so it should carry that movie's id,
        // scale and stage.
        var offered = _analytics.Events.First(e => e.Name == AnalyticsEvents.EventOffered);
        Assert.Equal([AnalyticsFormat.Id(Creation.CurrentMovie.CurrentValue!.Movie!.Id), "indie", "production1"],
            [offered["movie_id"], offered["movie_scale"], offered["movie_stage"]]);
    }

    /// <summary>
    /// Counts doubled payouts of employees and actors alike; undoubled payouts and other signals in
    /// the list are ignored.
    /// </summary>
    private static int Crits(IEnumerable<object> heard) =>
        heard.Count(h => h is MovieCreationEmployeeMasteryPointsGeneratedSignal { IsCrit: true } or MovieCreationActorMasteryPointsGeneratedSignal { IsCrit: true });

    /// <summary>
    /// Clamps each payout before adding, so a negative one counts as 0 instead of reducing the
    /// others: 2, 0, 5 and -4 give 7, not 3.
    /// </summary>
    private static int ResearchPoints(IEnumerable<object> heard) =>
        heard.Sum(h => h switch
        {
            MovieCreationEmployeeResearchPointsGeneratedSignal e => Math.Max(0, e.Points),
            MovieCreationActorResearchPointsGeneratedSignal a => Math.Max(0, a.Points),
            _ => 0,
        });
}
