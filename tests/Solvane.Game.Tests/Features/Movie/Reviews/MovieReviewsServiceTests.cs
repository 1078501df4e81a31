/*
 * Tests how the four reviews of a movie are put together, with chance replaced by a script. The
 * constructor starts a real company game for the movie history and the compatibility services,
 * then builds its own reviews service over a small made-up text config. All review categories and
 * the service share one SlotDraws, so a test queues its values in the exact order the code will
 * draw them, then checks both the reviews and the ranges asked for. Movies enter through Add and
 * are given their critics' rates through Rated before reviews are created.
 */
using Solvane.Engine.Runtime;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Audience;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.Rating;
using Solvane.Features.Movie.Reviews;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.Features.Movie.Sequel;
using Solvane.Engine.Container;

namespace Solvane.Game.Tests.Features.Movie.Reviews;

/// <summary>
/// The four reviews of a movie drawn from a source whose slot, kind and coin draws a test scripts (every draw over a
/// range of two to four values); text and critic picks take the first candidate, and random orders keep list order.
/// The plain verdicts have eight texts each, every other category one, so a second draw of a category runs dry.
/// </summary>
public sealed class MovieReviewsServiceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the game, the queue of draws
    /// and the list of asked ranges start fresh every time.
    /// </summary>
    private readonly CompanyTestGame _game = new();
    private readonly SlotDraws _draws = new();
    private readonly MovieReviewsService _reviews;
    /// <summary>
    /// Kept apart from the service so that tests can read its candidate lists and derive the
    /// expected categories from them.
    /// </summary>
    private readonly MovieReviewCategory_Feature _feature;

    public MovieReviewsServiceTests()
    {
        _game.CreateAndLoad();
        // Switched off before any test adds a movie; the tests call the instance built below,
        // which draws from the script.
        _game.Resolve<MovieReviewsService>().SetEnabled(false);
        var config = new MovieReviewsConfig { ReviewsByCategory = [] };
        foreach (var band in new[] { "bad", "neutral", "good", "excellent" })
        {
            // Four plain verdicts of one band need four different texts. With eight, at least five
            // are left even for the fourth, so picking one never has the two to four candidates
            // that SlotDraws treats as a scripted draw.
            config.ReviewsByCategory["standart_" + band] = [.. Enumerable.Range(1, 8).Select(i => $"standart_{band}_{i}")];
            config.ReviewsByCategory["genre_drama_" + band] = ["genre_drama_" + band];
            config.ReviewsByCategory["genre_action_" + band] = ["genre_action_" + band];
            config.ReviewsByCategory["sequel_" + band] = ["sequel_" + band];
        }

        foreach (var category in new[]
                 {
                     "sequel_too_soon", "sequel_recent_sequel", "repeated_combination", "feature_genre_theme_bad", "feature_genre_audience_child_bad",
                     "feature_genre_audience_adult_bad", "feature_focus_under_bad", "feature_screenplay_bad", "feature_actor_genre_skill_bad",
                     "feature_quality_bad", "feature_genre_theme_good", "feature_genre_theme_excellent", "feature_focus_good",
                     "feature_screenplay_good", "feature_actor_genre_skill_good",
                 })
        {
            // The text id equals the category id, and a choice of one is no scripted draw either.
            config.ReviewsByCategory[category] = [category];
        }

        // Taken from the game's container, as in the tests, so a sequel registered by a test is
        // seen by the sequel category.
        var sequels = R<MovieSequelService>();
        _feature = new MovieReviewCategory_Feature(config, _draws, R<MovieGenreThemeCombinationService>(), R<MovieGenreAudienceCompatibilityService>(),
            R<MovieGenreIdealTimeDistributionService>(), R<MovieScenarioCardGenreCompatibilityService>(), R<MovieScenarioCardStageCompatibilityService>(),
            R<MovieGenreActorSkillCompatibilityService>(), R<MovieQualityCharacteristicService>(), R<MovieRecordCoefficientService>(), R<MovieService>());
        _reviews = new MovieReviewsService(
            new MovieReviewCategory_Standard(config, _draws),
            new MovieReviewCategory_Genre(config, _draws),
            _feature,
            new MovieReviewCategory_Sequel(config, _draws, sequels),
            new MovieReviewCategory_RepeatedCombination(config, _draws, R<MovieRepeatedCombinationService>()),
            R<MovieRepeatedCombinationService>(),
            R<SignalBus>(),
            R<MovieService>(),
            _draws);
    }

    private MovieService Movies => R<MovieService>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// 7.9 becomes 7, with no rounding up. Two critics leave two places for the movie's own rate:
    /// 6.5 becomes 6 and 7.5 becomes 8, both to the even neighbour. Of five critics only the first
    /// four are used, and a null movie gives four zeros.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7.9f, 8.2f, 6.5f, 9.0f }, 0f, new[] { 7, 8, 6, 9 })]
    [InlineData(new[] { 3.2f, 5.9f }, 6.5f, new[] { 3, 5, 6, 6 })]
    [InlineData(new[] { 3.2f, 5.9f }, 7.5f, new[] { 3, 5, 8, 8 })]
    [InlineData(new[] { 1f, 2f, 3f, 4f, 5f }, 9f, new[] { 1, 2, 3, 4 })]
    public void Review_rates_are_the_critics_rates_truncated_padded_with_the_rate_rounded_half_to_even(float[] critics, float rate, int[] rates)
    {
        var movie = new MovieModel { CriticsRate = [.. critics], Rate = rate };

        Assert.Equal(rates, MovieReviewsService.GetReviewRates(movie));
        Assert.Equal([0, 0, 0, 0], MovieReviewsService.GetReviewRates(null));
    }

    [Fact]
    public void A_sequel_that_repeats_the_pair_of_the_movie_before_gets_both_remarks_in_distinct_drawn_slots()
    {
        var original = Add(MovieFixtures.Released(1));
        var sequel = MovieFixtures.Released(2);
        // The link is made by id, so it can be registered before the sequel itself enters the
        // history.
        R<MovieSequelService>().RegisterSequel(sequel.Id!.Value, original);
        var movie = Rated(Add(sequel), 7.9f, 8.2f, 6.5f, 9.0f);
        // The sequel slot is 2; the pair's draw of 2 among the three slots left is slot 3; slots 0 and 1 draw plain verdicts.
        _draws.Enqueue(2, 2, 0, 0);

        var reviews = _reviews.CreateReviews(movie);

        // One draw over four slots for the sequel remark, one over the three left for the pair
        // remark, then one draw of kind, also over three values, for each of the two open slots.
        Assert.Equal([(0, 4), (0, 3), (0, 3), (0, 3)], _draws.Asked);
        Assert.Equal(["standart_good", "standart_good", "sequel_too_soon", "repeated_combination"], reviews.Select(r => r.ReviewCategoryId));
        // Rates belong to the slot, not to the kind of review: the sequel remark in slot 2 carries
        // the third critic's 6.
        Assert.Equal([7, 8, 6, 9], reviews.Select(r => r.ReviewRate));
        Assert.Equal(["genre", "theme"], reviews[3].ReviewArguments!.Keys.Order());
        AssertAllDistinct(reviews);
    }

    [Fact]
    public void Without_a_sequel_the_pair_remark_may_take_any_slot_and_no_slot_is_drawn_for_a_plain_movie()
    {
        Add(MovieFixtures.Released(1));
        var repeated = Rated(Add(MovieFixtures.Released(2)), 6, 6, 6, 6);
        // The first 0 puts the pair remark in slot 0 and the other three make the remaining slots
        // plain, which leaves the queue empty for the second half.
        _draws.Enqueue(0, 0, 0, 0);

        Assert.Equal("repeated_combination", _reviews.CreateReviews(repeated)[0].ReviewCategoryId);
        Assert.Equal((0, 4), _draws.Asked[0]);

        _draws.Asked.Clear();
        var plain = Rated(Add(MovieFixtures.Released(3, MovieGenre.Comedy, "heist")), 2, 2, 2, 2);
        _draws.Enqueue(0, 0, 0, 0);
        Assert.Equal(["standart_bad"], _reviews.CreateReviews(plain).Select(r => r.ReviewCategoryId).Distinct());
        // Four draws of kind and none over four slots, because neither special remark applies to a
        // new pair without a predecessor.
        Assert.Equal(Enumerable.Repeat((0, 3), 4), _draws.Asked);
    }

    [Fact]
    public void At_most_one_genre_and_two_feature_reviews_further_draws_of_those_kinds_become_plain_verdicts()
    {
        // A love story told as an action movie for children: neither the theme nor the audience suits the genre.
        var movie = Rated(Add(MovieFixtures.Released(1, MovieGenre.Action, "first_love")), 2, 2, 2, 2);
        movie.Audience = MovieAudience.Child;
        var bad = _feature.GetBadCandidates(movie, movie.Genre!.Value).Select(c => c.CategoryId).ToList();
        // With only two weaknesses a third feature draw would fail for want of candidates, and the
        // limit of two would go untested.
        Assert.True(bad.Count >= 3, "The fixture should have three weaknesses: " + string.Join(", ", bad));
        // A kind of 0 is plain, 1 genre and 2 feature. The second 1 finds the genre review already
        // used and turns plain. A rate of 2 goes straight to the bad list, so no coin value is
        // queued.
        _draws.Enqueue(1, 1, 2, 2);

        var reviews = _reviews.CreateReviews(movie);

        Assert.Equal(["genre_action_bad", "standart_bad", bad[0], bad[1]], reviews.Select(r => r.ReviewCategoryId));
        // The third 2 is over the limit of two feature reviews and turns plain; the 0 is plain to
        // begin with.
        _draws.Enqueue(2, 2, 2, 0);
        Assert.Equal([bad[0], bad[1], "standart_bad", "standart_bad"], _reviews.CreateReviews(movie).Select(r => r.ReviewCategoryId));
        AssertAllDistinct(reviews);
    }

    /// <summary>
    /// Rates 4 and 7 decide without a draw. Rates 5 and 6 toss a coin over two values, where 0
    /// means the bad list and 1 the good one.
    /// </summary>
    [Theory]
    [InlineData(4, null, false)]
    [InlineData(5, 0, false)]
    [InlineData(6, 1, true)]
    [InlineData(7, null, true)]
    public void A_feature_remark_takes_the_good_list_above_six_the_bad_one_up_to_four_and_a_coin_between(int rate, int? coin, bool good)
    {
        var movie = Rated(Add(MovieFixtures.Released(1)), rate, rate, rate, rate);
        var genre = movie.Genre!.Value;
        var list = (good ? _feature.GetGoodCandidates(movie, genre) : _feature.GetBadCandidates(movie, genre)).Select(c => c.CategoryId).ToList();
        if (coin is { } toss)
            _draws.Enqueue(toss);

        var review = _feature.GetReview(movie, [], rate);

        Assert.Equal(coin is null ? [] : new[] { (0, 2) }, _draws.Asked);
        // When the chosen list is empty there is no review at all; the other list is not tried.
        if (list.Count == 0)
            Assert.Null(review);
        else
            Assert.Equal(list[0], review!.ReviewCategoryId);
    }

    [Fact]
    public void A_movie_before_1980_never_hears_of_its_casts_genre_skill_and_a_family_audience_never_of_its_audience()
    {
        var movie = Rated(Add(MovieFixtures.Released(1)), 2, 2, 2, 2);
        movie.Audience = MovieAudience.Family;
        // 1979 is the last year before the limit, and the low rates and the family audience leave
        // both remarks ruled out by their own conditions alone.
        movie.ReleaseDate = new Solvane.Features.GameDate.GameDateModel(1979, 11, 3);

        var bad = _feature.GetBadCandidates(movie, movie.Genre!.Value).Select(c => c.CategoryId).ToList();

        Assert.DoesNotContain("feature_actor_genre_skill_bad", bad);
        Assert.DoesNotContain(bad, c => c.StartsWith("feature_genre_audience", StringComparison.Ordinal));
    }

    /// <summary>
    /// No text and no critic may appear twice within one movie's reviews. Categories may repeat, as
    /// plain verdicts do, except for the feature ones.
    /// </summary>
    private static void AssertAllDistinct(List<MovieReviewModel> reviews)
    {
        Assert.Equal(reviews.Count, reviews.Select(r => r.ReviewId).Distinct().Count());
        Assert.Equal(reviews.Count, reviews.Select(r => r.ReviewerId).Distinct().Count());
        var features = reviews.Where(r => r.ReviewCategoryId.StartsWith("feature_", StringComparison.Ordinal)).Select(r => r.ReviewCategoryId).ToList();
        Assert.Equal(features.Count, features.Distinct().Count());
    }

    /// <summary>
    /// Returns the id because the tests go on with the instance the history hands back, not with
    /// the one they passed in.
    /// </summary>
    private Guid Add(MovieModel movie)
    {
        Movies.AddMovie(movie);
        return movie.Id!.Value;
    }

    /// <summary>The history's copy of the movie with the critics' rates a test gives.</summary>
    private MovieModel Rated(Guid id, params float[] critics)
    {
        var movie = Movies.GetMovie(id)!;
        movie.CriticsRate = [.. critics];
        return movie;
    }

    private T R<T>()
        where T : notnull => _game.Resolve<T>();

    /// <summary>
    /// Tells scripted draws from incidental ones by the width of the range alone, so the text
    /// config must keep its candidate counts out of two to four.
    /// </summary>
    private sealed class SlotDraws : IRandomSource
    {
        private readonly Queue<int> _next = new();

        public List<(int Min, int Max)> Asked { get; } = [];

        public float Value => 0f;

        public void Enqueue(params int[] values)
        {
            foreach (var value in values)
                _next.Enqueue(value);
        }

        public int Range(int minInclusive, int maxExclusive)
        {
            // Range(0, 8) or Range(0, 1) returns 0 without a trace, while Range(0, 4) is recorded
            // and takes the next queued value.
            if (maxExclusive - minInclusive is < 2 or > 4)
                return minInclusive;
            Asked.Add((minInclusive, maxExclusive));
            // An empty queue fails the test with the range in the message, so an extra draw can't
            // pass as a silent 0.
            Assert.True(_next.TryDequeue(out var value), $"An unscripted draw in [{minInclusive}, {maxExclusive}).");
            // The upper end is exclusive: a queued 3 is rejected for a draw over (0, 3).
            Assert.InRange(value, minInclusive, maxExclusive - 1);
            return value;
        }

        public float Range(float minInclusive, float maxInclusive) => minInclusive;
    }
}
