namespace Solvane.Engine.Runtime;

/// <summary>A timer of <see cref="EngineTimeProvider"/>. Its state is guarded by the provider's lock.</summary>
internal sealed class EngineTimer : ITimer
{
    public const long Disarmed = long.MaxValue;

    private readonly EngineTimeProvider _provider;

    public EngineTimer(EngineTimeProvider provider, TimerCallback callback, object? state, long order)
    {
        _provider = provider;
        Callback = callback;
        State = state;
        Order = order;
    }

    public TimerCallback Callback { get; }

    public object? State { get; }

    /// <summary>Creation order; breaks ties between timers due at the same tick.</summary>
    public long Order { get; }

    /// <summary>The tick at which it fires next, or <see cref="Disarmed"/>.</summary>
    public long DueTick { get; set; } = Disarmed;

    /// <summary>Ticks between firings; 0 for a one-shot timer.</summary>
    public long PeriodTicks { get; set; }

    /// <summary>The provider's advance during which it was last armed; it cannot fire in that same advance.</summary>
    public long ArmedInAdvance { get; set; }

    public long LastFiredInAdvance { get; set; }

    public int FiresInAdvance { get; set; }

    public bool IsDisposed { get; set; }

    public bool Change(TimeSpan dueTime, TimeSpan period) => _provider.Change(this, dueTime, period);

    public void Dispose() => _provider.Release(this);

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
