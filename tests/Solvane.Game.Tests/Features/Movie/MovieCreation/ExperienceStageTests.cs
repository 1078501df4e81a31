/*
 * Checks what a finished movie teaches and how creation features unlock, with the services
 * resolved from a shipped game that has one founded company. The experience tests start a movie,
 * give it a genre and theme of known fit, add points to a track and read the experience back. Each
 * test gets its own game, because xUnit builds the class anew per test, so registered pairs and
 * unlocked features do not leak between tests.
 */
using R3;
using Solvane.Features.Movie;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Game.Tests.Features.Movie.Making;

namespace Solvane.Game.Tests.Features.Movie.MovieCreation;

/// <summary>What a movie teaches: its points as experience, more for a new genre-theme pair that fits; and the unlocked creation features.</summary>
public sealed class ExperienceStageTests : IDisposable
{
    private readonly CompanyTestGame _game = MovieMaker.ShippedGame();

    public ExperienceStageTests()
    {
        new MovieMaker(_game).Found();
    }

    private MovieCreationExpStageService Exp => _game.Resolve<MovieCreationExpStageService>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(2, true, 2f)]
    [InlineData(1, true, 1.5f)]
    [InlineData(0, true, 1f)]
    [InlineData(-2, true, 1f)]
    [InlineData(2, false, 1f)]
    public void A_new_pair_of_good_fit_multiplies_the_experience(int compatibility, bool isNew, float multiplier) =>
        Assert.Equal(multiplier, MovieCreationExpStageService.GetGenreThemeExperienceMultiplier(compatibility, isNew));

    /// <summary>
    /// A fit of 1 on a new pair gives 7 * 1.5 = 10.5, which becomes 11 where rounding to even would
    /// give 10. A released pair falls back to a multiplier of 1, so 45 stays 45.
    /// </summary>
    [Theory]
    [InlineData(1, false, 7, 11)]
    [InlineData(2, false, 45, 90)]
    [InlineData(2, true, 45, 45)]
    [InlineData(1, false, -3, 0)]
    [InlineData(1, false, 0, 0)]
    public void Experience_is_the_points_times_the_multiplier_halves_away_from_zero_and_none_for_no_points(int compatibility, bool released, int points, int experience)
    {
        var (genre, theme) = Pair(compatibility);
        if (released)
            _game.Resolve<MovieGenreThemeCombinationService>().Register(genre, theme);
        var creation = _game.Resolve<MovieCreationService>();
        creation.StartCreation();
        var movie = creation.CurrentMovie.CurrentValue!.Movie!;
        (movie.Genre, movie.ThemeId) = (genre, theme);
        // Points go to the current movie, so this must follow StartCreation.
        creation.AddMasteryPoints(MovieProductionStage.Decor, points);

        Assert.Equal(experience, Exp.GetStudioProductionSkillExperience(MovieProductionStage.Decor));
        Assert.Equal(!released, Exp.IsNewCombo());
    }

    [Fact]
    public void Without_a_movie_nothing_is_taught_and_the_step_cannot_complete()
    {
        Assert.False(Exp.TryComplete());
        Assert.Equal((0, 1f, false), (Exp.GetStudioProductionSkillExperience(MovieProductionStage.Acting), Exp.GetCommonMultiplier(), Exp.IsNewCombo()));
    }

    [Fact]
    public void A_feature_unlocks_once_and_a_new_company_starts_with_the_configured_ones()
    {
        var features = _game.Resolve<MovieUnlockedCreationFeaturesService>();
        var announced = 0;
        // Subscribing delivers the current value at once, so the count is already 1 before the
        // first unlock; the refused second unlock adds nothing, which leaves 2.
        using var _ = features.CurrentCreationFeatures.Subscribe(_ => announced++);

        Assert.Equal(["rehearsals", "house_orchestra"], features.CurrentCreationFeatures.CurrentValue!.Value);
        Assert.True(features.TryUnlock("miniatures"));
        Assert.False(features.TryUnlock("miniatures"));
        Assert.True(features.IsUnlocked("miniatures"));
        Assert.False(features.IsUnlocked(null));
        Assert.Equal(2, announced);
        Assert.True(features.HasLockedCreationFeatures());
        foreach (var id in _game.Resolve<MovieCreationFeaturesConfig>().Features!.Keys)
            features.TryUnlock(id);
        Assert.False(features.HasLockedCreationFeatures());
    }

    /// <summary>
    /// Takes the first theme and genre with this fit from the shipped table; First throws if the
    /// table holds no such value.
    /// </summary>
    private (MovieGenre Genre, string Theme) Pair(int compatibility)
    {
        var config = _game.Resolve<MovieGenreThemeCompatibilityConfig>();
        var (theme, values) = config.GenresCompatibility!.First(t => t.Value.Values!.ContainsValue(compatibility));
        return (values.Values!.First(v => v.Value == compatibility).Key, theme);
    }
}
