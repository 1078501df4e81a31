namespace Solvane.Features.Movie.ScenarioCards;

/// <summary>The catalogue of scenario cards, in catalogue order, and their pictures.</summary>
public sealed class MovieScenarioCardsConfig
{
    public List<string>? ScenarioCards;

    /// <summary>Card id → the sprite id of its picture in the illustrations sheet.</summary>
    public Dictionary<string, string>? Illustrations = [];

    /// <summary>The card's picture; null for an empty or unknown id.</summary>
    public string? GetIllustration(string? scenarioCardId) => MovieIllustrations.Get(Illustrations, scenarioCardId);
}
