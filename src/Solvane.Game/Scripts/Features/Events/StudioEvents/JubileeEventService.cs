namespace Solvane.Features.Events.StudioEvents;

/// <summary>The studio's half-century, celebrated like its first birthday.</summary>
public sealed class JubileeEventService : AnniversaryEventService
{
    public new const string Id = "events_studio_jubilee";

    public JubileeEventService(StudioEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
