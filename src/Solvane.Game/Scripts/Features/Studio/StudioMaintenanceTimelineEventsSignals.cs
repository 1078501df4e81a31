namespace Solvane.Features.Studio;

/// <summary>The timeline ids of the studio's upkeep.</summary>
public static class StudioMaintenanceTimelineEventsSignals
{
    public const string MaintenanceEventId = "studio_maintenance";
}
