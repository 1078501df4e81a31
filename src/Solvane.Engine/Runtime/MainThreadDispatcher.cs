using System.Collections.Concurrent;

namespace Solvane.Engine.Runtime;

/// <summary>
/// Work handed to the main thread from anywhere: posted actions run in the update phase of the next frame, in the
/// order they were posted. Its <see cref="SynchronizationContext"/> brings <c>await</c> continuations back to the loop.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private readonly IEngineLog _log;
    private int _mainThreadId;

    internal MainThreadDispatcher(IEngineLog log)
    {
        _log = log;
        _mainThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext = new MainThreadSynchronizationContext(this);
    }

    /// <summary>The context the host installs on the main thread.</summary>
    public MainThreadSynchronizationContext SynchronizationContext { get; }

    public int PendingCount => _queue.Count;

    /// <summary>True on the thread that runs the frames.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == Volatile.Read(ref _mainThreadId);

    /// <summary>Queues <paramref name="action"/> for the main thread. Safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    internal void BindToCurrentThread() => Volatile.Write(ref _mainThreadId, Environment.CurrentManagedThreadId);

    internal void Drain()
    {
        if (_queue.IsEmpty)
            return;
        // A continuation run here must find this context again, or its next await would leave the main thread.
        var previous = System.Threading.SynchronizationContext.Current;
        System.Threading.SynchronizationContext.SetSynchronizationContext(SynchronizationContext);
        try
        {
            // Only what was queued before the drain: an action that posts again runs next frame instead of looping here.
            var count = _queue.Count;
            for (var i = 0; i < count && _queue.TryDequeue(out var action); i++)
            {
                try
                {
                    action();
                }
                catch (Exception exception)
                {
                    _log.Exception(exception, "Action posted to the main thread");
                }
            }
        }
        finally
        {
            System.Threading.SynchronizationContext.SetSynchronizationContext(previous);
        }
    }
}
