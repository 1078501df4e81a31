namespace Solvane.Engine.Platform;

/// <summary>The host window (or its headless stand-in).</summary>
public interface IWindow
{
    /// <summary>Current drawable size in pixels.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>True once the user asked to close the window.</summary>
    bool ShouldClose { get; }

    int TargetFrameRate { get; set; }

    bool IsFullscreen { get; }

    /// <summary>The window has the keyboard focus.</summary>
    bool IsFocused { get; }

    /// <summary>The window is minimized (iconified).</summary>
    bool IsMinimized { get; }

    void ToggleFullscreen();

    /// <summary>Seconds since the previous <see cref="EndFrame"/>; the host feeds it to the loop.</summary>
    float FrameDeltaSeconds { get; }

    void BeginFrame();

    /// <summary>Presents the frame and waits for the target frame rate.</summary>
    void EndFrame();

    /// <summary>Writes a PNG of the last drawn frame. Returns false when there is nothing to capture.</summary>
    bool TakeScreenshot(string path);
}
