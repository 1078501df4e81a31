namespace Solvane.Features.Movie.Rating;

/// <summary>Rates a movie as it enters the history: its rating and its critics' rates, set on the record in place.</summary>
public interface IMovieRatingService
{
    /// <param name="movie">The history's own record of the movie.</param>
    /// <param name="previousMovie">A copy of the movie released just before it; null for a company's first.</param>
    /// <param name="releasedMovies">The whole history, the movie itself included.</param>
    void AssignMovieRating(MovieModel movie, MovieModel? previousMovie, IReadOnlyList<MovieModel> releasedMovies);
}
