namespace Solvane.Features.Events.MovieEvents;

public sealed class MovieEventState
{
    /// <summary>Between the event's "_enable" and "_disable" entries.</summary>
    public bool IsEnabled;

    /// <summary>Armed once for a movie; never cleared, so the event happens at most once per company.</summary>
    public bool IsTriggered;

    public PendingMovieEvent? Pending;
}
