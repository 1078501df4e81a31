namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>An actor wants to ad-lib a whole scene.</summary>
public sealed class AdLibSceneEventService : ImprovisationEventService
{
    public new const string Id = "events_movie_adLibScene";

    public AdLibSceneEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
