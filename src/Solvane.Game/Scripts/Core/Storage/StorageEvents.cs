namespace Solvane.Core.Storage;

/// <summary>
/// The hub of one game's storage failures, kept by its <see cref="StorageEnvironment"/> so that two games in one
/// process (the tests run many) never hear each other's files. Failures raised before anyone listens (the stores'
/// first load at start-up) wait in a short queue and go to the first handler that subscribes. The lists change only
/// under a lock, and handlers run outside it.
/// </summary>
public sealed class StorageEvents
{
    public const int MaxPending = 20;

    private readonly object _gate = new();
    private readonly List<Action<StorageFailure>> _saveFailed = [];
    private readonly List<Action<StorageFailure>> _loadFailed = [];

    private readonly List<StorageFailure> _pendingSaveFailures = [];
    private readonly List<StorageFailure> _pendingLoadFailures = [];

    public IReadOnlyList<StorageFailure> PendingSaveFailures => Snapshot(_pendingSaveFailures);

    public IReadOnlyList<StorageFailure> PendingLoadFailures => Snapshot(_pendingLoadFailures);

    public void NotifySaveFailed(string storage, Exception error) => Notify(_saveFailed, _pendingSaveFailures, new StorageFailure(storage, error));

    public void NotifyLoadFailed(string storage, Exception error) => Notify(_loadFailed, _pendingLoadFailures, new StorageFailure(storage, error));

    public void SubscribeSaveFailed(Action<StorageFailure> handler) => Subscribe(_saveFailed, _pendingSaveFailures, handler);

    public void SubscribeLoadFailed(Action<StorageFailure> handler) => Subscribe(_loadFailed, _pendingLoadFailures, handler);

    public void UnsubscribeSaveFailed(Action<StorageFailure> handler) => Unsubscribe(_saveFailed, handler);

    public void UnsubscribeLoadFailed(Action<StorageFailure> handler) => Unsubscribe(_loadFailed, handler);

    private IReadOnlyList<StorageFailure> Snapshot(List<StorageFailure> pending)
    {
        lock (_gate)
            return pending.ToArray();
    }

    private void Unsubscribe(List<Action<StorageFailure>> handlers, Action<StorageFailure> handler)
    {
        lock (_gate)
            handlers.Remove(handler);
    }

    private void Notify(List<Action<StorageFailure>> handlers, List<StorageFailure> pending, StorageFailure failure)
    {
        Action<StorageFailure>[] current;
        lock (_gate)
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

    private void Subscribe(List<Action<StorageFailure>> handlers, List<StorageFailure> pending, Action<StorageFailure> handler)
    {
        StorageFailure[] queued;
        lock (_gate)
        {
            handlers.Add(handler);
            queued = pending.ToArray();
            pending.Clear();
        }

        foreach (var failure in queued)
            handler(failure);
    }
}
