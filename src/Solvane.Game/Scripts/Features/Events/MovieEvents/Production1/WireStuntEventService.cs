/*
 * Runs the stunt injury event under its own id, with prices, odds and outcomes inherited
 * unchanged.
 */
namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>A wire stunt gone wrong.</summary>
public sealed class WireStuntEventService : StuntInjuryEventService
{
    public new const string Id = "events_movie_wireStunt";

    public WireStuntEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
