namespace Solvane.Features.Events.StudioEvents;

/// <summary>Auditors check the video royalties: a tax audit of the video years.</summary>
public sealed class RoyaltyAuditEventService : TaxAuditEventService
{
    public new const string Id = "events_studio_royaltyAudit";

    public RoyaltyAuditEventService(StudioEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
