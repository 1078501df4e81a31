namespace Solvane.Features.Events.StudioEvents;

/// <summary>A home-video trade fair, the technology expo of the eighties.</summary>
public sealed class VideoFairEventService : TechExpoEventService
{
    public new const string Id = "events_studio_videoFair";

    public VideoFairEventService(StudioEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
