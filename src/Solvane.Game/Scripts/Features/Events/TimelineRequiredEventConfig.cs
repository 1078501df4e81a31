using Solvane.Features.GameDate;

namespace Solvane.Features.Events;

/// <summary>An event that keeps its date.</summary>
public sealed class TimelineRequiredEventConfig
{
    public string? EventId;
    public GameDateModel? Date;
}
