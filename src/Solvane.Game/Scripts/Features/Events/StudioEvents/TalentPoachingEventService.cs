namespace Solvane.Features.Events.StudioEvents;

/// <summary>A streaming service poaches one of our people: the headhunters of the streaming years.</summary>
public sealed class TalentPoachingEventService : HeadhuntersEventService
{
    public new const string Id = "events_studio_talentPoaching";

    public TalentPoachingEventService(StudioEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
