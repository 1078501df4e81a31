namespace Solvane.Features.Events.StudioEvents;

/// <summary>A wrap party that ends in a fight the tabloids want to print.</summary>
public sealed class WrapPartyEventService : BarBrawlEventService
{
    public new const string Id = "events_studio_wrapParty";

    public WrapPartyEventService(StudioEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
