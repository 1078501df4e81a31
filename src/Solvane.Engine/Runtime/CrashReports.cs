namespace Solvane.Engine.Runtime;

/// <summary>
/// Where exceptions that reach the loop or end the run are announced, so a crash reporter can record them. The
/// loop's exceptions arrive through <see cref="CrashReportingLog"/>; the host reports the fatal one itself.
/// Reports may come from any thread (posted work, timers); listeners run on the reporting thread.
/// </summary>
public sealed class CrashReports
{
    private readonly Lock _gate = new();
    private Action<CrashReport>[] _listeners = [];

    public IDisposable Subscribe(Action<CrashReport> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        lock (_gate)
            _listeners = [.. _listeners, listener];
        return new Subscription(this, listener);
    }

    public void Report(Exception exception, string? context, bool isFatal)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Action<CrashReport>[] listeners;
        lock (_gate)
            listeners = _listeners;
        if (listeners.Length == 0)
            return;
        var report = new CrashReport(exception, context, isFatal);
        foreach (var listener in listeners)
        {
            try
            {
                listener(report);
            }
            catch (Exception)
            {
                // A reporter that fails must not turn one crash into another; there is nowhere left to tell.
            }
        }
    }

    private void Unsubscribe(Action<CrashReport> listener)
    {
        lock (_gate)
            _listeners = Array.FindAll(_listeners, l => !ReferenceEquals(l, listener));
    }

    private sealed class Subscription(CrashReports owner, Action<CrashReport> listener) : IDisposable
    {
        private int _disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _disposed, 1) == 0)
                owner.Unsubscribe(listener);
        }
    }
}
