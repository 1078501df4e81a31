using RL = Raylib_cs.Raylib;
using Color = Solvane.Engine.Platform.Color;

namespace Solvane.Engine.Raylib.Drawing;

/// <summary>
/// Holds back a frame's clear of the window until something is drawn into the window, so that render-texture passes
/// (cameras) run before the window's pass starts. On a software GL a pass into a texture, begun after the window was
/// touched, makes the driver rasterize the whole window there and then, inside our frame, instead of at the swap.
/// </summary>
internal sealed class WindowPass
{
    private Color? _pendingClear;
    private bool _started;

    public void BeginFrame()
    {
        _pendingClear = null;
        _started = false;
    }

    /// <summary>Clears at once if the window's pass has begun, else when it begins.</summary>
    public void RequestClear(Color color)
    {
        if (_started)
            RL.ClearBackground(ToRaylib(color));
        else
            _pendingClear = color;
    }

    /// <summary>Called before anything is drawn into the window (never inside a render-texture pass).</summary>
    public void Start()
    {
        if (_started)
            return;
        _started = true;
        if (_pendingClear is { } color)
            RL.ClearBackground(ToRaylib(color));
        _pendingClear = null;
    }

    private static Raylib_cs.Color ToRaylib(Color color) => new(color.R, color.G, color.B, color.A);
}
