using Solvane.Features.Movie;

namespace Solvane.Features.FilmAnalysis;

/// <summary>A revealed fact: how much a production track matters for a genre. Saved.</summary>
public sealed class FilmAnalysisGenreProductionStageEntry
{
    public MovieGenre Genre;
    public MovieProductionStage ProductionStage;

    public FilmAnalysisGenreProductionStageEntry(MovieGenre genre, MovieProductionStage productionStage)
    {
        Genre = genre;
        ProductionStage = productionStage;
    }
}
