using System.Numerics;

namespace Solvane.UI.Screens.Studio.Rooms;

/// <summary>A point of a studio room's world, in world units (x to the right, y up).</summary>
public sealed class StudioRoomPoint
{
    public float X;
    public float Y;

    public StudioRoomPoint()
    {
    }

    public StudioRoomPoint(float x, float y)
    {
        X = x;
        Y = y;
    }

    public Vector2 Vector => new(X, Y);

    public override string ToString() => FormattableString.Invariant($"({X}, {Y})");
}
