/*
 * Tests the timed reveal of review cards, its sounds, and the two ways of leaving the reviews
 * screen. The nested Reviews helper owns a loaded game and a small clock: Open clears the recorded
 * sounds and signals and sets the clock to zero, and RunUntil then steps the loop to a moment
 * counted from that opening. Tests alternate RunUntil with checks of the visible cards, the sound
 * count and the apply button. Only frames run through RunUntil move the clock; those run directly
 * on the host do not. The last test arrives at the same screen by releasing a movie and following
 * its notice.
 */
using Solvane.Engine.Runtime;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Reviews;
using Solvane.Game.Tests.Features;
using Solvane.UI.Screens.MovieRating;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.UI.Screens.MovieRating;

/// <summary>The reviews screen through the real screen stack over a loaded company.</summary>
public sealed class MovieReviewsScreenTests
{
    private const string ReviewClip = "ReviewAppear";
    /// <summary>
    /// Twenty frames make a second, fine enough to stop on either side of the first reveal: 0.2 is
    /// four steps, 0.3 is six.
    /// </summary>
    private const float Step = 0.05f;

    private static readonly Guid MovieId = new(7, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1);

    private static MovieReviewModel Review(int rate, string text, string critic) => new(critic, text, rate, null, "standart");

    /// <summary>
    /// Takes the first reviews of a fixed list of four, so a count above four still gives four.
    /// </summary>
    private static MovieReviewsParams Params(int reviews) => new(
        MovieId,
        "Northern Wind",
        [.. new[] { Review(8, "standart_bad_01", "critic_01"), Review(6, "standart_bad_02", "critic_02"), Review(3, "standart_bad_03", "critic_03"), Review(9, "standart_bad_01", "critic_04") }.Take(reviews)]);

    private sealed class Reviews : IDisposable
    {
        public Reviews()
        {
            // Game is already created here, because property initializers run before the
            // constructor body.
            Game.CreateAndLoad();
            Game.Host.Screens.CloseAllTabs();
            Game.Host.RunFrames(3);
        }

        public CompanyTestGame Game { get; } = new();

        public SceneObject Root => Game.Host.App.GameScene!.ScreensRoot!;

        public MovieReviewsView View => Root.Find("FilmReviews")!.GetComponent<MovieReviewsView>()!;

        /// <summary>
        /// Holds the signals since the latest Open, which replaces the list; signals of an earlier
        /// opening are not seen through it.
        /// </summary>
        public List<MovieReviewsClosedSignal> Closed { get; private set; } = [];

        public double Time { get; private set; }

        public void Open(MovieReviewsParams param)
        {
            // Recording and clearing come before the screen opens, so that whatever the opening
            // itself triggers is counted.
            Closed = Game.Record<MovieReviewsClosedSignal>();
            Game.Host.Backend.Audio.ClearPlayed();
            Game.Host.Screens.Open(ScreenIds.FilmReviews, param, null);
            Time = 0;
        }

        /// <summary>Runs the loop until <paramref name="seconds"/> after the opening.</summary>
        public void RunUntil(double seconds)
        {
            // Time is a sum of rounded steps. The small tolerance keeps a sum that lands just
            // short of the target from running one frame too many.
            while (Time < seconds - 1e-6)
            {
                Game.Host.App.Loop.RunFrame(Step);
                Time += Step;
            }
        }

        public bool[] Shown() => View.Cards.Select(c => c.SceneObject.ActiveSelf).ToArray();

        /// <summary>
        /// Counts since the last Open by looking for the name inside the clip's path, so folder and
        /// extension do not matter.
        /// </summary>
        public int Sounds() => Game.Host.Backend.Audio.Played.Count(p => p.Clip.Contains(ReviewClip, StringComparison.Ordinal));

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Four_reviews_are_revealed_at_a_quarter_second_and_at_two_three_and_four_seconds_with_one_sound_each_and_the_button_at_five()
    {
        using var reviews = new Reviews();
        reviews.Open(Params(4));
        reviews.RunUntil(0.2);
        Assert.Equal([false, false, false, false], reviews.Shown());
        Assert.False(reviews.View.ApplyButton.SceneObject.ActiveSelf);

        reviews.RunUntil(0.3);
        Assert.Equal([true, false, false, false], reviews.Shown());
        reviews.RunUntil(2.1);
        Assert.Equal([true, true, false, false], reviews.Shown());
        reviews.RunUntil(4.1);
        // The third and fourth cards are checked together after four seconds; their separate
        // moments are not pinned here.
        Assert.Equal([true, true, true, true], reviews.Shown());
        Assert.False(reviews.View.ApplyButton.SceneObject.ActiveSelf);

        reviews.RunUntil(5.1);
        Assert.True(reviews.View.ApplyButton.SceneObject.ActiveSelf);
        // The screen manager shows the view twice as it opens; the reveal ran once all the same.
        Assert.Equal(4, reviews.Sounds());
        // Inactive objects are included so that hidden cards do not change the list. The critic
        // keys passed in Params must come out as translated names, and the first three are
        // compared.
        var names = reviews.Root.Find("FilmReviews")!.GetComponentsInChildren<Solvane.Engine.Ui.LocalizedText>(includeInactive: true)
            .Where(t => t.SceneObject.Name == "Critic").Select(t => t.CurrentText).ToList();
        Assert.Equal(["Nora Vale", "Hugo Marsh", "Celia Brandt"], names.Take(3));
    }

    [Fact]
    public void With_three_reviews_the_fourth_card_never_shows_and_three_sounds_play()
    {
        using var reviews = new Reviews();
        reviews.Open(Params(3));
        reviews.RunUntil(6);

        Assert.Equal([true, true, true, false], reviews.Shown());
        Assert.Equal(3, reviews.Sounds());
        Assert.True(reviews.View.ApplyButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_opening_reveals_only_its_own_reviews_and_stops_the_first_reveal()
    {
        using var reviews = new Reviews();
        reviews.Open(Params(4));
        // One second in, the first card is up and three are still due at two, three and four
        // seconds.
        reviews.RunUntil(1);
        reviews.Game.Host.Screens.CloseTop();
        reviews.Game.Host.RunFrames(10);

        reviews.Open(Params(2));
        reviews.RunUntil(6);

        // A first reveal that was still running would add its remaining sounds to these two within
        // the six seconds, and would bring up further cards.
        Assert.Equal(2, reviews.Sounds());
        Assert.Equal([true, true, false, false], reviews.Shown());
    }

    [Fact]
    public void The_apply_button_closes_the_reviews_and_tells_who_waits_for_them_and_the_close_button_only_closes()
    {
        using var reviews = new Reviews();
        reviews.Open(Params(4));
        reviews.RunUntil(6);
        reviews.Game.Host.Input.Click(reviews.Root, "FilmReviews/Window/Buttons/Done");
        reviews.Game.Host.RunFrames(10);
        Assert.Equal(ScreenIds.Studio, reviews.Game.Host.Screens.TopScreen!.Def.Id);
        // The done button sends one signal carrying the movie id given in the parameters, which is
        // how a waiting listener knows whose reviews were closed.
        Assert.Equal([MovieId], reviews.Closed.Select(s => s.MovieId));

        reviews.Open(Params(4));
        reviews.RunUntil(1);
        // The apply button waits its five seconds; the close button works at once.
        Assert.False(reviews.View.ApplyButton.SceneObject.ActiveSelf);
        reviews.Game.Host.Input.Click(reviews.Root, "FilmReviews/Window/Close");
        reviews.Game.Host.RunFrames(10);
        Assert.Equal(ScreenIds.Studio, reviews.Game.Host.Screens.TopScreen!.Def.Id);
        // The list was renewed by the second Open, so the signal from the done button is not in
        // it, and an empty list means the close button sent nothing.
        Assert.Empty(reviews.Closed);
    }

    [Fact]
    public void A_released_movie_brings_the_notice_and_its_button_the_reviews_of_that_movie_in_its_place()
    {
        using var reviews = new Reviews();
        var movie = MovieFixturesForReviews();
        // No screen is opened by hand here: adding the released movie has to bring up the notice
        // by itself.
        reviews.Game.Resolve<MovieService>().AddMovie(movie);
        reviews.Game.Host.RunFrames(10);
        Assert.Equal(ScreenIds.Toast, reviews.Game.Host.Screens.TopScreen!.Def.Id);

        reviews.Game.Host.Input.Click(reviews.Root, "Toast/Window/Buttons/Continue");
        reviews.Game.Host.RunFrames(10);
        // The notice took the place of the top screen (the experience screen in play), and the reviews took the notice's.
        Assert.Equal([ScreenIds.FilmReviews], reviews.Game.Host.Screens.OpenScreens.Select(s => s.Def.Id));
        Assert.Equal(movie.Name, reviews.View.HeaderText.CurrentText);
    }

    private static MovieModel MovieFixturesForReviews() => Solvane.Game.Tests.Features.Movie.MovieFixtures.Released(3);
}
