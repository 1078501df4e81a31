namespace Solvane.Features.Movie.Rating;

/// <summary>
/// Rates nothing: a movie keeps the rating it came with. It stands where the rating's factors will sit, so the
/// history and everything that follows a release work before them.
/// </summary>
public sealed class MovieRatingStandIn : IMovieRatingService
{
    public void AssignMovieRating(MovieModel movie, MovieModel? previousMovie, IReadOnlyList<MovieModel> releasedMovies) =>
        ArgumentNullException.ThrowIfNull(movie);
}
