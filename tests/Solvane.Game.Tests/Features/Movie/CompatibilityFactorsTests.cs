/*
 * Checks how compatibility values become the rating coefficients of a movie. Tables hold small
 * integers, MovieCompatibilityScale maps them to 0 to 1, and the services look up the value for a
 * movie's theme, audience or cards. A missing entry reads as 0, which gives the neutral 0.5, but
 * the listing methods do not treat a gap as a listed 0. The theme service also keeps a stored list
 * of released pairs, and that part is loaded before it is used.
 */
using Solvane.Core.Storage;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Audience;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.Rating;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.Game.Tests.Core.Storage;

namespace Solvane.Game.Tests.Features.Movie;

/// <summary>The compatibility tables of genres, themes, audiences and cards, and the rating coefficients made of them.</summary>
public sealed class CompatibilityFactorsTests : IDisposable
{
    private readonly StorageTestFixture _storage = new();

    public void Dispose() => _storage.Dispose();

    /// <summary>
    /// The points lie on (value + 2) / 4, held between 0 and 1: -1 gives 0.25, and 7 gives 1 just
    /// as 2 does.
    /// </summary>
    [Theory]
    [InlineData(-3, 0f)]
    [InlineData(-2, 0f)]
    [InlineData(-1, 0.25f)]
    [InlineData(0, 0.5f)]
    [InlineData(1, 0.75f)]
    [InlineData(2, 1f)]
    [InlineData(7, 1f)]
    public void The_compatibility_scale(int compatibility, float coefficient) =>
        Assert.Equal(coefficient, MovieCompatibilityScale.GetCoefficient(compatibility));

    [Fact]
    public void A_themes_table_gives_its_values_reads_gaps_as_neutral_and_lists_exact_matches_only()
    {
        var config = new MovieGenreThemeCompatibilityConfig
        {
            GenresCompatibility = new()
            {
                ["love"] = Genres((MovieGenre.Drama, 2), (MovieGenre.Comedy, -2), (MovieGenre.Action, 2)),
                ["war"] = Genres((MovieGenre.Action, 1)),
                ["quiet"] = Genres((MovieGenre.Drama, 0)),
                ["broken"] = new MovieGenreThemeGenreCompatibilityConfig { Values = null },
            },
        };
        // Load is not called here because the coefficients come from the table alone; only the
        // registered pairs belong to a company.
        var service = new MovieGenreThemeCombinationService(Store(), Creator(), config);

        Assert.Equal(1f, service.GetMovieRatingCoefficient(new MovieModel { Genre = MovieGenre.Drama, ThemeId = "love" }));
        Assert.Equal(0f, service.GetMovieRatingCoefficient(new MovieModel { Genre = MovieGenre.Comedy, ThemeId = "love" }));
        Assert.Equal(0.5f, service.GetMovieRatingCoefficient(new MovieModel { Genre = MovieGenre.Horror, ThemeId = "love" }));
        // Theme ids are case-sensitive, so "Love" is a gap. A null genre and a theme whose Values
        // is null are also read as 0 instead of throwing.
        Assert.Equal(0, service.GetCompatibility(MovieGenre.Drama, "Love"));
        Assert.Equal(0, service.GetCompatibility(null, "love"));
        Assert.Equal(0, service.GetCompatibility(MovieGenre.Drama, "broken"));
        Assert.Equal(["love"], config.GetThemeIds(MovieGenre.Action, 2));
        // "war" has no Drama entry and "broken" has no values at all. Both would read as 0 in
        // GetCompatibility, yet only the written 0 of "quiet" is listed.
        Assert.Equal(["quiet"], config.GetThemeIds(MovieGenre.Drama, 0));
        Assert.Empty(new MovieGenreThemeCompatibilityConfig().GetThemeIds(MovieGenre.Action, 0));
    }

    [Fact]
    public void A_released_pair_is_registered_once_and_theme_ids_compare_exactly()
    {
        // The compatibility table is empty on purpose: registering a pair does not depend on the
        // theme being listed there.
        var service = new MovieGenreThemeCombinationService(Store(), Creator(), new MovieGenreThemeCompatibilityConfig());
        service.Load(Guid.NewGuid());

        // Register returns true only for a new pair. A repeat, a null genre or an empty theme id
        // returns false and adds nothing, as the final list of two entries shows.
        Assert.True(service.Register(MovieGenre.Drama, "love"));
        Assert.True(service.IsRegistered(MovieGenre.Drama, "love"));
        Assert.False(service.Register(MovieGenre.Drama, "love"));
        Assert.True(service.Register(MovieGenre.Drama, "Love"));
        Assert.False(service.Register(null, "love"));
        Assert.False(service.Register(MovieGenre.Drama, ""));
        Assert.False(service.IsRegistered(MovieGenre.Comedy, "love"));
        Assert.Equal([(MovieGenre.Drama, "love"), (MovieGenre.Drama, "Love")], service.CurrentModel.CurrentValue!.Value!.Select(e => (e.Genre, e.ThemeId)));
    }

    [Fact]
    public void The_audience_factor_follows_the_genre_row_and_reads_a_gap_or_no_genre_as_neutral()
    {
        var service = new MovieGenreAudienceCompatibilityService(new MovieGenreAudienceCompatibilityConfig
        {
            Values = new() { [MovieGenre.Horror] = MovieGenreAudienceCompatibilityValuesConfig.Create(-2, -1, 2) },
        });

        Assert.Equal(0f, service.GetMovieRatingCoefficient(new MovieModel { Genre = MovieGenre.Horror, Audience = MovieAudience.Child }));
        Assert.Equal(1f, service.GetMovieRatingCoefficient(new MovieModel { Genre = MovieGenre.Horror, Audience = MovieAudience.Adult }));
        Assert.Equal(0.5f, service.GetMovieRatingCoefficient(new MovieModel { Genre = MovieGenre.Drama, Audience = MovieAudience.Child }));
        Assert.Equal(0.5f, service.GetMovieRatingCoefficient(new MovieModel { Genre = null }));
        Assert.Equal(0.5f, service.GetMovieRatingCoefficient(null));
        Assert.Equal([MovieAudience.Child, MovieAudience.Family, MovieAudience.Adult], MovieGenreAudienceCompatibilityValuesConfig.Create(1, 2, 3).Values.Keys);
    }

    /// <summary>
    /// For comedy the first set of cards scores 1, 0.5 and 0, an average of 0.5; by stage it scores
    /// 1, 0.5 and 0.25. A card with no entry for the genre or stage, or not in the table at all,
    /// counts as 0.5. Only a movie with no cards gets the full 1.
    /// </summary>
    public static TheoryData<string[], MovieScenarioStage[], float, float> Cards() => new()
    {
        // card ids, the parts they were placed in, the genre factor for comedy and the stage factor
        { [], [], 1f, 1f },
        { ["funny", "neutral", "grim"], [MovieScenarioStage.Plot, MovieScenarioStage.Development, MovieScenarioStage.Culmination], 0.5f, (1f + 0.5f + 0.25f) / 3f },
        { ["setup_only"], [MovieScenarioStage.Culmination], 0.5f, 0.5f },
        { ["unknown"], [MovieScenarioStage.Plot], 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void The_card_factors_average_the_cards_of_a_movie_and_a_movie_without_cards_gets_the_full_one(
        string[] ids, MovieScenarioStage[] stages, float genreFactor, float stageFactor)
    {
        var genres = new MovieScenarioCardGenreCompatibilityService(CardGenres());
        var parts = new MovieScenarioCardStageCompatibilityService(CardStages());
        // Ids and stages are paired by position and Zip stops at the shorter array, so the two
        // columns of a row must have equal length.
        var movie = new MovieModel { Genre = MovieGenre.Comedy, ScenarioStageCards = [.. ids.Zip(stages, (id, stage) => new MovieScenarioStageCard(stage, id))] };

        Assert.Equal(genreFactor, genres.GetMovieRatingCoefficient(movie), 5);
        Assert.Equal(stageFactor, parts.GetMovieRatingCoefficient(movie), 5);
        // Without a genre the card factor is the full 1, unlike the audience factor, which falls
        // back to 0.5.
        Assert.Equal(1f, genres.GetMovieRatingCoefficient(new MovieModel { Genre = null, ScenarioStageCards = movie.ScenarioStageCards }));
    }

    /// <summary>
    /// "setup_only" has only a Drama value, so asking for Comedy at 0 must return "neutral" alone.
    /// </summary>
    [Fact]
    public void Drawing_cards_by_compatibility_lists_exact_matches_in_table_order_and_never_a_card_without_the_genre()
    {
        var table = CardGenres();

        Assert.Equal(["funny"], table.GetScenarioCardIds(MovieGenre.Comedy, 2));
        Assert.Equal(["neutral"], table.GetScenarioCardIds(MovieGenre.Comedy, 0));
        Assert.Empty(table.GetScenarioCardIds(MovieGenre.Comedy, 1));
        Assert.Empty(new MovieScenarioCardsCompatibilityConfig().GetScenarioCardIds(MovieGenre.Comedy, 0));
    }

    private static MovieGenreThemeGenreCompatibilityConfig Genres(params (MovieGenre Genre, int Value)[] values) =>
        new() { Values = values.ToDictionary(v => v.Genre, v => v.Value) };

    /// <summary>
    /// Each card has a value for one genre only, so every other genre is a gap. CardStages uses the
    /// same four ids for the stage table, and a change to either shifts the averages worked out in
    /// Cards.
    /// </summary>
    private static MovieScenarioCardsCompatibilityConfig CardGenres() => new()
    {
        GenresCompatibility = new()
        {
            ["funny"] = new() { Values = new() { [MovieGenre.Comedy] = 2 } },
            ["neutral"] = new() { Values = new() { [MovieGenre.Comedy] = 0 } },
            ["grim"] = new() { Values = new() { [MovieGenre.Comedy] = -2 } },
            ["setup_only"] = new() { Values = new() { [MovieGenre.Drama] = 2 } },
        },
    };

    private static MovieScenarioCardStageCompatibilityConfig CardStages() => new()
    {
        ScenarioCardsCompatibility = new()
        {
            ["funny"] = new() { Values = new() { [MovieScenarioStage.Plot] = 2 } },
            ["neutral"] = new() { Values = new() { [MovieScenarioStage.Development] = 0 } },
            ["grim"] = new() { Values = new() { [MovieScenarioStage.Culmination] = -1 } },
            ["setup_only"] = new() { Values = new() { [MovieScenarioStage.Plot] = 2 } },
        },
    };

    /// <summary>
    /// The storage handler is initialized before a service receives it. Its environment belongs to
    /// the fixture, which Dispose releases after each case.
    /// </summary>
    private MovieGenreThemeCombinationStorageHandler Store()
    {
        var store = new MovieGenreThemeCombinationStorageHandler("movieGenreThemeCombination.dat", _storage.Environment);
        store.Initialize();
        return store;
    }

    private static MovieGenreThemeCombinationCreator Creator() => new(new CompanyParticipantInitialConfig<MovieGenreThemeCombinationModel>());
}
