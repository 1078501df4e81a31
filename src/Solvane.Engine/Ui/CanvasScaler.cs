using System.Numerics;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// Sizes a root canvas from a reference resolution, so screens are laid out once at 1920×1080 and scale with the
/// window. The scale blends the width and height ratios in log space by <see cref="MatchWidthOrHeight"/> (0 = width,
/// 1 = height, 0.5 = both equally), so a window of another shape neither crops nor squashes by more than it must.
/// </summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvas units to pixels for a window of the given size.</summary>
    public float ComputeScaleFactor(float windowWidth, float windowHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
            return 1f;
        if (windowWidth <= 0f || windowHeight <= 0f)
            return 1f;
        var logWidth = MathF.Log2(windowWidth / ReferenceResolution.X);
        var logHeight = MathF.Log2(windowHeight / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
