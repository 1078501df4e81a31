namespace Solvane.Features.Events.StudioEvents;

/// <summary>A blackout from our stage trips the whole block: the neighbours want their losses paid.</summary>
public sealed class BlackoutEventService : FloodedStageEventService
{
    public new const string Id = "events_studio_blackout";

    public BlackoutEventService(StudioEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
