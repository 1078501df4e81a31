using Solvane.Core.Company;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Reviews;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Movie;
using Solvane.Game.Tests.Features.Movie.Making;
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
        game.Resolve<MovieService>().AddMovie(MovieFixtures.Released(1));
        new MovieMaker(game).RunWeeks(9);

        game.Host.Screens.CloseAllTabs();
        game.Host.RunFrames(3);
        // Shown once already in this run: opening the hub does not show it again.
        Assert.Equal(ScreenIds.Studio, game.Host.Screens.TopScreen!.Def.Id);

        game.Load(game.Resolve<CompanyService>().CurrentCompany!.AutoSave!.Value);
        game.Host.RunFrames(3);
        Assert.Equal(ScreenIds.FilmDistribution_ReleaseEnded, game.Host.Screens.TopScreen!.Def.Id);
    }
}
