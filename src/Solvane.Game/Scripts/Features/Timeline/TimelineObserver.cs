using R3;
using Solvane.Core;
using Solvane.Engine.Container;

namespace Solvane.Features.Timeline;

/// <summary>Base of the game services that react to every timeline event while they are enabled.</summary>
public abstract class TimelineObserver : IInitializable, IDisposable, IGameService
{
    private readonly Action<TimelineEventSignal> _onSignal;
    private bool _enabled;

    protected TimelineObserver(SignalBus signalBus)
    {
        SignalBus = signalBus;
        _onSignal = signal => ProcessTimelineEventSignal(signal);
    }

    protected SignalBus SignalBus { get; }

    /// <summary>The subscriptions of the enabled observer; subclasses add theirs in <see cref="OnEnabled"/>.</summary>
    protected CompositeDisposable Cd { get; private set; } = new();

    public virtual void Initialize()
    {
    }

    public virtual void Dispose() => SetEnabled(false);

    public virtual void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
        {
            Cd = new CompositeDisposable();
            SignalBus.Subscribe(_onSignal);
            OnEnabled();
        }
        else
        {
            SignalBus.TryUnsubscribe(_onSignal);
            Cd.Dispose();
            Cd = new CompositeDisposable();
        }
    }

    protected virtual void OnEnabled()
    {
    }

    protected abstract void ProcessTimelineEventSignal(TimelineEventSignal signal);
}
