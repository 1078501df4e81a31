using Solvane.Features.Movie;

namespace Solvane.Features.FilmAnalysis;

/// <summary>A revealed fact: how well a scenario card suits a genre. Saved.</summary>
public sealed class FilmAnalysisScenarioCardGenreEntry
{
    public string? ScenarioCardId;
    public MovieGenre Genre;

    public FilmAnalysisScenarioCardGenreEntry(string? scenarioCardId, MovieGenre genre)
    {
        ScenarioCardId = scenarioCardId;
        Genre = genre;
    }
}
