using Solvane.Engine.Container;

namespace Solvane.Features.Timeline;

/// <summary>Base of the game services that react to one timeline event id.</summary>
public abstract class TimelineEventObserver : TimelineObserver
{
    protected TimelineEventObserver(SignalBus signalBus)
        : base(signalBus)
    {
    }

    /// <summary>The id this observer acts on, compared exactly.</summary>
    public abstract string ObservableEventId { get; }

    protected override void ProcessTimelineEventSignal(TimelineEventSignal signal)
    {
        if (string.Equals(signal.EventId, ObservableEventId, StringComparison.Ordinal))
            OnObservableEventSignal();
    }

    protected abstract void OnObservableEventSignal();
}
