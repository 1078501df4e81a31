namespace Solvane.Features.Events.MovieEvents;

/// <summary>The state of every movie event a company has touched, by event id.</summary>
public sealed class MovieEventsModel
{
    public Dictionary<string, MovieEventState?>? States = [];
}
