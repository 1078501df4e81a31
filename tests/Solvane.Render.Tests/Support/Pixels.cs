using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Color = Solvane.Engine.Platform.Color;

namespace Solvane.Render.Tests.Support;

/// <summary>Named pixel checks with a tolerance: the frame is compared where it must be one colour, never at edges.</summary>
public static class Pixels
{
    public const int Tolerance = 2;

    public static Color At(Image image, int x, int y)
    {
        var c = RL.GetImageColor(image, x, y);
        return new Color(c.R, c.G, c.B, c.A);
    }

    /// <summary>The pixel of a straight RGBA buffer, rows top to bottom.</summary>
    public static Color At(byte[] rgba, int width, int x, int y)
    {
        var i = (y * width + x) * 4;
        return new Color(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    public static bool IsClose(Color actual, Color expected, int tolerance = Tolerance) =>
        Math.Abs(actual.R - expected.R) <= tolerance
        && Math.Abs(actual.G - expected.G) <= tolerance
        && Math.Abs(actual.B - expected.B) <= tolerance;

    public static string Hex(Color c) => $"#{c.R:X2}{c.G:X2}{c.B:X2}";

    /// <summary>What differs from the expected colours, one line each; empty when all match.</summary>
    public static List<string> Mismatches(Func<int, int, Color> pixelAt, IEnumerable<(string Name, int X, int Y, Color Expected)> expected, int tolerance = Tolerance) =>
        expected
            .Select(p => (p.Name, p.X, p.Y, p.Expected, Actual: pixelAt(p.X, p.Y)))
            .Where(p => !IsClose(p.Actual, p.Expected, tolerance))
            .Select(p => $"{p.Name} ({p.X}, {p.Y}): expected {Hex(p.Expected)}, got {Hex(p.Actual)}")
            .ToList();

    public static void AssertNone(List<string> mismatches) =>
        Assert.True(mismatches.Count == 0, string.Join("; ", mismatches));
}
