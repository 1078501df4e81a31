using Solvane.Core;
using Solvane.Features.Movie.Rating;

namespace Solvane.Features.Movie.ScenarioCards;

/// <summary>How well a movie's scenario cards suit its genre: one of the rating's concept factors.</summary>
public sealed class MovieScenarioCardGenreCompatibilityService : IGameService
{
    private readonly MovieScenarioCardsCompatibilityConfig _config;

    public MovieScenarioCardGenreCompatibilityService(MovieScenarioCardsCompatibilityConfig config)
    {
        _config = config;
    }

    public static float GetCoefficient(int compatibility) => MovieCompatibilityScale.GetCoefficient(compatibility);

    public int GetCompatibility(MovieGenre genre, string? scenarioCardId) => _config.GetCompatibility(genre, scenarioCardId);

    /// <summary>
    /// The mean, over the movie's cards, of each card's scale for the genre; 1 for no movie, no genre or no cards,
    /// so a movie is not marked down for cards it was never given.
    /// </summary>
    public float GetMovieRatingCoefficient(MovieModel? movie)
    {
        if (movie?.Genre is not { } genre || movie.ScenarioStageCards is not { Count: > 0 } cards)
            return 1f;
        var sum = 0f;
        foreach (var card in cards)
            sum += GetCoefficient(GetCompatibility(genre, card?.CardId));
        return sum / cards.Count;
    }

    public void SetEnabled(bool enabled)
    {
    }
}
