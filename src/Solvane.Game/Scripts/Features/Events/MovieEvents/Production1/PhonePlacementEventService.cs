namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>A phone maker wants its handset in every scene.</summary>
public sealed class PhonePlacementEventService : ProductPlacementEventService
{
    public new const string Id = "events_movie_phonePlacement";

    public PhonePlacementEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
