namespace Solvane.Features.Events;

/// <summary>The dated events a company gets: windowed ones first, then the fixed ones; both in list order.</summary>
public sealed class TimelineEventsConfig
{
    public List<TimelineEventConfig?> Events = [];
    public List<TimelineRequiredEventConfig?> RequiredEvents = [];
}
