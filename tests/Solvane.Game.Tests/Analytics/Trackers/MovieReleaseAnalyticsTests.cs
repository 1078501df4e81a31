/*
 * Checks what the release tracker reports by running a test game with a recording provider and
 * reading its events back. The constructor creates and loads a company, and the tests then reach
 * the tracker through a bus signal, through weeks run by the movie maker, or by calling its
 * methods directly. A channel's fee waits in the device stats between the confirmation and the
 * withdrawal, so that test has to follow the game's own order. The return on a cost is a static
 * calculation and is tested without events.
 */
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.Reviews;
using Solvane.Features.Oscars;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Movie;
using Solvane.Game.Tests.Features.Movie.Making;
using Solvane.Utils;

namespace Solvane.Game.Tests.Analytics.Trackers;

/// <summary>The release tracker on a released movie of a loaded company: its rating, its channels and their fees.</summary>
public sealed class MovieReleaseAnalyticsTests : IDisposable
{
    private readonly CompanyTestGame _game;
    private readonly MovieMaker _maker;

    public MovieReleaseAnalyticsTests()
    {
        _game = new CompanyTestGame(
            new Dictionary<string, string> { [TestSettings.GameSettings] = TestSettings.Game((1950, 0, 0), money: 500_000) },
            recordAnalytics: true);
        _game.CreateAndLoad();
        // This movie comes from no screen, so no reviews notice replaces one.
        _game.Resolve<MovieReviewsService>().SetEnabled(false);
        _maker = new MovieMaker(_game);
    }

    private MovieReleaseAnalytics Tracker => _game.Resolve<MovieReleaseAnalytics>();

    private IReadOnlyList<Kit.RecordedEvent> Events => _game.Analytics!.Events;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has a game of its
    /// own to release here.
    /// </summary>
    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The middle case tells the rounding modes apart: 6.5 goes down to the even 6, where rounding
    /// half up would give 7, while 7.5 goes up to 8 under both.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 8)]
    [InlineData(6.5f, 6)]
    [InlineData(6.51f, 7)]
    public void A_rating_without_its_breakdown_reports_the_rate_alone_rounded_half_to_even(float rate, int rating)
    {
        var movie = MovieFixtures.Released(1);
        movie.Rate = rate;
        movie.ThemeId = null;
        movie.CriticsRate = [6f, 7f, 8.5f];

        _game.Bus.Fire(new MovieRatingAssignedSignal(movie));

        var rated = Assert.Single(Events, e => e.Name == AnalyticsEvents.MovieRatingAssigned);
        // The critics' average is (6 + 7 + 8.5) / 3 = 7.1667, sent as 7.17, and a missing theme is
        // sent as an empty string rather than left out.
        Assert.Equal([rating, AnalyticsFormat.Round(rate, 2), 7.17f, "6,7,8.5", ""], [rated["rating"], rated["rating_raw"], rated["critics_avg"], rated["critics_rates"], rated["theme_id"]]);
        Assert.Equal(new object[] { 0f, 0f, 0f, 0f, 0f, 0, false, false, false },
            new[] { "coef_concept", "coef_actors", "coef_quality", "coef_record", "record_share", "rating_cap", "is_capped", "is_repeated_combo", "is_new_record" }.Select(k => rated[k]));
    }

    [Fact]
    public void A_channel_s_fees_come_back_at_the_withdrawal_and_the_toggles_count_from_the_screen_s_opening()
    {
        var movie = MovieFixtures.Released(2);
        var id = movie.Id!.Value;
        _game.Resolve<MovieService>().AddMovie(movie);
        _game.Resolve<MovieUnlockedDistributionTypesService>().TryUnlock(MovieDistributionType.TV);
        // This toggle comes before the weeks that lead to the distribution stage, so it must be
        // missing from the count of 2 asserted below.
        Tracker.RegisterDistributionToggle();
        _maker.RunWeeks(8);
        var stage = _game.Resolve<MovieDistributionDistributionStageService>();
        // The fee is read before the stage starts and serves as the expected value in the stats
        // and in both events.
        var fee = stage.GetApplicationCost(MovieDistributionType.TV, id);
        Tracker.RegisterDistributionToggle();
        Tracker.RegisterDistributionToggle();

        Assert.True(stage.StartStage(id, [MovieDistributionType.TV]));
        var stats = _game.Resolve<AnalyticsDeviceStats>();
        Assert.Equal(fee, stats.GetInt(AnalyticsDeviceStats.MovieKey(MovieReleaseAnalytics.DistributionCostKey, id)));
        _maker.RunWeeks(13);

        var confirmed = Assert.Single(Events, e => e.Name == AnalyticsEvents.DistributionConfirmed);
        Assert.Equal(["tv", 1, false, fee, 2], [confirmed["types"], confirmed["types_count"], confirmed["skipped"], confirmed["total_cost"], confirmed["toggle_count"]]);
        var withdrawn = Assert.Single(Events, e => e.Name == AnalyticsEvents.MovieWithdrawn);
        Assert.Equal(["distribution_ended", 1, fee], [withdrawn["reason"], withdrawn["distribution_types"], withdrawn["distribution_cost"]]);
        // The stored fee is removed once the withdrawal has reported it, so no key stays behind
        // for a finished movie.
        Assert.False(stats.HasKey(AnalyticsDeviceStats.MovieKey(MovieReleaseAnalytics.DistributionCostKey, id)));
        Assert.Contains(Events, e => e.Name == AnalyticsEvents.OnboardingMilestone && (string?)e["milestone"] == AnalyticsMilestones.FirstDistribution);
    }

    [Fact]
    public void A_ceremony_reports_the_player_s_wins_and_only_the_first_winning_year_is_a_first_win()
    {
        var movie = new SerializedGuid(Guid.NewGuid());
        OscarsAwardResultModel Won(OscarsCategory category, int fans) => new() { Category = category, PlayerMovieId = movie, FansDelta = fans, HypeDelta = 2 };
        var first = new OscarsCeremonyModel { Year = 1951, Results = [Won(OscarsCategory.BestMovie, 100), new() { Category = OscarsCategory.Music, CompetitorMovieId = "rival" }, Won(OscarsCategory.VFX, 50)] };
        var model = new OscarsModel { AwardedYears = [1951], Ceremonies = [first] };

        // The null entry and the rival's Music award must both be passed over: two wins remain,
        // with 100 + 50 = 150 fans and 2 + 2 = 4 hype.
        Tracker.TrackCeremonyShown(1951, [.. first.Results, null], 2, model);
        var second = new OscarsCeremonyModel { Year = 1952, Results = [Won(OscarsCategory.Acting, 10)] };
        // The model gets the second ceremony and its year before the call, as it had the first,
        // and the event then carries index 2.
        model.Ceremonies.Add(second);
        model.AwardedYears.Add(1952);
        Tracker.TrackCeremonyShown(1952, second.Results, 1, model);

        var shown = Events.Where(e => e.Name == AnalyticsEvents.GoldenCatCeremonyShown).ToList();
        Assert.Equal([1951, 1, 2, 2, true, "best_movie,vfx", 150, 4, true], shown[0].Parameters.Select(p => p.Value).Take(9));
        Assert.Equal([1952, 2, 1, 1, false, "acting", false], new[] { "ceremony_year", "ceremony_index", "nominees", "wins", "best_movie_won", "won_categories", "is_first_win" }.Select(k => shown[1][k]));
    }

    /// <summary>
    /// A loss keeps its sign, as -2500 / 7500 gives -0.33, and a cost of zero gives 0 instead of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(5000L, 10000L, 0.5f)]
    [InlineData(-2500L, 7500L, -0.33f)]
    [InlineData(5000L, 0L, 0f)]
    public void The_return_on_a_cost_is_the_profit_over_it_to_two_decimals_and_nothing_without_a_cost(long profit, long cost, float roi) =>
        Assert.Equal(roi, MovieReleaseAnalytics.Roi(profit, cost));
}
