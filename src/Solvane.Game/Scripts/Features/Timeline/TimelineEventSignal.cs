namespace Solvane.Features.Timeline;

/// <summary>A timeline entry whose week has come, or one scheduled for a week that is not in the future.</summary>
public sealed class TimelineEventSignal
{
    public TimelineEventSignal(string eventId)
    {
        EventId = eventId;
    }

    public string EventId { get; }
}
