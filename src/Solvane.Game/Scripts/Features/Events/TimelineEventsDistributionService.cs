using System.Diagnostics.CodeAnalysis;
using Solvane.Core;
using Solvane.Engine.Runtime;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events;

/// <summary>Picks the week of a windowed event: a random week of its window that the validator accepts.</summary>
public sealed class TimelineEventsDistributionService : IGameService
{
    private readonly IRandomSource _random;

    public TimelineEventsDistributionService(IRandomSource random)
    {
        _random = random;
    }

    /// <summary>True when the candidate may be placed beside the events already placed.</summary>
    public delegate bool DistributionValidator(TimelineEvent candidate, IReadOnlyList<TimelineEvent> placed);

    public void SetEnabled(bool enabled)
    {
    }

    /// <summary>The absolute month of an entry.</summary>
    public static int GetTotalMonth(TimelineEvent timelineEvent) => timelineEvent.WeeksTotal / 4;

    public bool TryDistribute(TimelineEventConfig? config, IReadOnlyList<TimelineEvent>? placed, DistributionValidator? validator) =>
        TryDistribute(config, placed, validator, out _);

    /// <summary>Weeks of the past count too, when the window began before today.</summary>
    public bool TryDistribute(
        TimelineEventConfig? config,
        IReadOnlyList<TimelineEvent>? placed,
        DistributionValidator? validator,
        [NotNullWhen(true)] out TimelineEvent? chosen)
    {
        chosen = null;
        if (config is null || placed is null || validator is null || string.IsNullOrWhiteSpace(config.EventId) ||
            config.DateFrom is null || config.DateTo is null)
            return false;
        var from = config.DateFrom.TotalWeek;
        var to = config.DateTo.TotalWeek;
        if (to < from)
            return false;

        var candidates = new List<TimelineEvent>();
        for (var week = from; week <= to; week++)
        {
            var candidate = new TimelineEvent(week, config.EventId);
            if (validator(candidate, placed))
                candidates.Add(candidate);
        }

        if (candidates.Count == 0)
            return false;
        chosen = candidates[_random.Range(0, candidates.Count)];
        return true;
    }

    /// <summary>One configured event per calendar month.</summary>
    public bool IsMonthAvailable(TimelineEvent candidate, IReadOnlyList<TimelineEvent> placed)
    {
        var month = GetTotalMonth(candidate);
        foreach (var other in placed)
        {
            if (GetTotalMonth(other) == month)
                return false;
        }

        return true;
    }
}
