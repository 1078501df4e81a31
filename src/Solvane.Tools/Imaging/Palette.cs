using Solvane.Tools.Icons;

namespace Solvane.Tools.Imaging;

/// <summary>Colour helpers shared by the painters: the soft outline shade, shadows and highlights.</summary>
public static class Palette
{
    /// <summary>A soft outline: the fill darkened and slightly warmed, never black.</summary>
    public static Rgba Outline(Rgba fill) => Mix(fill, new Rgba(0.16f, 0.11f, 0.14f), 0.45f);

    public static Rgba Shadow(Rgba fill, float amount = 0.18f) => Mix(fill, new Rgba(0.12f, 0.08f, 0.16f), amount);

    public static Rgba Light(Rgba fill, float amount = 0.25f) => Mix(fill, new Rgba(1f, 1f, 1f), amount);

    public static Rgba Mix(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
