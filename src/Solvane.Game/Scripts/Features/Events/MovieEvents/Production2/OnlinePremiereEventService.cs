namespace Solvane.Features.Events.MovieEvents.Production2;

/// <summary>A premiere streamed to the whole world at once.</summary>
public sealed class OnlinePremiereEventService : FestivalPremiereEventService
{
    public new const string Id = "events_movie_onlinePremiere";

    public OnlinePremiereEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
