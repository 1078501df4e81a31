using System.Numerics;
using Solvane.Engine.Platform;

namespace Solvane.Engine.Tweening;

/// <summary>Straight-line blends between two values; progress may leave 0..1 (back eases), so nothing clamps but colour.</summary>
public static class Interpolators
{
    public static float Float(float from, float to, float t) => from + (to - from) * t;

    public static Vector2 Vector2(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static Vector3 Vector3(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    /// <summary>Each channel blended and rounded; overshoot stops at the channel's limits.</summary>
    public static Color Color(Color from, Color to, float t) => new(
        Channel(from.R, to.R, t),
        Channel(from.G, to.G, t),
        Channel(from.B, to.B, t),
        Channel(from.A, to.A, t));

    private static byte Channel(byte from, byte to, float t) => (byte)Math.Clamp(MathF.Round(from + (to - from) * t), 0f, 255f);
}
