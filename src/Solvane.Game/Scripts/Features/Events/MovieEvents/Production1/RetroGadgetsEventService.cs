namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>Genuine gadgets of the eighties for a period piece.</summary>
public sealed class RetroGadgetsEventService : VintagePropsEventService
{
    public new const string Id = "events_movie_retroGadgets";

    public RetroGadgetsEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
