using System.Numerics;
using Solvane.Tools.Imaging;

namespace Solvane.Tools.Skins;

/// <summary>
/// The bare silhouettes of a body, each in its part's own coordinates (its pivot at 0, 0). Skin fills them; clothes
/// grow them a little, so the two layers always line up.
/// </summary>
public static class BodyShapes
{
    public const float Outline = 3f;

    public static Shape Region(float minX, float minY, float maxX, float maxY) =>
        Shape.RoundRect(new Vector2((minX + maxX) / 2, (minY + maxY) / 2), new Vector2((maxX - minX) / 2, (maxY - minY) / 2), 0f);

    public static Shape Above(float y) => Region(-1000, -1000, 1000, y);

    public static Shape Below(float y) => Region(-1000, y, 1000, 1000);

    public static Shape Torso(BodyMeasures m) => Shape.Polygon(m.Torso, 8f);

    public static Shape Neck(BodyMeasures m) =>
        Shape.RoundRect(m.Neck + new Vector2(0, 4), new Vector2(m.NeckHalfWidth, 16), m.NeckHalfWidth * 0.8f);

    public static Shape Face(BodyMeasures m) => Shape.RoundRect(m.FaceCenter, m.FaceHalfSize, m.FaceRound);

    /// <summary>The limb of an arm or leg part from its pivot to the next joint.</summary>
    public static Shape Limb(BodyMeasures m, BodyPart part, int side) => part switch
    {
        BodyPart.LeftShoulder or BodyPart.RightShoulder =>
            Shape.Capsule(Vector2.Zero, new Vector2(m.ElbowOut * side, m.UpperArmLength), m.UpperArm.Top, m.UpperArm.Bottom),
        BodyPart.LeftArm or BodyPart.RightArm =>
            Shape.Capsule(Vector2.Zero, new Vector2(m.WristOut * side, m.ForearmLength), m.Forearm.Top, m.Forearm.Bottom),
        BodyPart.LeftThigh or BodyPart.RightThigh =>
            Shape.Capsule(Vector2.Zero, new Vector2(0, m.ThighLength), m.Thigh.Top, m.Thigh.Bottom),
        BodyPart.LeftLeg or BodyPart.RightLeg =>
            Shape.Capsule(Vector2.Zero, new Vector2(0, m.ShinLength), m.Shin.Top, m.Shin.Bottom),
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, "Not a limb."),
    };

    /// <summary>A mitten hand hanging from the wrist, the thumb towards the body.</summary>
    public static Shape Hand(BodyMeasures m, int side, bool front)
    {
        var palm = Shape.Ellipse(new Vector2(0, m.Hand.Y * 0.95f), m.Hand.X, m.Hand.Y);
        var thumbSize = front ? new Vector2(4.5f, 7f) : new Vector2(3.5f, 6f);
        var thumbCenter = new Vector2(-side * m.Hand.X * 0.8f, m.Hand.Y * 0.7f);
        var thumb = Shape.Ellipse(thumbCenter, thumbSize.X, thumbSize.Y).Rotate(side * 0.45f, thumbCenter);
        return palm.Union(thumb);
    }

    /// <summary>A bare foot under the shin: toes towards the viewer from the front, the heel from the back.</summary>
    public static Shape Foot(BodyMeasures m, int side, bool front) => front
        ? Shape.Ellipse(new Vector2(side * 4, m.ShinLength + 7), m.Shin.Bottom + 3, 8)
        : Shape.Ellipse(new Vector2(0, m.ShinLength + 5), m.Shin.Bottom + 1, 7);
}
