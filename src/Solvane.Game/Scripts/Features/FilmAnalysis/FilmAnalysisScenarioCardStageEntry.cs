using Solvane.Features.Movie;

namespace Solvane.Features.FilmAnalysis;

/// <summary>A revealed fact: how well a scenario card suits its part of a screenplay. Saved.</summary>
public sealed class FilmAnalysisScenarioCardStageEntry
{
    public string? ScenarioCardId;
    public MovieScenarioStage Stage;

    public FilmAnalysisScenarioCardStageEntry(string? scenarioCardId, MovieScenarioStage stage)
    {
        ScenarioCardId = scenarioCardId;
        Stage = stage;
    }
}
