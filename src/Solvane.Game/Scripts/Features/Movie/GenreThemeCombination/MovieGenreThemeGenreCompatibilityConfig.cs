namespace Solvane.Features.Movie.GenreThemeCombination;

/// <summary>How well one theme goes with each genre; the game's values lie in −2..2.</summary>
public sealed class MovieGenreThemeGenreCompatibilityConfig
{
    public Dictionary<MovieGenre, int>? Values;
}
