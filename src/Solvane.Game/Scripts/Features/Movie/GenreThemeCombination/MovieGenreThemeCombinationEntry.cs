namespace Solvane.Features.Movie.GenreThemeCombination;

/// <summary>A genre and theme the company has released a movie of.</summary>
public sealed class MovieGenreThemeCombinationEntry
{
    public MovieGenre Genre;
    public string? ThemeId;

    public MovieGenreThemeCombinationEntry(MovieGenre genre, string themeId)
    {
        Genre = genre;
        ThemeId = themeId;
    }

    // For the settings reader, which fills the fields itself.
    private MovieGenreThemeCombinationEntry()
    {
    }
}
