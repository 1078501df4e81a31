namespace Solvane.Features.Movie;

/// <summary>A finished movie has entered the history, rated; everything that follows a release starts here.</summary>
public sealed class MovieAddedSignal
{
    public MovieAddedSignal(Guid movieId)
    {
        MovieId = movieId;
    }

    public Guid MovieId { get; }
}
