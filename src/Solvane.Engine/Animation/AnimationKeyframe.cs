using System.Numerics;

namespace Solvane.Engine.Animation;

/// <summary>
/// One bone's pose at one moment of a clip, relative to the bone's rest pose: <see cref="Position"/> is added to the
/// rest position (x and y in the parent's units; depth is never animated), <see cref="Rotation"/> (degrees,
/// counter-clockwise) to the rest rotation, and <see cref="Scale"/> multiplies the rest scale.
/// </summary>
public readonly record struct AnimationKeyframe(float Time, Vector2 Position, float Rotation, Vector2 Scale)
{
    public static AnimationKeyframe Rest(float time) => new(time, Vector2.Zero, 0f, Vector2.One);

    /// <summary>The same pose seen in a mirror about the vertical axis: sideways offsets and turns change sign.</summary>
    public AnimationKeyframe Mirrored() => this with { Position = new Vector2(-Position.X, Position.Y), Rotation = -Rotation };
}
