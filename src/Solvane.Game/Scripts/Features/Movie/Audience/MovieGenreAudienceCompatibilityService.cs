using Solvane.Core;
using Solvane.Features.Movie.Rating;

namespace Solvane.Features.Movie.Audience;

/// <summary>How well a movie's genre suits its audience: one of the rating's concept factors.</summary>
public sealed class MovieGenreAudienceCompatibilityService : IGameService
{
    private readonly MovieGenreAudienceCompatibilityConfig _config;

    public MovieGenreAudienceCompatibilityService(MovieGenreAudienceCompatibilityConfig config)
    {
        _config = config;
    }

    public static float GetCoefficient(int compatibility) => MovieCompatibilityScale.GetCoefficient(compatibility);

    public int GetCompatibility(MovieGenre genre, MovieAudience audience) => _config.GetCompatibility(genre, audience);

    public int GetCompatibility(MovieGenre? genre, MovieAudience audience) => genre is { } value ? GetCompatibility(value, audience) : 0;

    public int GetCompatibility(MovieModel? movie) => movie is null ? 0 : GetCompatibility(movie.Genre, movie.Audience);

    /// <summary>The scale of the movie's compatibility; 0.5 for no movie or no genre.</summary>
    public float GetMovieRatingCoefficient(MovieModel? movie) =>
        movie is null ? 0.5f : GetCoefficient(GetCompatibility(movie.Genre, movie.Audience));

    public void SetEnabled(bool enabled)
    {
    }
}
