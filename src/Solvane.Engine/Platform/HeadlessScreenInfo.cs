namespace Solvane.Engine.Platform;

/// <summary>The headless window seen as a screen: its size, 96 dpi, nothing covered.</summary>
public sealed class HeadlessScreenInfo : IScreenInfo
{
    public const float DefaultDpi = 96f;

    private readonly IWindow _window;

    public HeadlessScreenInfo(IWindow window)
    {
        ArgumentNullException.ThrowIfNull(window);
        _window = window;
    }

    public int Width => _window.Width;

    public int Height => _window.Height;

    public float Dpi => DefaultDpi;

    public (float X, float Y, float Width, float Height) SafeArea => (0f, 0f, _window.Width, _window.Height);
}
