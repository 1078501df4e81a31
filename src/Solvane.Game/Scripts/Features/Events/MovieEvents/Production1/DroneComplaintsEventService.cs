/*
 * Reuses the noise complaint's prices and penalties under its own id, which gives it separate
 * state, timeline entries and texts.
 */
namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>The neighbours complain about our camera drones.</summary>
public sealed class DroneComplaintsEventService : AngryNeighborsEventService
{
    public new const string Id = "events_movie_droneComplaints";

    public DroneComplaintsEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;
}
