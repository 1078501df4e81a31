namespace Solvane.Features.Movie.ScenarioCards;

/// <summary>The card-genre table: every scenario card's compatibility with each genre, in catalogue order.</summary>
public sealed class MovieScenarioCardsCompatibilityConfig
{
    public Dictionary<string, MovieScenarioCardsGenreCompatibilityConfig>? GenresCompatibility;

    /// <summary>The table's value; 0 for an empty card id and wherever the table has none.</summary>
    public int GetCompatibility(MovieGenre genre, string? scenarioCardId)
    {
        if (string.IsNullOrEmpty(scenarioCardId) || GenresCompatibility is null)
            return 0;
        return GenresCompatibility.GetValueOrDefault(scenarioCardId)?.Values?.GetValueOrDefault(genre) ?? 0;
    }

    /// <summary>The cards, in table order, whose value for the genre is exactly the target; cards without a value are never listed.</summary>
    public List<string> GetScenarioCardIds(MovieGenre genre, int targetCompatibility)
    {
        var ids = new List<string>();
        if (GenresCompatibility is null)
            return ids;
        foreach (var (cardId, card) in GenresCompatibility)
        {
            if (card?.Values is { } values && values.TryGetValue(genre, out var value) && value == targetCompatibility)
                ids.Add(cardId);
        }

        return ids;
    }
}
