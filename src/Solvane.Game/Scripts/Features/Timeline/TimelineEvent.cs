namespace Solvane.Features.Timeline;

/// <summary>One entry of a company's agenda: an event id announced when the calendar reaches its week.</summary>
public sealed class TimelineEvent
{
    /// <summary>The absolute week (<c>GameDateModel.TotalWeek</c>) at which the id is announced.</summary>
    public int WeeksTotal;
    public string? EventId;

    public TimelineEvent(int weeksTotal, string eventId)
    {
        WeeksTotal = weeksTotal;
        EventId = eventId;
    }

    // For the settings reader, which fills the fields itself.
    private TimelineEvent()
    {
    }
}
