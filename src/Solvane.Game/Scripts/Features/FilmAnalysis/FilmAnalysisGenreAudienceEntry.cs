using Solvane.Features.Movie;

namespace Solvane.Features.FilmAnalysis;

/// <summary>A revealed fact: how well an audience suits a genre. Saved.</summary>
public sealed class FilmAnalysisGenreAudienceEntry
{
    public MovieGenre Genre;
    public MovieAudience Audience;

    public FilmAnalysisGenreAudienceEntry(MovieGenre genre, MovieAudience audience)
    {
        Genre = genre;
        Audience = audience;
    }
}
