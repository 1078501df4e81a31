namespace Solvane.Features.Events.StudioEvents;

/// <summary>The studio's seventy-fifth year, celebrated like its first birthday.</summary>
public sealed class DiamondJubileeEventService : AnniversaryEventService
{
    public new const string Id = "events_studio_diamondJubilee";

    public DiamondJubileeEventService(StudioEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
