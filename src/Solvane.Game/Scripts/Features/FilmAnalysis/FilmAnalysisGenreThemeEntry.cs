using Solvane.Features.Movie;

namespace Solvane.Features.FilmAnalysis;

/// <summary>A revealed fact: how well a theme suits a genre. Saved.</summary>
public sealed class FilmAnalysisGenreThemeEntry
{
    public MovieGenre Genre;
    public string? ThemeId;

    public FilmAnalysisGenreThemeEntry(MovieGenre genre, string? themeId)
    {
        Genre = genre;
        ThemeId = themeId;
    }
}
