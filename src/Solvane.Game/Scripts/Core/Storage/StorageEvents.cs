namespace Solvane.Core.Storage;

/// <summary>
/// The process-wide hub of storage failures. Failures raised before anyone listens (the stores' first load at
/// start-up) wait in a short queue and go to the first handler that subscribes.
/// </summary>
public static class StorageEvents
{
    public const int MaxPending = 20;

    private static readonly List<Action<StorageFailure>> _saveFailed = [];
    private static readonly List<Action<StorageFailure>> _loadFailed = [];

    public static List<StorageFailure> PendingSaveFailures { get; } = [];

    public static List<StorageFailure> PendingLoadFailures { get; } = [];

    public static void NotifySaveFailed(string storage, Exception error) => Notify(_saveFailed, PendingSaveFailures, new StorageFailure(storage, error));

    public static void NotifyLoadFailed(string storage, Exception error) => Notify(_loadFailed, PendingLoadFailures, new StorageFailure(storage, error));

    public static void SubscribeSaveFailed(Action<StorageFailure> handler) => Subscribe(_saveFailed, PendingSaveFailures, handler);

    public static void SubscribeLoadFailed(Action<StorageFailure> handler) => Subscribe(_loadFailed, PendingLoadFailures, handler);

    public static void UnsubscribeSaveFailed(Action<StorageFailure> handler) => _saveFailed.Remove(handler);

    public static void UnsubscribeLoadFailed(Action<StorageFailure> handler) => _loadFailed.Remove(handler);

    /// <summary>Tests only: forget every handler and queued failure.</summary>
    internal static void ResetForTests()
    {
        _saveFailed.Clear();
        _loadFailed.Clear();
        PendingSaveFailures.Clear();
        PendingLoadFailures.Clear();
    }

    private static void Notify(List<Action<StorageFailure>> handlers, List<StorageFailure> pending, StorageFailure failure)
    {
        if (handlers.Count > 0)
        {
            foreach (var handler in handlers.ToArray())
                handler(failure);
            return;
        }

        if (pending.Count < MaxPending)
            pending.Add(failure);
    }

    private static void Subscribe(List<Action<StorageFailure>> handlers, List<StorageFailure> pending, Action<StorageFailure> handler)
    {
        handlers.Add(handler);
        if (pending.Count == 0)
            return;
        var queued = pending.ToArray();
        pending.Clear();
        foreach (var failure in queued)
            handler(failure);
    }
}
