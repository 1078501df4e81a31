namespace Solvane.Features.Movie.Distribution;

/// <summary>The player confirmed the after-release channels of a movie on its results screen.</summary>
public sealed class MovieDistributionReleaseResultsClosedSignal
{
    public MovieDistributionReleaseResultsClosedSignal(Guid movieId)
    {
        MovieId = movieId;
    }

    public Guid MovieId { get; }
}
