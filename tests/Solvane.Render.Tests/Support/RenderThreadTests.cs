/*
 * Checks RenderThread without opening a window: where work runs, how its exceptions come back, and
 * what happens on nested and late calls. Each test makes its own instance, so disposing one cannot
 * stop the thread the window tests share.
 */
namespace Solvane.Render.Tests.Support;

public sealed class RenderThreadTests
{
    [Fact]
    public void Run_ExecutesEveryCallOnTheSameDedicatedThread()
    {
        using var thread = new RenderThread();

        var first = thread.Run(() => Environment.CurrentManagedThreadId);
        var second = thread.Run(() => Environment.CurrentManagedThreadId);

        Assert.Equal(thread.ManagedThreadId, first);
        Assert.Equal(first, second);
        Assert.NotEqual(Environment.CurrentManagedThreadId, first);
    }

    [Fact]
    public void Run_RethrowsTheOriginalExceptionAndKeepsWorking()
    {
        using var thread = new RenderThread();

        var error = Assert.Throws<InvalidDataException>(() => thread.Run(() => throw new InvalidDataException("bad frame")));

        Assert.Equal("bad frame", error.Message);
        // A lambda's stack frame carries the name of the method around it, so the trace can be
        // searched for this test's name.
        Assert.Contains(nameof(Run_RethrowsTheOriginalExceptionAndKeepsWorking), error.StackTrace, StringComparison.Ordinal);
        // The failed call must not have ended the queue's loop.
        Assert.Equal(42, thread.Run(() => 42));
    }

    [Fact]
    public void Run_FromInsideTheRenderThread_DoesNotDeadlock()
    {
        using var thread = new RenderThread();

        // The inner call runs at once instead of being queued.
        var nested = thread.Run(() => thread.Run(() => Environment.CurrentManagedThreadId));

        Assert.Equal(thread.ManagedThreadId, nested);
    }

    [Fact]
    public void Run_AfterDispose_Throws()
    {
        var thread = new RenderThread();
        thread.Dispose();

        Assert.Throws<ObjectDisposedException>(() => thread.Run(() => 1));
    }
}
