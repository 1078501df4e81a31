namespace Solvane.Features.Movie.Rating;

/// <summary>Whether a movie repeats the genre and theme of the movie released just before it, which the rating punishes.</summary>
public sealed class MovieRepeatedCombinationService
{
    /// <summary>What a repeated genre and theme multiplies the rating by.</summary>
    public const float MovieRatingCoefficient = 0.8f;

    private readonly MovieService _movieService;

    public MovieRepeatedCombinationService(MovieService movieService)
    {
        _movieService = movieService;
    }

    /// <summary>Both movies exist and have the same genre, and the same theme, which is not empty (compared exactly).</summary>
    public static bool IsRepeatedCombination(MovieModel? movie, MovieModel? previousMovie) =>
        movie is { Genre: { } genre } && previousMovie is { Genre: { } previousGenre } && genre == previousGenre &&
        !string.IsNullOrEmpty(movie.ThemeId) && string.Equals(movie.ThemeId, previousMovie.ThemeId, StringComparison.Ordinal);

    /// <summary>The same against the movie the history holds just before it; false for no movie or one without an id.</summary>
    public bool IsRepeatedCombination(MovieModel? movie) =>
        movie?.Id is { } id && IsRepeatedCombination(movie, _movieService.GetPreviousMovie(id.Value));
}
