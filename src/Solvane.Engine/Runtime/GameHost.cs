using Solvane.Engine.Platform;

namespace Solvane.Engine.Runtime;

/// <summary>Drives the loop against a backend: poll input, begin the frame, run it, present it.</summary>
public sealed class GameHost
{
    private readonly IPlatformBackend _backend;
    private readonly GameLoop _loop;
    private readonly IEngineLog _log;

    /// <param name="application">Told each frame whether the window is minimized or out of focus.</param>
    public GameHost(IPlatformBackend backend, GameLoop loop, IEngineLog log, ApplicationEvents? application = null)
    {
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(log);
        _backend = backend;
        _loop = loop;
        _log = log;
        _application = application;
    }

    private readonly ApplicationEvents? _application;

    private volatile bool _stopRequested;

    public long FramesRun { get; private set; }

    /// <summary>Ends <see cref="Run"/> after the current frame. Safe from any thread (a terminal's Ctrl+C, say).</summary>
    public void RequestStop() => _stopRequested = true;

    /// <summary>Runs one frame; false once the window asks to close (then nothing more is run).</summary>
    public bool RunFrame()
    {
        var window = _backend.Window;
        if (window.ShouldClose)
            return false;
        _backend.Input.Poll();
        _application?.SetPaused(window.IsMinimized || !window.IsFocused);
        window.BeginFrame();
        _loop.RunFrame(window.FrameDeltaSeconds);
        window.EndFrame();
        FramesRun++;
        return !window.ShouldClose;
    }

    /// <summary>
    /// Runs frames until the window closes or <paramref name="maxFrames"/> have run, with the loop's dispatcher as the
    /// thread's synchronization context meanwhile. Returns how many frames ran.
    /// </summary>
    public int Run(int? maxFrames = null)
    {
        if (maxFrames is < 0)
            throw new ArgumentOutOfRangeException(nameof(maxFrames), maxFrames, "A frame limit cannot be negative.");
        _backend.Window.TargetFrameRate = _loop.TargetFrameRate;
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_loop.Dispatcher.SynchronizationContext);
        var frames = 0;
        try
        {
            while (maxFrames is null || frames < maxFrames)
            {
                if (_stopRequested || _backend.Window.ShouldClose)
                    break;
                frames++;
                if (!RunFrame())
                    break;
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }

        _log.Info($"Game host stopped after {frames} frames.");
        return frames;
    }
}
