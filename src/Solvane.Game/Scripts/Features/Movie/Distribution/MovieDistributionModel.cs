namespace Solvane.Features.Movie.Distribution;

/// <summary>The market state of every released movie of a company, in release order. Saved.</summary>
public sealed class MovieDistributionModel
{
    public List<MovieDistributionMovieModel>? DistributedMovies = [];
}
