using Solvane.Features.GameDate;

namespace Solvane.Features.Events;

/// <summary>An event placed on a random week of its window, both ends included.</summary>
public sealed class TimelineEventConfig
{
    public string? EventId;
    public GameDateModel? DateFrom;
    public GameDateModel? DateTo;
}
