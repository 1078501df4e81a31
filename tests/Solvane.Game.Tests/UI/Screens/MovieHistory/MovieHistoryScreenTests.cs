/*
 * Checks how the movie history and sequel screens order, mark and select a company's released
 * movies, by opening the real screens in a running test game. The nested History helper builds the
 * company, dates its movies and closes whatever screens that brought up; a test then opens a
 * screen through it, which runs frames and hands back the view component. From there the tests
 * change services or click scene paths, and compare the view model and the cards with the ids
 * History stored. The empty-history test builds its own game, because History puts movies in.
 * Expected orders follow from the release weeks, so changing those weeks changes nearly all the
 * expected lists.
 */
using Solvane.Engine.Runtime;
using Solvane.Features.Actors;
using Solvane.Features.GameDate;
using Solvane.Features.Movie;
using Solvane.Engine.Localization;
using Solvane.Features.Analytics;
using Solvane.Features.Movie.Reviews;
using Solvane.Features.Oscars;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Movie;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieCreation.ConceptScreen;
using Solvane.UI.Screens.MovieHistory;
using Solvane.UI.Screens.MovieSequel;
using Solvane.UI.Utils;
using Solvane.Utils;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.UI.Screens.MovieHistory;

/// <summary>
/// The history and sequel screens over three released movies: the first released in week 100, the second and the
/// third both in week 148, in that history order.
/// </summary>
public sealed class MovieHistoryScreenTests
{
    /// <summary>
    /// Owns a loaded game for the length of a test. Ids keeps the order of adding, not of display:
    /// Ids[0] is Movie 1, Ids[1] is Movie 2 and Ids[2] is Movie 3, while the screens list them as
    /// 2, 3, 1.
    /// </summary>
    private sealed class History : IDisposable
    {
        public History(bool recordAnalytics = false)
        {
            Game = new CompanyTestGame(recordAnalytics: recordAnalytics);
            Game.CreateAndLoad();
            // Reviews are switched off before the first movie is added, so that adding movies does
            // not set the reviews feature going in these tests.
            Game.Resolve<MovieReviewsService>().SetEnabled(false);
            var service = Game.Resolve<MovieService>();
            Actor = Game.Resolve<ActorsService>().CurrentActors.CurrentValue!.Actors.First(a => a?.Id is not null)!;
            // Seeds 2 and 3 share a week on purpose: the tie shows whether movies of one week keep
            // their release order.
            foreach (var (seed, week) in new[] { (1, 100), (2, 148), (3, 148) })
            {
                var movie = MovieFixtures.Released(seed);
                movie.Name = $"Movie {seed}";
                // Three cast entries cover three cases: an empty id, an actor the company knows,
                // and a random id that matches nobody. Only the middle one may reach the history
                // card.
                movie.Actors = [new SerializedGuid(Guid.Empty), new SerializedGuid(Actor.Id!.Value), new SerializedGuid(Guid.NewGuid())];
                service.AddMovie(movie);
                // The date is written to the last history entry right after AddMovie, which relies
                // on new movies being appended. A year has 48 weeks and a month 4, so week 100
                // becomes (2, 1, 0) and week 148 becomes (3, 1, 0).
                service.CurrentMoviesHistory.CurrentValue!.Movies![^1].ReleaseDate = new GameDateModel(week / 48, week % 48 / 4, week % 4);
                Ids.Add(movie.Id!.Value);
            }

            // Adding movies can bring up screens of its own, so they are closed and a few frames
            // run before a test opens the screen it is about.
            Game.Host.Screens.CloseAllTabs();
            Game.Host.RunFrames(3);
        }

        public CompanyTestGame Game { get; }

        public ActorModel Actor { get; }

        public List<Guid> Ids { get; } = [];

        public SceneObject Root => Game.Host.App.GameScene!.ScreensRoot!;

        /// <summary>
        /// Opens the screen without parameters, runs ten frames so it can build and settle, then
        /// takes T from the scene object named like the screen id. T must sit on that very object,
        /// or the null-forgiving result fails at its first use.
        /// </summary>
        public T Open<T>(string id)
            where T : Component
        {
            Game.Host.Screens.Open(id, null, null);
            Game.Host.RunFrames(10);
            return Root.Find(id)!.GetComponent<T>()!;
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_history_lists_the_newest_week_first_and_a_weeks_movies_in_release_order_with_only_the_known_cast()
    {
        using var history = new History();
        var view = history.Open<MovieHistoryView>(ScreenIds.MovieHistory);

        Assert.Equal(["Movie 2", "Movie 3", "Movie 1"], view.VM!.Movies.CurrentValue.Select(m => m.name));
        Assert.Equal(3, view.Cards.Count);
        // Single proves that the empty and the unknown id were both dropped from a cast of three.
        var cast = Assert.Single(view.VM.Movies.CurrentValue[0].actors!);
        var localization = history.Game.Resolve<LocalizationSystem>();
        Assert.Equal(PersonNamesLocalizationHelper.Get(history.Actor.NameId).GetLocalizedString(localization), cast!.GetLocalizedString(localization));
        // The first card is Movie 2, and week 148 / 48 gives year 3.
        Assert.Equal(3, view.VM.Movies.CurrentValue[0].year);
    }

    [Fact]
    public void An_award_won_while_the_history_is_open_shows_its_badge_at_once()
    {
        using var history = new History();
        var view = history.Open<MovieHistoryView>(ScreenIds.MovieHistory);
        // The badges must start hidden, otherwise the checks after the ceremony could pass without
        // the update having worked.
        Assert.All(view.Cards, card => Assert.False(card.OscarsBest!.ActiveSelf || card.OscarsStage!.ActiveSelf));

        var oscars = history.Game.Resolve<OscarsService>();
        // The results go straight into the model, which is why NotifyChanged has to be called by
        // hand afterwards. Movie 1 gets two awards, Movie 3 one stage award, and the rival's award
        // must light no card.
        oscars.EnsureModel().Ceremonies!.Add(new OscarsCeremonyModel
        {
            Year = 1950,
            Results =
            [
                new OscarsAwardResultModel { Category = OscarsCategory.BestMovie, PlayerMovieId = new SerializedGuid(history.Ids[0]) },
                new OscarsAwardResultModel { Category = OscarsCategory.Acting, PlayerMovieId = new SerializedGuid(history.Ids[0]) },
                new OscarsAwardResultModel { Category = OscarsCategory.Music, PlayerMovieId = new SerializedGuid(history.Ids[2]) },
                new OscarsAwardResultModel { Category = OscarsCategory.VFX, CompetitorMovieId = "rival" },
            ],
        });
        // No frame runs between this call and the assertions, so the open cards have to react
        // within the notification itself.
        oscars.NotifyChanged();

        // Movie 1 is listed last; the best-movie badge stands for both of its awards.
        Assert.Equal([false, false, true], view.Cards.Select(c => c.OscarsBest!.ActiveSelf));
        // In card order 2, 3, 1 the stage badge belongs to Movie 3 alone. Movie 1 also won a stage
        // award, but its best-movie badge replaces the stage one.
        Assert.Equal([false, true, false], view.Cards.Select(c => c.OscarsStage!.ActiveSelf));
    }

    [Fact]
    public void An_empty_history_shows_no_cards_but_its_note()
    {
        using var game = new CompanyTestGame();
        game.CreateAndLoad();
        game.Host.Screens.CloseAllTabs();
        game.Host.RunFrames(3);
        game.Host.Screens.Open(ScreenIds.MovieHistory, null, null);
        game.Host.RunFrames(10);
        var view = game.Host.App.GameScene!.ScreensRoot!.Find(ScreenIds.MovieHistory)!.GetComponent<MovieHistoryView>()!;

        Assert.Empty(view.Cards);
        Assert.True(view.EmptyListLabel!.ActiveSelf);
    }

    [Fact]
    public void The_sequel_screen_selects_the_first_movie_of_the_newest_week_and_keeps_a_selection_through_history_changes()
    {
        using var history = new History();
        var view = history.Open<MovieSequelView>(ScreenIds.MovieSequel);
        var model = view.VM!;
        Assert.Equal([history.Ids[1], history.Ids[2], history.Ids[0]], model.Movies.CurrentValue.Select(m => m.MovieId));
        Assert.Equal(history.Ids[1], model.SelectedMovieId.CurrentValue);

        // The index in the path counts from zero, so Movie[1] is the second card, Movie 3, whose
        // id is Ids[2].
        history.Game.Host.Input.Click(history.Root, "MovieSequel/Window/Content/Scroll/Viewport/Content/Movie[1]");
        Assert.Equal(history.Ids[2], model.SelectedMovieId.CurrentValue);
        // Tapping the selected card again keeps it.
        history.Game.Host.Input.Click(history.Root, "MovieSequel/Window/Content/Scroll/Viewport/Content/Movie[1]");
        Assert.Equal(history.Ids[2], model.SelectedMovieId.CurrentValue);

        var movie = MovieFixtures.Released(4);
        history.Game.Resolve<MovieService>().AddMovie(movie);
        history.Game.Host.RunFrames(2);
        Assert.Equal(4, model.Movies.CurrentValue.Count);
        Assert.Equal(history.Ids[2], model.SelectedMovieId.CurrentValue);
        // The added movie is listed ahead of Movie 3, moving the selected card from index 1 to
        // index 2. The selection therefore has to follow the movie's id and not its position.
        Assert.Equal([false, false, true, false], view.Cards.Select(c => c.SceneObject.GetComponent<Solvane.UI.MonoUtils.UISelectableBackplate>()!.IsSelected));
    }

    [Fact]
    public void Starting_the_sequel_closes_the_screen_reports_it_and_opens_the_concept_of_a_movie_continuing_the_selected_one()
    {
        using var history = new History(recordAnalytics: true);
        history.Open<MovieSequelView>(ScreenIds.MovieSequel);
        // Recording starts after the sequel screen is open, so its own opening is not captured and
        // Single below can demand exactly one signal.
        var opened = history.Game.Record<OpenScreenSignal>();

        history.Game.Host.Input.Click(history.Root, "MovieSequel/Window/Buttons/Start");
        history.Game.Host.RunFrames(10);

        Assert.Equal([ScreenIds.Studio, ScreenIds.FilmCreation_Concept], history.Game.Host.Screens.OpenScreens.Select(s => s.Def.Id));
        var concept = Assert.IsType<MovieCreationConceptParams>(Assert.Single(opened).ScreenParams);
        // Nothing was clicked in the list, so the concept continues the default selection, Movie
        // 2.
        Assert.Equal(history.Ids[1], concept.OriginalMovieId);
        var started = history.Game.Analytics!.Single(AnalyticsEvents.SequelStarted);
        Assert.Contains(started.Parameters, p => p.Key == "original_movie_id" && Equals(p.Value, AnalyticsFormat.Id(history.Ids[1])));
    }
}
