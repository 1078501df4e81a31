/*
 * Runs the ending reshoots event under its own id, so price, mastery reward and refusal odds are
 * all inherited.
 */
namespace Solvane.Features.Events.MovieEvents.Production2;

/// <summary>Redo the finale with computer effects.</summary>
public sealed class DigitalReshootsEventService : EndingReshootsEventService
{
    public new const string Id = "events_movie_digitalReshoots";

    public DigitalReshootsEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
