using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.MonoUtils;

/// <summary>Fits a panel inside the screen's safe area, keeping every edge at least 8 density-independent pixels in.</summary>
public sealed class UISafeArea : Component
{
    public const float MinPaddingDp = 8f;
    public const float DefaultDpi = 160f;

    private readonly IScreenInfo _screen;

    public UISafeArea(IScreenInfo screen)
    {
        _screen = screen;
    }

    /// <summary>The smallest inset in pixels for a screen of this density (a screen without one counts as 160 dpi).</summary>
    public static float MinInset(float dpi) => MinPaddingDp * (dpi > 0f ? dpi : DefaultDpi) / DefaultDpi;

    public static (Vector2 Min, Vector2 Max) Anchors((float X, float Y, float Width, float Height) safe, float width, float height, float dpi)
    {
        var m = MinInset(dpi);
        var min = new Vector2(Math.Max(safe.X, m) / width, Math.Max(safe.Y, m) / height);
        var max = new Vector2(
            (width - Math.Max(width - (safe.X + safe.Width), m)) / width,
            (height - Math.Max(height - (safe.Y + safe.Height), m)) / height);
        return (min, max);
    }

    protected override void Awake()
    {
        if (_screen.Width <= 0 || _screen.Height <= 0)
            return;
        var (min, max) = Anchors(_screen.SafeArea, _screen.Width, _screen.Height, _screen.Dpi);
        SceneObject.GetComponent<RectTransform>()?.SetAnchors(min, max);
    }
}
