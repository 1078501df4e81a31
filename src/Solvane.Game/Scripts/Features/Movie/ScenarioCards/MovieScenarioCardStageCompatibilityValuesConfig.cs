namespace Solvane.Features.Movie.ScenarioCards;

/// <summary>How well one scenario card suits each part of a screenplay.</summary>
public sealed class MovieScenarioCardStageCompatibilityValuesConfig
{
    public Dictionary<MovieScenarioStage, int> Values = [];
}
