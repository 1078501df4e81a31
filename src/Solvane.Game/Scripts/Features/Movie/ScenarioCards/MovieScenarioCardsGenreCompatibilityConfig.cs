namespace Solvane.Features.Movie.ScenarioCards;

/// <summary>How well one scenario card suits each genre.</summary>
public sealed class MovieScenarioCardsGenreCompatibilityConfig
{
    public Dictionary<MovieGenre, int>? Values;
}
