namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>The star wants a bigger trailer on set, or else.</summary>
public sealed class TrailerDemandsEventService : StarDemandsEventService
{
    public new const string Id = "events_movie_trailerDemands";

    public TrailerDemandsEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
