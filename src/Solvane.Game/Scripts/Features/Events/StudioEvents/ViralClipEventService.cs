namespace Solvane.Features.Events.StudioEvents;

/// <summary>A phone video of a fight on set, offered to us before it goes online.</summary>
public sealed class ViralClipEventService : BarBrawlEventService
{
    public new const string Id = "events_studio_viralClip";

    public ViralClipEventService(StudioEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
