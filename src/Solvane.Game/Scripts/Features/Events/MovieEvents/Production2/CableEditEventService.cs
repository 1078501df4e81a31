namespace Solvane.Features.Events.MovieEvents.Production2;

/// <summary>A cable channel will only show a softened cut.</summary>
public sealed class CableEditEventService : RatingsBoardEventService
{
    public new const string Id = "events_movie_cableEdit";

    public CableEditEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
