namespace Solvane.Features.Timeline;

/// <summary>A company's agenda in scheduling order. Entries are never removed, so it also records what is past.</summary>
public sealed class TimelineModel
{
    public List<TimelineEvent> Events = [];
}
