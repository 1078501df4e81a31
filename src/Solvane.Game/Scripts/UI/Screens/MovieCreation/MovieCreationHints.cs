using Solvane.Features.Movie;

namespace Solvane.UI.Screens.MovieCreation;

/// <summary>
/// What film analysis has revealed to the wizard's hints: which pairs it has analysed and how well they fit. Until
/// the film-analysis service is in the game nothing is revealed, so every hint stays hidden.
/// </summary>
public sealed class MovieCreationHints
{
    // SEAM(issue-19): forward each call to FilmAnalysisService once it is merged.
    public bool IsGenreThemeAnalyzed(MovieGenre genre, string? themeId) => false;

    public bool IsGenreAudienceAnalyzed(MovieGenre genre, MovieAudience audience) => false;

    public bool IsScenarioCardGenreAnalyzed(string? cardId, MovieGenre genre) => false;

    public bool IsScenarioCardStageAnalyzed(string? cardId, MovieScenarioStage stage) => false;

    public bool IsGenreProductionStageAnalyzed(MovieGenre genre, MovieProductionStage stage) => false;

    public int GetRating(MovieGenre genre, string? themeId) => 0;

    public int GetRating(MovieGenre genre, MovieAudience audience) => 0;

    public int GetRating(string? cardId, MovieGenre genre) => 0;

    public int GetRating(string? cardId, MovieScenarioStage stage) => 0;

    public int GetRating(MovieGenre genre, MovieProductionStage stage) => 0;
}
