namespace Solvane.Features.Events.StudioEvents;

/// <summary>The town's last video rental store is closing: save it, as the dying cinema was saved.</summary>
public sealed class LastVideoStoreEventService : DyingCinemaEventService
{
    public new const string Id = "events_studio_lastVideoStore";

    public LastVideoStoreEventService(StudioEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
