namespace Solvane.Engine.Platform;

/// <summary>A window that is never shown: a size, a close flag, and frames that take exactly 1/target seconds.</summary>
public sealed class HeadlessWindow : IWindow
{
    public const int DefaultWidth = 1600;
    public const int DefaultHeight = 900;

    private int _targetFrameRate = 60;

    public HeadlessWindow(int width = DefaultWidth, int height = DefaultHeight)
    {
        Resize(width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool ShouldClose { get; private set; }

    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            _targetFrameRate = value;
        }
    }

    public bool IsFullscreen { get; private set; }

    public float FrameDeltaSeconds => 1f / _targetFrameRate;

    /// <summary>Frames presented so far.</summary>
    public long FramesPresented { get; private set; }

    public bool IsInFrame { get; private set; }

    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
    }

    /// <summary>What the close button would do.</summary>
    public void RequestClose() => ShouldClose = true;

    public bool IsFocused { get; private set; } = true;

    public bool IsMinimized { get; private set; }

    /// <summary>As if the player switched to another window (false) or back (true).</summary>
    public void SetFocused(bool focused) => IsFocused = focused;

    public void SetMinimized(bool minimized) => IsMinimized = minimized;

    public void ToggleFullscreen() => IsFullscreen = !IsFullscreen;

    public void BeginFrame() => IsInFrame = true;

    // No waiting: a headless run goes as fast as the machine allows, while its clock still says 1/target per frame.
    public void EndFrame()
    {
        IsInFrame = false;
        FramesPresented++;
    }

    public bool TakeScreenshot(string path) => false;
}
