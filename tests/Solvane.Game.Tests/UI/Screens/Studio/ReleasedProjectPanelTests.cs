/*
 * Tests the studio hub's panel for a movie in cinemas at two levels. The theory builds the view by
 * hand with its own loop and tweens and checks the geometry of the four bars. The other test runs
 * a company game, releases a movie and compares the panel's model and texts with the payouts kept
 * by the distribution service, until the run ends and the panel hides.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.Reviews;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Movie;
using Solvane.Game.Tests.Features.Movie.Making;
using Solvane.UI.Screens.Studio;
using Solvane.UI.Screens.Studio.ReleasedProject;

namespace Solvane.Game.Tests.UI.Screens.Studio;

public sealed class ReleasedProjectPanelTests
{
    /// <summary>
    /// The best of the shown weeks reaches this height. At 100 the expected heights read as
    /// percentages of that week.
    /// </summary>
    private const float MaxHeight = 100f;

    /// <summary>The chart after its grow-in: the newest week first, then the three before it.</summary>
    [Theory]
    [InlineData(new int[0], new[] { 0f, 0f, 0f, 0f })]
    [InlineData(new[] { 500 }, new[] { 100f, 0f, 0f, 0f })]
    [InlineData(new[] { 400, 200 }, new[] { 50f, 100f, 0f, 0f })]
    [InlineData(new[] { 100, 200, 300, 400, 800 }, new[] { 100f, 50f, 37.5f, 25f })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0f, 0f, 0f, 0f })]
    public void The_bars_show_the_last_four_weeks_against_the_best_and_stay_flat_when_nothing_sold(int[] weeks, float[] heights)
    {
        var loop = new GameLoop(new MemoryLog());
        var tweens = new TweenRunner(loop);
        var root = new SceneObject("Panel");
        // The order matters: index 0 is the newest week's bar.
        var bars = Enumerable.Range(0, 4).Select(i => root.CreateChild($"Week{i}").AddComponent(new RectTransform())).ToList();
        var view = root.AddComponent(new ReleasedProjectView(tweens)
        {
            Header = null!,
            SalesLse = new LocalizedText(),
            Stats = bars,
            StartXSize = 8f,
            EndXSize = 40f,
            MaxYSize = MaxHeight,
        });

        view.RefreshStats(weeks);
        // Before any frame has run, the newest bar stands at its start width with no height; the
        // tweens only move it once the loop runs.
        Assert.Equal(8f, bars[0].SizeDelta.X);
        Assert.Equal(0f, bars[0].SizeDelta.Y);
        // Thirty frames of 0.05 seconds give the tweens 1.5 seconds to finish.
        for (var i = 0; i < 30; i++)
            loop.RunFrame(0.05f);

        // For 100, 200, 300, 400, 800 the oldest week drops out, and the rest are divided by 800,
        // newest first: 100, 50, 37.5 and 25. With nothing sold the best is zero, and the heights
        // must still come out as 0.
        Assert.Equal(heights, bars.Select(b => b.SizeDelta.Y));
        // The newest bar grows in only once a week has paid.
        Assert.Equal(weeks.Length == 0 ? 8f : 40f, bars[0].SizeDelta.X);
        // The older bars have their full width in every case, even for weeks that do not exist;
        // only their height is flat.
        Assert.All(bars.Skip(1), b => Assert.Equal(40f, b.SizeDelta.X));
    }

    [Fact]
    public void The_panel_follows_the_movie_in_cinemas_week_by_week_and_hides_when_its_run_is_over()
    {
        using var game = new CompanyTestGame();
        var maker = new MovieMaker(game);
        maker.Found();
        game.Resolve<MovieReviewsService>().SetEnabled(false);
        game.Host.Screens.CloseAllTabs();
        game.Host.RunFrames(3);
        var room = game.Host.App.GameScene!.ScreensRoot!.Find("Studio")!.GetComponent<StudioView>()!.SpawnedStudioUi!;
        // The panel is inactive until a movie is out, so the search has to include inactive
        // objects.
        var panel = room.GetComponentsInChildren<ReleasedProjectView>(includeInactive: true).Single();
        var model = panel.VM!;
        Assert.False(panel.SceneObject.ActiveSelf);

        var movie = MovieFixtures.Released(1);
        game.Resolve<MovieService>().AddMovie(movie);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal((0, 0), (model.TotalSales.CurrentValue, model.WeekSales.CurrentValue.Count));
        Assert.Equal(movie.Name, panel.Header.CurrentText);

        maker.RunWeeks(1);
        var entry = game.Resolve<MovieDistributionService>().GetMovie(movie.Id!.Value)!;
        var paid = entry.ReleaseCompletedPayouts!.Select(p => p.TotalSales).ToList();
        // Guards the comparisons below, which would also hold for two empty lists.
        Assert.NotEmpty(paid);
        Assert.Equal(paid, model.WeekSales.CurrentValue);
        Assert.Equal(paid.Sum(), model.TotalSales.CurrentValue);
        Assert.Equal($"{Solvane.UI.MonoUtils.SharedLocalizationHelper.FormatThousands(paid.Sum())}K tickets sold", ((LocalizedText)panel.SalesLse).CurrentText);

        // With the week above this makes ten weeks, by which time the run is over.
        maker.RunWeeks(9);
        Assert.False(panel.SceneObject.ActiveSelf);
    }
}
