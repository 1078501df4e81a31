namespace Solvane.Features.Movie.ScenarioCards;

/// <summary>The card-stage table: every scenario card's compatibility with the setup, the development and the climax.</summary>
public sealed class MovieScenarioCardStageCompatibilityConfig
{
    public Dictionary<string, MovieScenarioCardStageCompatibilityValuesConfig> ScenarioCardsCompatibility = [];

    /// <summary>The table's value; 0 for an empty card id and wherever the table has none.</summary>
    public int GetCompatibility(string? scenarioCardId, MovieScenarioStage stage)
    {
        if (string.IsNullOrEmpty(scenarioCardId) || ScenarioCardsCompatibility is null)
            return 0;
        return ScenarioCardsCompatibility.GetValueOrDefault(scenarioCardId)?.Values?.GetValueOrDefault(stage) ?? 0;
    }
}
