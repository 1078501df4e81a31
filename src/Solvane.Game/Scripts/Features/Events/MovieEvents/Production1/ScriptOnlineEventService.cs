namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>The script turns up on a movie forum.</summary>
public sealed class ScriptOnlineEventService : ScriptLeakEventService
{
    public new const string Id = "events_movie_scriptOnline";

    public ScriptOnlineEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
