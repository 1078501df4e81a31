/*
 * Checks the screen that opens after a movie's cinema run: the figures it shows, the channels it
 * offers and what confirming does. The nested Results class founds a company, unlocks the given
 * channels, adds a released movie and runs the calendar until the screen is on top, so each test
 * starts from there. Tests then pick channels by click or command, change the money and confirm,
 * reading the outcome from the view model, the movie's distribution stage and the recorded closing
 * signals.
 */
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.Reviews;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Movie;
using Solvane.Game.Tests.Features.Movie.Making;
using Solvane.UI.MonoUtils;
using Solvane.UI.Screens.MovieDistribution;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.UI.Screens.MovieDistribution;

/// <summary>The release results screen as the release service opens it when a movie's eight cinema weeks have paid.</summary>
public sealed class MovieDistributionScreenTests
{
    private const string Confirm = "FilmDistribution_ReleaseEnded/Window/Buttons/Confirm";

    /// <summary>
    /// Owns the game that a test plays in, so it has to be disposed, which the using declarations
    /// do. Its constructor leaves the results screen open, and the properties read the live game
    /// and not a copy of its state.
    /// </summary>
    private sealed class Results : IDisposable
    {
        /// <param name="unlocked">The channels the company has when the cinema run ends.</param>
        public Results(params MovieDistributionType[] unlocked)
        {
            Game = new CompanyTestGame(new Dictionary<string, string> { [TestSettings.GameSettings] = TestSettings.Game((1950, 0, 0), money: 500_000, fans: 200) });
            new MovieMaker(Game).Found();
            Game.Resolve<MovieReviewsService>().SetEnabled(false);
            Game.Host.Screens.CloseAllTabs();
            Game.Host.RunFrames(3);
            // Channels are unlocked before the movie is added and the weeks run, so they are in
            // place when the screen opens. The assertion stops the test if an unlock is refused,
            // since the offer would then be empty for the wrong reason.
            foreach (var type in unlocked)
                Assert.True(Game.Resolve<MovieUnlockedDistributionTypesService>().TryUnlock(type));
            var movie = MovieFixtures.Released(1);
            MovieId = movie.Id!.Value;
            Game.Resolve<MovieService>().AddMovie(movie);
            // Recording starts before the screen can open, so the list holds the closing signals
            // from the very first one.
            Closed = Game.Record<MovieDistributionReleaseResultsClosedSignal>();
            // Nine weeks take the calendar past the end of the eight paid cinema weeks, and the
            // frames that follow give the screen time to open.
            new MovieMaker(Game).RunWeeks(9);
            Game.Host.RunFrames(5);
            Assert.Equal(ScreenIds.FilmDistribution_ReleaseEnded, Game.Host.Screens.TopScreen!.Def.Id);
        }

        public CompanyTestGame Game { get; }

        public Guid MovieId { get; }

        public List<MovieDistributionReleaseResultsClosedSignal> Closed { get; }

        public SceneObject Root => Game.Host.App.GameScene!.ScreensRoot!;

        /// <summary>
        /// Looked up again at each use, so after the screen is closed and reopened, View and Model
        /// refer to the screen that is there now.
        /// </summary>
        public MovieDistributionView View => Root.Find("FilmDistribution_ReleaseEnded")!.GetComponent<MovieDistributionView>()!;

        public MovieDistributionViewModel Model => View.VM!;

        public MovieDistributionMovieModel Entry => Game.Resolve<MovieDistributionService>().GetMovie(MovieId)!;

        public string Top => Game.Host.Screens.TopScreen!.Def.Id;

        /// <summary>
        /// The ten frames after the click let a closing screen leave the stack, so Top can be read
        /// straight away.
        /// </summary>
        public void Click(string path)
        {
            Game.Host.Input.Click(Root, path);
            Game.Host.RunFrames(10);
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_results_show_the_cinema_runs_money_and_tickets_in_thousands_and_offer_only_the_channels_selling_in_this_era()
    {
        // Both channels are unlocked, so tapes missing from the offer below must be due to the era
        // and not to a missing unlock.
        using var results = new Results(MovieDistributionType.TV, MovieDistributionType.VHS);
        var release = results.Game.Resolve<MovieDistributionReleaseStageService>();

        Assert.Equal(release.GetReleaseTotalRevenue(results.MovieId), results.Model.Revenue.CurrentValue);
        Assert.Equal(release.GetReleaseTotalSales(results.MovieId), results.Model.Sales.CurrentValue);
        Assert.Contains(SharedLocalizationHelper.FormatThousands(results.Model.Revenue.CurrentValue), ((LocalizedText)results.View.BodyText).CurrentText);
        // Tapes sell nothing in 1950; a medium movie pays twice the era's television fee.
        var offered = Assert.Single(results.Model.AvailableTypes.CurrentValue!);
        // The cost of 6000 is twice a television fee of 3000. The tests about paying use this same
        // amount as their limit.
        Assert.Equal((MovieDistributionType.TV, 6000), (offered.Type, offered.Cost));
        Assert.Equal([MovieDistributionType.TV], results.View.Cards.Keys);
        Assert.True(results.View.ChooseCaption.ActiveSelf);
        Assert.True(results.View.CardsList.ActiveInHierarchy);
        Assert.False(results.View.NoChannelsText.ActiveInHierarchy);
    }

    [Fact]
    public void A_card_tapped_twice_is_unpicked_and_both_taps_count_for_the_analytics()
    {
        using var results = new Results(MovieDistributionType.TV);
        var analytics = results.Game.Resolve<MovieReleaseAnalytics>();
        // The counter is compared with its earlier value, and it must rise by two: taking a
        // channel off counts as a toggle just like picking it.
        var before = analytics.DistributionToggles;
        const string card = "FilmDistribution_ReleaseEnded/Window/Content/Scroll/Viewport/Content/Channel";

        results.Click(card);
        Assert.Equal([MovieDistributionType.TV], results.Model.PickedTypes.CurrentValue);
        Assert.True(results.View.Cards[MovieDistributionType.TV].SelectableBackplate.IsSelected);
        results.Click(card);
        Assert.Empty(results.Model.PickedTypes.CurrentValue);
        Assert.False(results.View.Cards[MovieDistributionType.TV].SelectableBackplate.IsSelected);
        Assert.Equal(before + 2, analytics.DistributionToggles);
    }

    [Fact]
    public void Channels_the_money_cannot_pay_keep_the_screen_until_the_money_comes_then_confirming_starts_them_and_closes()
    {
        using var results = new Results(MovieDistributionType.TV);
        results.Model.PickType.Execute(MovieDistributionType.TV);
        // One unit short of the 6000 that television costs, so this tests the exact limit: 5999 is
        // refused and 6000 is enough.
        results.Game.SetMoney(5_999);
        Assert.False(results.Model.CanApply.CurrentValue);

        results.Click(Confirm);
        Assert.Equal(ScreenIds.FilmDistribution_ReleaseEnded, results.Top);
        // A refused confirmation must keep the pick, because the second Confirm below pays for it
        // without picking the channel again.
        Assert.Equal([MovieDistributionType.TV], results.Model.PickedTypes.CurrentValue);
        Assert.Empty(results.Closed);

        results.Game.SetMoney(6_000);
        Assert.True(results.Model.CanApply.CurrentValue);
        results.Click(Confirm);
        Assert.Equal(ScreenIds.Studio, results.Top);
        Assert.Equal([results.MovieId], results.Closed.Select(s => s.MovieId));
        Assert.Equal(DistributionStage.Distribution, results.Entry.Stage);
        // Starting with exactly 6000 and ending with 0 shows that the channel's cost was charged
        // once and in full.
        Assert.Equal(0, results.Game.Resolve<Solvane.Features.Money.MoneyService>().CurrentMoney.CurrentValue!.Value);
    }

    [Fact]
    public void Without_channels_the_empty_choice_takes_the_movie_off_the_market_and_closes()
    {
        using var results = new Results();
        Assert.Empty(results.View.Cards);
        // With no channel to pick, an empty choice is a valid answer, so the player can confirm at
        // once and is not stuck on the screen.
        Assert.True(results.Model.CanApply.CurrentValue);

        // A line that says research opens channels stands where the ask and the empty list would be.
        Assert.False(results.View.ChooseCaption.ActiveInHierarchy);
        Assert.False(results.View.CardsList.ActiveInHierarchy);
        Assert.True(results.View.NoChannelsText.ActiveInHierarchy);
        var line = results.View.NoChannelsText.GetComponent<LocalizedText>()!.CurrentText;
        Assert.Contains("research", line, StringComparison.OrdinalIgnoreCase);
        // Nothing can be chosen here, so neither the body text nor the research line may put a
        // question to the player.
        Assert.DoesNotContain("?", ((LocalizedText)results.View.BodyText).CurrentText + line, StringComparison.Ordinal);

        results.Click(Confirm);
        // Ended without a notice: the hub is on top again.
        Assert.Equal(ScreenIds.Studio, results.Top);
        Assert.Equal([results.MovieId], results.Closed.Select(s => s.MovieId));
        Assert.Equal(DistributionStage.Ended, results.Entry.Stage);
    }

    [Fact]
    public void Results_of_a_movie_no_longer_between_its_cinema_run_and_its_channels_still_let_the_player_out()
    {
        using var results = new Results();
        results.Click(Confirm);
        // The first confirmation has ended the movie's distribution and recorded a signal.
        // Clearing the list makes the last assertion speak only for the second closing.
        results.Closed.Clear();

        results.Game.Host.Screens.Open(ScreenIds.FilmDistribution_ReleaseEnded, new MovieDistributionParams(results.MovieId, false), null);
        results.Game.Host.RunFrames(10);
        // The movie is already at its Ended stage, so there is nothing left to apply. Confirm must
        // still close the screen, but without sending the closing signal again.
        Assert.False(results.Model.CanApply.CurrentValue);

        results.Click(Confirm);
        Assert.Equal(ScreenIds.Studio, results.Top);
        Assert.Empty(results.Closed);
    }
}
