/*
 * Holds the shipped review texts and the release notice to what the reviews code expects. The
 * first test compares the configured categories with the table below, then looks up each text in
 * the English and Russian string tables and reads the arguments out of its placeholders. The
 * second adds a movie to a running game and follows the screen signals from the notice, through
 * its button, to the reviews screen. A new review category has to be added to the table here as
 * well as to the settings and both languages.
 */
using Solvane.Engine.Runtime;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Reviews;
using Solvane.Game.Tests.Localization;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieRating;
using Solvane.UI.Screens.Toast.ContinueButton;

namespace Solvane.Game.Tests.Features.Movie.Reviews;

/// <summary>The review texts the game ships and the notice a released movie brings.</summary>
public sealed class ShippedReviewsTests
{
    private static readonly string[] Bands = ["bad", "neutral", "good", "excellent"];
    private static readonly string[] Genres = ["action", "horror", "comedy", "fantasy", "drama", "adventures"];

    // Each category with the named arguments its texts fill.
    private static readonly Dictionary<string, string[]> Categories = new[]
        {
            Bands.Select(b => ("standart_" + b, Array.Empty<string>())),
            Genres.SelectMany(g => Bands.Select(b => ($"genre_{g}_{b}", Array.Empty<string>()))),
            Bands.Select(b => ("sequel_" + b, Array.Empty<string>())),
            new[]
            {
                ("sequel_too_soon", Array.Empty<string>()), ("sequel_recent_sequel", []), ("repeated_combination", ["genre", "theme"]),
                ("feature_genre_theme_bad", ["genre", "theme"]), ("feature_genre_audience_child_bad", ["genre"]), ("feature_genre_audience_adult_bad", ["genre"]),
                ("feature_focus_under_bad", ["focus"]), ("feature_screenplay_bad", []), ("feature_actor_genre_skill_bad", []), ("feature_quality_bad", []),
                ("feature_genre_theme_good", ["genre", "theme"]), ("feature_genre_theme_excellent", ["genre", "theme"]), ("feature_focus_good", ["focus"]),
                ("feature_screenplay_good", []), ("feature_actor_genre_skill_good", []),
            },
        }.SelectMany(c => c).ToDictionary(c => c.Item1, c => c.Item2);

    private readonly MemoryLog _log = new();

    [Fact]
    public void Every_category_has_three_texts_or_more_the_plain_verdicts_more_in_both_languages_with_the_arguments_it_carries()
    {
        using var game = new CompanyTestGame();
        var shipped = game.Resolve<MovieReviewsConfig>().ReviewsByCategory!;
        // Compared sorted and as a whole, so both a missing category and an unlisted one fail.
        Assert.Equal(Categories.Keys.Order(), shipped.Keys.Order());

        foreach (var locale in new[] { "en", "ru" })
        {
            var table = TestStringTables.In(locale, _log).GetTable(MovieReviewsScreenHelper.ReviewsTableReference)!;
            foreach (var (category, arguments) in Categories)
            {
                var texts = shipped[category];
                // Plain verdicts can fill all four slots of one movie without repeating a text, so
                // they need more than the others: at least six against three.
                Assert.True(texts.Count >= (category.StartsWith("standart_", StringComparison.Ordinal) ? 6 : 3), $"{category} has {texts.Count} texts.");
                foreach (var id in texts)
                {
                    var text = table.GetEntry(id)?.GetTranslation(locale);
                    // An id without an entry arrives here as null and fails with its name and
                    // language.
                    Assert.False(string.IsNullOrWhiteSpace(text), $"{id} has no {locale} text.");
                    // Takes the word after each opening brace, so a placeholder with a format
                    // after its name still yields the name. Repeats count once.
                    var named = System.Text.RegularExpressions.Regex.Matches(text!, @"\{(\w+)").Select(m => m.Groups[1].Value).Distinct().Order();
                    // The sets must match exactly: a text for a category without arguments may
                    // have no placeholder, and one with genre and theme has to use both.
                    Assert.Equal(arguments.Order(), named);
                }
            }
        }
    }

    [Fact]
    public void A_released_movie_brings_a_notice_in_place_of_the_screen_whose_button_opens_its_four_reviews()
    {
        using var game = new CompanyTestGame();
        game.CreateAndLoad();
        // Opened before recording starts, so the list holds only the signals the released movie
        // causes.
        game.Bus.Fire(new OpenScreenSignal(Screens.Studio, null, OpenScreenSignal.OpenType.Open, null));
        var screens = game.Record<OpenScreenSignal>();
        var movie = MovieFixtures.Released(1);

        game.Resolve<MovieService>().AddMovie(movie);

        var notice = Assert.Single(screens, s => s.ScreenId == Screens.Toast);
        Assert.Equal(OpenScreenSignal.OpenType.Replace, notice.Type);
        var button = ((MovieReviewsScreenHelper.MovieReviewsScreenParams)notice.ScreenParams!).ComponentParams.OfType<ToastContinueButtonParams>().Single();
        // The button doesn't close the notice itself, as its action already replaces it with the
        // reviews screen.
        Assert.False(button.CloseAfterApply);
        button.ApplyAction!();
        var opened = Assert.Single(screens, s => s.ScreenId == Screens.FilmReviews);
        Assert.Equal(OpenScreenSignal.OpenType.Replace, opened.Type);
        var reviews = (MovieReviewsParams)opened.ScreenParams!;
        Assert.Equal((movie.Id!.Value, movie.Name), (reviews.MovieId, reviews.MovieName));
        Assert.Equal(4, reviews.Reviews.Count);
        // The rates are worked out again from the movie in the history, in slot order, so the
        // screen has to show the same four in the same order.
        Assert.Equal(MovieReviewsService.GetReviewRates(game.Resolve<MovieService>().GetMovie(movie.Id.Value)), reviews.Reviews.Select(r => r.ReviewRate));
        Assert.All(reviews.Reviews, r => Assert.Matches("^critic_[0-9]{2}$", r.ReviewerId));
    }
}
