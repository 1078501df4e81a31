using Solvane.Features.Movie.Reviews;
using Solvane.UI.Screens.Toast;

namespace Solvane.UI.Screens.MovieRating;

/// <summary>The reviews screen: the movie and its reviews in the order they were drawn. It has no toast parts of its own.</summary>
public sealed class MovieReviewsParams : ToastParams
{
    public MovieReviewsParams(Guid movieId, string movieName, IReadOnlyList<MovieReviewModel> reviews)
    {
        MovieId = movieId;
        MovieName = movieName;
        Reviews = reviews;
    }

    public Guid MovieId { get; }

    public string MovieName { get; }

    public IReadOnlyList<MovieReviewModel> Reviews { get; }
}
