namespace Solvane.Features.Events.MovieEvents.Production2;

/// <summary>A focus group screening of the rough cut.</summary>
public sealed class FocusGroupEventService : TestScreeningEventService
{
    public new const string Id = "events_movie_focusGroup";

    public FocusGroupEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
