using Solvane.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Solvane.Engine.Raylib;

/// <summary>The window as the game's screen: a desktop window has no notches, so the safe area is all of it.</summary>
public sealed class RaylibScreenInfo : IScreenInfo
{
    public const float BaseDpi = 96f;

    private readonly RaylibWindow _window;

    internal RaylibScreenInfo(RaylibWindow window)
    {
        _window = window;
    }

    public int Width => _window.Width;

    public int Height => _window.Height;

    public float Dpi => DpiFromScale(RL.GetWindowScaleDPI().X);

    public (float X, float Y, float Width, float Height) SafeArea => (0f, 0f, _window.Width, _window.Height);

    internal static float DpiFromScale(float scale) => float.IsFinite(scale) && scale > 0f ? BaseDpi * scale : BaseDpi;
}
