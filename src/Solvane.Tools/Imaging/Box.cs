/*
 * Holds float bounds as an immutable value: operations return a new box, and one whose max lies
 * below its min counts as empty.
 */
using System.Numerics;

namespace Solvane.Tools.Imaging;

/// <summary>An axis-aligned box that holds a shape, so painting only visits the pixels it can touch.</summary>
public readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
{
    public bool IsEmpty => MaxX < MinX || MaxY < MinY;

    public static Box Around(Vector2 center, float rx, float ry) =>
        new(center.X - rx, center.Y - ry, center.X + rx, center.Y + ry);

    public static Box Of(IReadOnlyList<Vector2> points)
    {
        // Starts inside out, so the first point sets all four sides; with no points it stays that
        // way and is empty.
        var box = new Box(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var p in points)
            box = new Box(MathF.Min(box.MinX, p.X), MathF.Min(box.MinY, p.Y), MathF.Max(box.MaxX, p.X), MathF.Max(box.MaxY, p.Y));
        return box;
    }

    public Box Union(Box other) =>
        new(MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));

    /// <summary>
    /// Boxes that do not meet give an inverted result: 0 to 2 with 5 to 9 gives min 5, max 2.
    /// </summary>
    public Box Intersect(Box other) =>
        new(MathF.Max(MinX, other.MinX), MathF.Max(MinY, other.MinY), MathF.Min(MaxX, other.MaxX), MathF.Min(MaxY, other.MaxY));

    public Box Grow(float amount) => new(MinX - amount, MinY - amount, MaxX + amount, MaxY + amount);

    public Box Move(Vector2 offset) => new(MinX + offset.X, MinY + offset.Y, MaxX + offset.X, MaxY + offset.Y);

    /// <summary>
    /// Mirroring swaps the sides: 20 to 30 about axis 50 becomes 70 to 80.
    /// </summary>
    public Box MirrorX(float axis) => new(2f * axis - MaxX, MinY, 2f * axis - MinX, MaxY);

    /// <summary>
    /// Takes all four corners, since after a rotation any of them can be the outermost.
    /// </summary>
    public Box Transform(Matrix3x2 matrix) => Of(
    [
        Vector2.Transform(new Vector2(MinX, MinY), matrix), Vector2.Transform(new Vector2(MaxX, MinY), matrix),
        Vector2.Transform(new Vector2(MinX, MaxY), matrix), Vector2.Transform(new Vector2(MaxX, MaxY), matrix),
    ]);
}
