/*
 * Runs the rating service in a game with the shipped settings, some of which the constructor
 * overwrites so that the raw rating becomes 4 plus a record factor chosen by the test. The
 * theories set that factor, rate a movie built by the helper and read the result from the movie
 * and from the service's last breakdown. Random draws come from a scripted source, which the
 * critics test fills in advance. The record test instead supplies mastery points, so that the
 * factor comes from an earlier movie.
 */
using Solvane.Features.GameDate;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Audience;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.Rating;
using Solvane.Game.Tests.Features.Movie.Making;
using Solvane.Utils;

namespace Solvane.Game.Tests.Features.Movie;

/// <summary>
/// The rating of a finished movie on the worked examples and the edge values: the weighted concept and the other
/// factors, the floor and the 10 from 9.5, no lower bound, the feature cap and the repeated-pair cut after it, and the
/// critics. The factors are steered through the game's own settings records: every concept factor at 0.5 (the time
/// split falls back to 0.5, a neutral theme, audience and card), the cast at 0.5, no quality requirement, and the
/// record factor carrying the rest.
/// </summary>
public sealed class MovieRatingTests : IDisposable
{
    private const string Theme = "test_theme";

    private readonly ScriptedRandomSource _random = new();
    private readonly CompanyTestGame _game;

    /// <summary>
    /// The settings objects are changed in place after the company is founded, so each test has its
    /// own game and these overrides do not reach another test.
    /// </summary>
    public MovieRatingTests()
    {
        _game = MovieMaker.ShippedGame(extraInstallers: [_random.Installer()]);
        new MovieMaker(_game).Found();
        _game.Resolve<MovieGenreIdealTimeDistributionConfig>().FallbackCoefficient = 0.5f;
        _game.Resolve<MovieGenreThemeCompatibilityConfig>().GenresCompatibility![Theme] = new MovieGenreThemeGenreCompatibilityConfig { Values = new() { [MovieGenre.Drama] = 0 } };
        _game.Resolve<MovieGenreAudienceCompatibilityConfig>().Values![MovieGenre.Drama] = MovieGenreAudienceCompatibilityValuesConfig.Create(0, 0, 0);
        // With a single threshold the cast factor comes out at 0.5, even though the helper's
        // movies have no actors.
        _game.Resolve<MovieGenreActorSkillCompatibilityConfig>().Thresholds = [new(1000f, 0.5f)];
        // Without requirements the quality factor is 0 and drops out of the sum.
        _game.Resolve<MovieQualityCharacteristicConfig>().RequirementsByScale!.Clear();
    }

    private MovieRatingService Rating => _game.Resolve<MovieRatingService>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The raw rating is 3.5 + 0.5 + record. So 5.49 gives 9.49 and rounds down to 9, while 5.5
    /// gives 9.5 and becomes 10. With no features 9.7 is capped at 8; with one feature 8.6 stays
    /// under the cap of 9 and rounds down to 8. A raw -1.3 rounds down to -2, not towards zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 2, false, 5f, 0f, false)]
    [InlineData(5.49f, 2, false, 9f, 0f, false)]
    [InlineData(5.5f, 2, false, 10f, 0f, false)]
    [InlineData(6.25f, 2, false, 10f, 0f, false)]
    [InlineData(5.7f, 0, false, 8f, 8f, true)]
    [InlineData(4.6f, 1, false, 8f, 9f, false)]
    [InlineData(5f, 0, true, 6f, 8f, true)]
    [InlineData(0.5f, 2, true, 3f, 0f, false)]
    [InlineData(-5.3f, 2, false, -2f, 0f, false)]
    public void The_rating_is_the_raw_sum_capped_by_features_then_cut_for_a_repeat_10_from_9_5_else_rounded_down(
        float record, int features, bool repeat, float rate, float cap, bool capped)
    {
        _game.Resolve<MovieRecordCoefficientConfig>().NoRecordCoefficient = record;
        var movie = Movie(features);
        // Both movies share the genre, so the theme alone decides whether the pair repeats.
        var previous = Movie(0);
        previous.ThemeId = repeat ? Theme : "other";

        Rating.AssignMovieRating(movie, previous, [previous, movie]);

        var breakdown = Rating.LastBreakdown!;
        Assert.Equal(rate, movie.Rate);
        Assert.Equal(movie.Id!.Value, breakdown.MovieId);
        Assert.Equal((0.5f, 0.5f, 0f, record), (breakdown.CoefConcept, breakdown.CoefActors, breakdown.CoefQuality, breakdown.CoefRecord));
        Assert.Equal(3.5f + 0.5f + record, breakdown.RatingRaw);
        // In the row with record 5, no features and a repeat, the raw 9 is capped at 8 before the
        // repeat cut brings it to 6; cutting first would leave nothing to cap and IsCapped would
        // be false. A cap of 0 stands for no cap, as in the rows with two features.
        Assert.Equal((cap, capped, repeat, rate), (breakdown.RatingCap, breakdown.IsCapped, breakdown.IsRepeatedCombo, breakdown.RatingFinal));
        // The cap service remembers the uncapped value for the movie, also in rows where the cap
        // changes nothing.
        Assert.True(_game.Resolve<MovieCreationFeaturesRatingCapService>().TryGetRatingBeforeCap(movie, out var before));
        Assert.Equal(breakdown.RatingRaw, before);
    }

    [Fact]
    public void A_movie_after_one_of_the_same_genre_without_a_theme_or_as_a_companys_first_is_not_cut()
    {
        _game.Resolve<MovieRecordCoefficientConfig>().NoRecordCoefficient = 1f;
        // Two blank themes are equal as strings, so the repeat check must rule them out
        // explicitly.
        var noTheme = Movie(2);
        noTheme.ThemeId = "";
        var previous = Movie(2);
        previous.ThemeId = "";

        Rating.AssignMovieRating(noTheme, previous, [previous, noTheme]);
        Assert.False(Rating.LastBreakdown!.IsRepeatedCombo);
        var first = Movie(2);
        Rating.AssignMovieRating(first, null, [first]);
        Assert.Equal((false, 5f), (Rating.LastBreakdown!.IsRepeatedCombo, first.Rate));
    }

    /// <summary>
    /// The raw ratings are 5, 10.25, 1 and -1.3. At 10 the critic one above stays at 10, at 1 the
    /// critic one below stays at 1, and below the range all four are lifted to 1.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 5f, 4f, 6f, 5f })]
    [InlineData(6.25f, new[] { 10f, 9f, 10f, 10f })]
    [InlineData(-3f, new[] { 1f, 1f, 2f, 1f })]
    [InlineData(-5.3f, new[] { 1f, 1f, 1f, 1f })]
    public void Each_critic_gives_the_rating_or_a_point_either_side_within_1_to_10(float record, float[] critics)
    {
        _game.Resolve<MovieRecordCoefficientConfig>().NoRecordCoefficient = record;
        var movie = Movie(2);
        // Two old scores are present to show that rating replaces the list instead of adding to
        // it.
        movie.CriticsRate = [3, 3];
        // The four critics: the rating; one below; one above; the rating.
        _random.Enqueue(0, 1, 1, 1, 0, 0);

        Rating.AssignMovieRating(movie, null, [movie]);

        Assert.Equal(critics, movie.CriticsRate);
        // Critics who keep the rating use one draw and the others use two: 0, then 1 1, then 1 0,
        // then 0. An empty queue proves that no draw was left over.
        Assert.Equal(0, _random.Pending);
    }

    [Fact]
    public void The_record_counts_only_earlier_movies_loved_by_the_critics_never_the_movie_being_rated()
    {
        // The earlier movie has a critics' mean of 8, which is enough for its 100 points to count
        // as the record.
        var earlier = Movie(2);
        earlier.MasteryPoints = [new MovieMasteryPointsEntry(MovieProductionStage.Acting, 100)];
        earlier.CriticsRate = [8, 8, 8, 8];
        var movie = Movie(2);
        movie.MasteryPoints = [new MovieMasteryPointsEntry(MovieProductionStage.Acting, 200)];

        Rating.AssignMovieRating(movie, earlier, [earlier, movie]);

        // The record stays 100 although the rated movie, with 200 points, is in the list too.
        // Counting it would make the record 200 and hide that it doubled the old one, which is
        // what earns 1.25 here.
        Assert.Equal((200f, 100f, 1.25f), (Rating.LastBreakdown!.ScaledPoints, Rating.LastBreakdown.Record, Rating.LastBreakdown.CoefRecord));
    }

    /// <summary>
    /// The features are one id repeated, so the cap depends on how many entries there are. Each
    /// movie gets a fresh id, which keeps the movies in a history apart.
    /// </summary>
    private static MovieModel Movie(int features) => new()
    {
        Id = new SerializedGuid(Guid.NewGuid()),
        Genre = MovieGenre.Drama,
        ThemeId = Theme,
        Audience = MovieAudience.Adult,
        Scale = MovieScale.Indie,
        ReleaseDate = new GameDateModel(1960, 0, 0),
        ScenarioStageCards = [new MovieScenarioStageCard(MovieScenarioStage.Plot, "test_card")],
        CreationFeatureIds = Enumerable.Repeat("rehearsals", features).ToList(),
        CriticsRate = [],
        Actors = [],
    };
}
