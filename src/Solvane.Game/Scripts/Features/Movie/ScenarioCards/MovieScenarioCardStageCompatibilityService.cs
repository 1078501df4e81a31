using Solvane.Core;
using Solvane.Features.Movie.Rating;

namespace Solvane.Features.Movie.ScenarioCards;

/// <summary>How well each of a movie's scenario cards suits the part of the screenplay it was placed in: a concept factor.</summary>
public sealed class MovieScenarioCardStageCompatibilityService : IGameService
{
    private readonly MovieScenarioCardStageCompatibilityConfig _config;

    public MovieScenarioCardStageCompatibilityService(MovieScenarioCardStageCompatibilityConfig config)
    {
        _config = config;
    }

    public static float GetCoefficient(int compatibility) => MovieCompatibilityScale.GetCoefficient(compatibility);

    public int GetCompatibility(MovieScenarioStageCard? stageCard) =>
        stageCard is null ? 0 : GetCompatibility(stageCard.CardId, stageCard.Stage);

    public int GetCompatibility(string? scenarioCardId, MovieScenarioStage stage) => _config.GetCompatibility(scenarioCardId, stage);

    /// <summary>The mean over the movie's cards of each one's scale for its part (0.5 for an empty slot); 1 for no cards.</summary>
    public float GetMovieRatingCoefficient(MovieModel? movie)
    {
        if (movie?.ScenarioStageCards is not { Count: > 0 } cards)
            return 1f;
        var sum = 0f;
        foreach (var card in cards)
            sum += card is null ? 0.5f : GetCoefficient(GetCompatibility(card));
        return sum / cards.Count;
    }

    public void SetEnabled(bool enabled)
    {
    }
}
