using System.Runtime.ExceptionServices;

namespace Solvane.Engine.Runtime;

/// <summary>Sends <c>await</c> continuations and other posted callbacks through the loop's dispatcher.</summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly MainThreadDispatcher _dispatcher;

    internal MainThreadSynchronizationContext(MainThreadDispatcher dispatcher)
    {
        _dispatcher = dispatcher;
    }

    public override void Post(SendOrPostCallback d, object? state) => _dispatcher.Post(() => d(state));

    /// <summary>Runs inline on the main thread; from another thread it blocks until the loop has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (_dispatcher.IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        ExceptionDispatchInfo? failure = null;
        _dispatcher.Post(() =>
        {
            try
            {
                d(state);
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
    }

    public override SynchronizationContext CreateCopy() => this;
}
