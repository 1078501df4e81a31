namespace Solvane.Core.Storage;

/// <summary>
/// The process-wide hub of storage failures. Failures raised before anyone listens (the stores' first load at
/// start-up) wait in a short queue and go to the first handler that subscribes. Stores can fail on any thread (a
/// background save, several games in one test run), so the lists change only under one lock and handlers run outside it.
/// </summary>
public static class StorageEvents
{
    public const int MaxPending = 20;

    private static readonly object Gate = new();
    private static readonly List<Action<StorageFailure>> _saveFailed = [];
    private static readonly List<Action<StorageFailure>> _loadFailed = [];

    private static readonly List<StorageFailure> _pendingSaveFailures = [];
    private static readonly List<StorageFailure> _pendingLoadFailures = [];

    public static IReadOnlyList<StorageFailure> PendingSaveFailures => Snapshot(_pendingSaveFailures);

    public static IReadOnlyList<StorageFailure> PendingLoadFailures => Snapshot(_pendingLoadFailures);

    public static void NotifySaveFailed(string storage, Exception error) => Notify(_saveFailed, _pendingSaveFailures, new StorageFailure(storage, error));

    public static void NotifyLoadFailed(string storage, Exception error) => Notify(_loadFailed, _pendingLoadFailures, new StorageFailure(storage, error));

    public static void SubscribeSaveFailed(Action<StorageFailure> handler) => Subscribe(_saveFailed, _pendingSaveFailures, handler);

    public static void SubscribeLoadFailed(Action<StorageFailure> handler) => Subscribe(_loadFailed, _pendingLoadFailures, handler);

    public static void UnsubscribeSaveFailed(Action<StorageFailure> handler) => Unsubscribe(_saveFailed, handler);

    public static void UnsubscribeLoadFailed(Action<StorageFailure> handler) => Unsubscribe(_loadFailed, handler);

    /// <summary>Tests only: forget every handler and queued failure.</summary>
    internal static void ResetForTests()
    {
        lock (Gate)
        {
            _saveFailed.Clear();
            _loadFailed.Clear();
            _pendingSaveFailures.Clear();
            _pendingLoadFailures.Clear();
        }
    }

    private static IReadOnlyList<StorageFailure> Snapshot(List<StorageFailure> pending)
    {
        lock (Gate)
            return pending.ToArray();
    }

    private static void Unsubscribe(List<Action<StorageFailure>> handlers, Action<StorageFailure> handler)
    {
        lock (Gate)
            handlers.Remove(handler);
    }

    private static void Notify(List<Action<StorageFailure>> handlers, List<StorageFailure> pending, StorageFailure failure)
    {
        Action<StorageFailure>[] current;
        lock (Gate)
        {
            if (handlers.Count == 0)
            {
                if (pending.Count < MaxPending)
                    pending.Add(failure);
                return;
            }

            current = handlers.ToArray();
        }

        foreach (var handler in current)
            handler(failure);
    }

    private static void Subscribe(List<Action<StorageFailure>> handlers, List<StorageFailure> pending, Action<StorageFailure> handler)
    {
        StorageFailure[] queued;
        lock (Gate)
        {
            handlers.Add(handler);
            queued = pending.ToArray();
            pending.Clear();
        }

        foreach (var failure in queued)
            handler(failure);
    }
}
