using System.Numerics;

namespace Solvane.Engine.Ui;

/// <summary>An axis-aligned rectangle of floats: a corner and a size. Which corner depends on the space it lives in.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public static readonly UiRect Empty = default;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public bool IsEmpty => Width <= 0f || Height <= 0f;

    public static UiRect FromMinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public bool Contains(float x, float y) => x >= X && x <= X + Width && y >= Y && y <= Y + Height;

    public bool Contains(Vector2 point) => Contains(point.X, point.Y);

    public bool Overlaps(UiRect other) =>
        other.X < X + Width && other.X + other.Width > X && other.Y < Y + Height && other.Y + other.Height > Y;

    /// <summary>The common part of both rectangles; empty (zero size) when they do not meet.</summary>
    public UiRect Intersect(UiRect other)
    {
        var xMin = MathF.Max(X, other.X);
        var yMin = MathF.Max(Y, other.Y);
        var xMax = MathF.Min(XMax, other.XMax);
        var yMax = MathF.Min(YMax, other.YMax);
        return xMax <= xMin || yMax <= yMin ? new UiRect(xMin, yMin, 0f, 0f) : FromMinMax(xMin, yMin, xMax, yMax);
    }

    /// <summary>The smallest rectangle around the four corners of a local box mapped through a matrix.</summary>
    public static UiRect Around(in Matrix3x2 transform, float width, float height)
    {
        var a = Vector2.Transform(Vector2.Zero, transform);
        var b = Vector2.Transform(new Vector2(width, 0f), transform);
        var c = Vector2.Transform(new Vector2(width, height), transform);
        var d = Vector2.Transform(new Vector2(0f, height), transform);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return FromMinMax(min.X, min.Y, max.X, max.Y);
    }
}
