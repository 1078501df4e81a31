namespace Solvane.Features.Movie;

/// <summary>
/// A released movie has its rating. <see cref="Movie"/> is the history's own record, not a copy, so what the
/// listeners change on it (the critics' rates) stays in the history.
/// </summary>
public sealed class MovieRatingAssignedSignal
{
    public MovieRatingAssignedSignal(MovieModel movie)
    {
        Movie = movie;
    }

    public MovieModel Movie { get; }
}
