/*
 * Stores only the corner and the size; edges, centre and containment are computed from them on
 * each read, so changing a field changes them all.
 */
using System.Numerics;

namespace Solvane.UI.Screens.Studio.Rooms;

/// <summary>A rectangle of a studio room's world: its lower left corner and its size, in world units (y up).</summary>
public sealed class StudioRoomRect
{
    public float X;
    public float Y;
    public float Width;
    public float Height;

    public StudioRoomRect()
    {
    }

    public StudioRoomRect(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>
    /// Negating the whole test makes a NaN size count as empty, as zero and negative ones do.
    /// </summary>
    public bool IsEmpty => !(Width > 0f && Height > 0f);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    /// <summary>
    /// Shared edges count as inside, so a rectangle contains itself.
    /// </summary>
    public bool Contains(StudioRoomRect other) => other.X >= X && other.Right <= Right && other.Y >= Y && other.Top <= Top;

    public override string ToString() => FormattableString.Invariant($"({X}, {Y}, {Width} x {Height})");
}
