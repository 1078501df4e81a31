using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using RL = Raylib_cs.Raylib;

namespace Solvane.Engine.Raylib;

/// <summary>The raylib window. Every member must be called on the thread that opened it.</summary>
public sealed class RaylibWindow : IWindow
{
    /// <summary>A longer frame (a drag of the window, a breakpoint) must not flood the fixed-step loop.</summary>
    public const float MaxFrameDeltaSeconds = 0.25f;

    private readonly IEngineLog _log;
    private readonly int _ownerThreadId;
    private int _targetFrameRate;
    private int _windowedWidth;
    private int _windowedHeight;
    private bool _inFrame;
    private bool _hasPresentedFrame;

    internal RaylibWindow(IEngineLog log, int targetFrameRate)
    {
        _log = log;
        _ownerThreadId = Environment.CurrentManagedThreadId;
        TargetFrameRate = targetFrameRate;
    }

    public int Width => RL.GetScreenWidth();

    public int Height => RL.GetScreenHeight();

    public bool ShouldClose => RL.WindowShouldClose();

    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            RL.SetTargetFPS(value);
        }
    }

    public bool IsFullscreen => RL.IsWindowFullscreen();

    public bool IsFocused => RL.IsWindowFocused();

    public bool IsMinimized => RL.IsWindowMinimized();

    public float FrameDeltaSeconds => ClampFrameDelta(RL.GetFrameTime());

    public void ToggleFullscreen()
    {
        EnsureOwnerThread();
        if (!RL.IsWindowFullscreen())
        {
            _windowedWidth = RL.GetScreenWidth();
            _windowedHeight = RL.GetScreenHeight();

            // GLFW on X11 takes the window's size as the video mode; asking for the monitor's own size avoids a mode switch.
            if (OperatingSystem.IsLinux())
            {
                var monitor = RL.GetCurrentMonitor();
                RL.SetWindowSize(RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor));
            }

            RL.ToggleFullscreen();
            return;
        }

        RL.ToggleFullscreen();

        // Leaving full screen keeps the monitor's size otherwise.
        if (_windowedWidth > 0 && _windowedHeight > 0)
            RL.SetWindowSize(_windowedWidth, _windowedHeight);
    }

    public void BeginFrame()
    {
        EnsureOwnerThread();
        if (_inFrame)
            throw new InvalidOperationException("BeginFrame was called twice without EndFrame.");
        _inFrame = true;
        RL.BeginDrawing();
    }

    public void EndFrame()
    {
        EnsureOwnerThread();
        if (!_inFrame)
            throw new InvalidOperationException("EndFrame was called without BeginFrame.");
        RL.EndDrawing();
        _inFrame = false;
        _hasPresentedFrame = true;
    }

    /// <remarks>
    /// Reads the back buffer after the last EndFrame: raylib batches its draws and flushes them only in EndDrawing, so
    /// a read inside the frame misses them, while after the swap the back buffer still holds the frame under Mesa.
    /// </remarks>
    public unsafe bool TakeScreenshot(string path)
    {
        EnsureOwnerThread();
        if (_inFrame)
        {
            _log.Warning($"Screenshot '{path}' refused: a frame is being drawn; take it between frames.");
            return false;
        }

        if (!_hasPresentedFrame)
            return false;

        var image = RL.LoadImageFromScreen();
        try
        {
            if (image.Width <= 0 || image.Height <= 0)
                return false;

            var size = 0;
            byte* png;

            // The u8 literal is stored with a terminating zero, which is what raylib's C string wants.
            fixed (byte* fileType = ".png"u8)
                png = (byte*)RL.ExportImageToMemory(image, (sbyte*)fileType, &size);
            if (png == null)
            {
                _log.Error($"Screenshot '{path}' failed: the frame could not be encoded as PNG.");
                return false;
            }

            try
            {
                // Written by us rather than ExportImage: the exact path whatever its extension, and non-ASCII folders work.
                var fullPath = Path.GetFullPath(path);
                Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
                File.WriteAllBytes(fullPath, new ReadOnlySpan<byte>(png, size));
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                _log.Error($"Screenshot '{path}' failed: {e.Message}");
                return false;
            }
            finally
            {
                RL.MemFree(png);
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    internal static float ClampFrameDelta(float seconds) =>
        float.IsNaN(seconds) ? 0f : Math.Clamp(seconds, 0f, MaxFrameDeltaSeconds);

    internal void EnsureOwnerThread()
    {
        if (Environment.CurrentManagedThreadId != _ownerThreadId)
            throw new InvalidOperationException(
                $"The Raylib window belongs to thread {_ownerThreadId} but was used from thread {Environment.CurrentManagedThreadId}; GL only works on the window's thread.");
    }
}
