using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Runtime.ExceptionServices;

namespace Solvane.Render.Tests.Support;

/// <summary>
/// One thread that owns the GL context for the whole render suite: xUnit hands each test a pool thread, while raylib's
/// GL calls only work on the thread that opened the window.
/// </summary>
public sealed class RenderThread : IDisposable
{
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;
    private bool _disposed;

    public RenderThread()
    {
        PinOpenGl();
        _thread = new Thread(RunQueue) { IsBackground = true, Name = "Render tests" };
        _thread.Start();
    }

    public int ManagedThreadId => _thread.ManagedThreadId;

    /// <summary>Runs <paramref name="work"/> on the render thread, waits for it, and rethrows what it threw.</summary>
    public T Run<T>(Func<T> work)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);

        // Work queued from the render thread itself would wait for itself forever.
        if (Environment.CurrentManagedThreadId == _thread.ManagedThreadId)
            return work();

        T result = default!;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        _work.Add(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
        return result;
    }

    public void Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _work.CompleteAdding();
        _thread.Join();
        _work.Dispose();
    }

    /// <summary>
    /// Keeps the OpenGL libraries loaded for the whole run. Every test opens and closes its own window; closing the
    /// last one lets GLFW unload libGL and with it Mesa's driver, and a window opened after that now and then jumped
    /// into code that was gone. The game opens one window per process and never meets this.
    /// </summary>
    private static void PinOpenGl()
    {
        if (!OperatingSystem.IsLinux())
            return;
        foreach (var library in new[] { "libGL.so.1", "libGLX.so.0", "libGLX_mesa.so.0" })
            NativeLibrary.TryLoad(library, out _);
    }

    private void RunQueue()
    {
        foreach (var item in _work.GetConsumingEnumerable())
            item();
    }
}
