namespace Solvane.Features.Movie;

/// <summary>The player closed the reviews of a movie.</summary>
public sealed class MovieReviewsClosedSignal
{
    public MovieReviewsClosedSignal(Guid movieId)
    {
        MovieId = movieId;
    }

    public Guid MovieId { get; }
}
