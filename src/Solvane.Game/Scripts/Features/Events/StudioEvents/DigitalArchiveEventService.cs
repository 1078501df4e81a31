namespace Solvane.Features.Events.StudioEvents;

/// <summary>Digitise the old reels, or sell them: the film vault of the digital age.</summary>
public sealed class DigitalArchiveEventService : FilmVaultEventService
{
    public new const string Id = "events_studio_digitalArchive";

    public DigitalArchiveEventService(StudioEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
