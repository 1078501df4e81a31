/*
 * Plays a movie's cinema run to its end in a company game, then loads the company's autosave and
 * checks that the hub brings up the results screen again. The movie has to be added before the
 * weeks run, and the hub has to be seen on top before the load, so that the reopened screen can
 * only come from loading.
 */
using Solvane.Core.Company;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.Reviews;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Movie;
using Solvane.Game.Tests.Features.Movie.Making;
using Solvane.UI.Screens.MovieDistribution;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.UI.Screens.Studio;

public sealed class StudioHubReleaseTests
{
    [Fact]
    public void After_a_load_the_hub_reopens_the_results_of_a_finished_release_the_player_never_saw_in_that_slot()
    {
        using var game = new CompanyTestGame(new Dictionary<string, string> { [TestSettings.GameSettings] = TestSettings.Game((1950, 0, 0), money: 500_000, fans: 200) });
        game.CreateAndLoad();
        game.Resolve<MovieReviewsService>().SetEnabled(false);
        var movie = MovieFixtures.Released(1);
        var movieId = movie.Id!.Value;
        game.Resolve<MovieService>().AddMovie(movie);
        new MovieMaker(game).RunWeeks(9);

        game.Host.Screens.CloseAllTabs();
        game.Host.RunFrames(3);
        // Shown once already in this run: opening the hub does not show it again.
        Assert.Equal(ScreenIds.Studio, game.Host.Screens.TopScreen!.Def.Id);

        // Loads the company's own autosave slot within the same running game, so what was already
        // shown before the load must not hold the results back.
        game.Load(game.Resolve<CompanyService>().CurrentCompany!.AutoSave!.Value);
        game.Host.RunFrames(3);
        Assert.Equal(ScreenIds.FilmDistribution_ReleaseEnded, game.Host.Screens.TopScreen!.Def.Id);
        // The real results screen, filled for the movie of that slot.
        var results = game.Host.App.GameScene!.ScreensRoot!.Find(ScreenIds.FilmDistribution_ReleaseEnded)!.GetComponent<MovieDistributionView>()!.VM!;
        var release = game.Resolve<MovieDistributionReleaseStageService>();
        // Checked first because the comparisons after it would also pass if both sides were zero.
        Assert.True(results.Sales.CurrentValue > 0);
        Assert.Equal(release.GetReleaseTotalSales(movieId), results.Sales.CurrentValue);
        Assert.Equal(release.GetReleaseTotalRevenue(movieId), results.Revenue.CurrentValue);
        Assert.True(results.CanApply.CurrentValue);
    }
}
