namespace Solvane.Features.Movie;

/// <summary>A company's released movies, in the order they were released.</summary>
public sealed class MoviesHistoryModel
{
    public List<MovieModel>? Movies = [];
}
