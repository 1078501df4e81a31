using Solvane.Features.Movie;

namespace Solvane.Features.FilmAnalysis;

/// <summary>One fact an analysis can reveal; only the fields of its type are filled. Not saved.</summary>
public sealed class FilmAnalysisAspect
{
    public FilmAnalysisAspectType Type;
    public MovieGenre Genre;
    public MovieProductionStage ProductionStage;
    public string? ThemeId;
    public MovieAudience Audience;
    public string? ScenarioCardId;
    public MovieScenarioStage ScenarioStage;
}
