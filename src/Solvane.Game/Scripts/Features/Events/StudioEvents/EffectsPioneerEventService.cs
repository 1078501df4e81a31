namespace Solvane.Features.Events.StudioEvents;

/// <summary>A pioneer of computer effects offers a masterclass.</summary>
public sealed class EffectsPioneerEventService : LegendMasterclassEventService
{
    public new const string Id = "events_studio_effectsPioneer";

    public EffectsPioneerEventService(StudioEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
