namespace Solvane.Features.Events.StudioEvents;

/// <summary>A virtual-reality expo, the technology expo of the twenty-tens.</summary>
public sealed class VrExpoEventService : TechExpoEventService
{
    public new const string Id = "events_studio_vrExpo";

    public VrExpoEventService(StudioEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
