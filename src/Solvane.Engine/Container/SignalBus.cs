namespace Solvane.Engine.Container;

/// <summary>
/// Synchronous signals between services. A signal type must be declared before it is fired or subscribed; a
/// signal declared on a parent context's bus is reached through a child's own bus too.
/// </summary>
public sealed class SignalBus
{
    private readonly Dictionary<Type, Subscription[]> _subscriptions = [];
    private readonly SignalBus? _parent;

    public SignalBus(SignalBus? parent = null)
    {
        _parent = parent;
    }

    /// <summary>Declaring a type that is already declared changes nothing.</summary>
    public void DeclareSignal<TSignal>()
        where TSignal : class =>
        _subscriptions.TryAdd(typeof(TSignal), []);

    public bool IsDeclared<TSignal>()
        where TSignal : class =>
        FindDeclaring(typeof(TSignal)) is not null;

    /// <summary>Handlers run in subscription order; subscribing the same handler twice is an error.</summary>
    public void Subscribe<TSignal>(Action<TSignal> handler)
        where TSignal : class
    {
        ArgumentNullException.ThrowIfNull(handler);
        var bus = Declaring(typeof(TSignal), "subscribe to");
        var current = bus._subscriptions[typeof(TSignal)];
        if (Array.FindIndex(current, s => s.Handler.Equals(handler)) >= 0)
            throw new InvalidOperationException($"This handler is already subscribed to signal {typeof(TSignal).Name}.");

        // Copy on write: a fire in progress keeps walking the array it started with.
        bus._subscriptions[typeof(TSignal)] = [.. current, new Subscription(handler)];
    }

    public void Unsubscribe<TSignal>(Action<TSignal> handler)
        where TSignal : class
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!Remove(typeof(TSignal), handler))
            throw new InvalidOperationException($"This handler is not subscribed to signal {typeof(TSignal).Name}.");
    }

    /// <summary>Unsubscribes if subscribed; never complains.</summary>
    public void TryUnsubscribe<TSignal>(Action<TSignal> handler)
        where TSignal : class
    {
        ArgumentNullException.ThrowIfNull(handler);
        Remove(typeof(TSignal), handler);
    }

    /// <summary>Subscribes until the returned handle is disposed.</summary>
    public IDisposable SubscribeScoped<TSignal>(Action<TSignal> handler)
        where TSignal : class
    {
        Subscribe(handler);
        return new Unsubscriber<TSignal>(this, handler);
    }

    /// <summary>Calls every handler now, in subscription order; a handler's exception stops the fire and reaches the caller.</summary>
    public void Fire<TSignal>(TSignal signal)
        where TSignal : class
    {
        ArgumentNullException.ThrowIfNull(signal);
        Deliver(Declaring(typeof(TSignal), "fire"), signal);
    }

    /// <summary>Like <see cref="Fire{TSignal}"/>, but an undeclared signal is quietly dropped.</summary>
    public void TryFire<TSignal>(TSignal signal)
        where TSignal : class
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (FindDeclaring(typeof(TSignal)) is { } bus)
            Deliver(bus, signal);
    }

    private static void Deliver<TSignal>(SignalBus bus, TSignal signal)
        where TSignal : class
    {
        foreach (var subscription in bus._subscriptions[typeof(TSignal)])
        {
            if (subscription.IsActive)
                ((Action<TSignal>)subscription.Handler)(signal);
        }
    }

    private bool Remove(Type signalType, Delegate handler)
    {
        if (FindDeclaring(signalType) is not { } bus)
            return false;
        var current = bus._subscriptions[signalType];
        var index = Array.FindIndex(current, s => s.Handler.Equals(handler));
        if (index < 0)
            return false;

        // Marked first, so a fire already walking the old array skips it.
        current[index].IsActive = false;
        bus._subscriptions[signalType] = [.. current[..index], .. current[(index + 1)..]];
        return true;
    }

    private SignalBus Declaring(Type signalType, string action) =>
        FindDeclaring(signalType)
        ?? throw new InvalidOperationException(
            $"Cannot {action} signal {signalType.FullName}: it was not declared (DeclareSignal<{signalType.Name}>() in an installer).");

    private SignalBus? FindDeclaring(Type signalType) =>
        _subscriptions.ContainsKey(signalType) ? this : _parent?.FindDeclaring(signalType);

    private sealed class Subscription(Delegate handler)
    {
        public Delegate Handler { get; } = handler;

        public bool IsActive { get; set; } = true;
    }

    private sealed class Unsubscriber<TSignal>(SignalBus bus, Action<TSignal> handler) : IDisposable
        where TSignal : class
    {
        private bool _disposed;

        public void Dispose()
        {
            // Once only: a later subscription of the same handler is someone else's.
            if (_disposed)
                return;
            _disposed = true;
            bus.TryUnsubscribe(handler);
        }
    }
}
