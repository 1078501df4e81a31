using Solvane.Features.Events.MovieEvents;

namespace Solvane.Features.Analytics.Trackers;

public sealed partial class EventsAnalytics
{
    /// <summary>The change a movie event has marked for the critics at the movie's release; 0 when none waits.</summary>
    private int CriticsDelta(string eventId) =>
        _services.Find<MovieEventsStateService>()?.GetState("events_" + eventId).Pending is { AwaitsReleaseEffect: true } pending
            ? pending.ReleaseCriticsRateDelta
            : 0;
}
