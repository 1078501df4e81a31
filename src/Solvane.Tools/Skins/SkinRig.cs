using System.Numerics;

namespace Solvane.Tools.Skins;

/// <summary>
/// The 12-bone layout every picture is drawn for. Units are pixels of the pictures, y pointing down. Each part is
/// drawn around its pivot, the joint it turns about (the neck for the head, the pelvis for the body, the shoulder,
/// elbow and wrist for the arm parts, the hip and knee for the legs); a joint's offset is its pivot relative to the
/// parent's pivot. Front views put the character's left limbs on the right of the screen; back views the other way.
/// </summary>
public static class SkinRig
{
    public static readonly BodyPart[] Parts = Enum.GetValues<BodyPart>();

    public static readonly string[] Sides = ["front", "back"];

    public static string FileName(BodyPart part) => part switch
    {
        BodyPart.Head => "head",
        BodyPart.Body => "body",
        BodyPart.LeftThigh => "leg_left_up",
        BodyPart.RightThigh => "leg_right_up",
        BodyPart.LeftLeg => "leg_left_down",
        BodyPart.RightLeg => "leg_right_down",
        BodyPart.LeftShoulder => "hand_left_up",
        BodyPart.RightShoulder => "hand_right_up",
        BodyPart.LeftArm => "hand_left_down",
        BodyPart.RightArm => "hand_right_down",
        BodyPart.LeftHand => "hand_left_wrist",
        _ => "hand_right_wrist",
    };

    public static BodyPart? Parent(BodyPart part) => part switch
    {
        BodyPart.Body => null,
        BodyPart.LeftLeg => BodyPart.LeftThigh,
        BodyPart.RightLeg => BodyPart.RightThigh,
        BodyPart.LeftArm => BodyPart.LeftShoulder,
        BodyPart.RightArm => BodyPart.RightShoulder,
        BodyPart.LeftHand => BodyPart.LeftArm,
        BodyPart.RightHand => BodyPart.RightArm,
        _ => BodyPart.Body,
    };

    public static bool IsLeft(BodyPart part) =>
        part is BodyPart.LeftThigh or BodyPart.LeftLeg or BodyPart.LeftShoulder or BodyPart.LeftArm or BodyPart.LeftHand;

    public static bool IsRight(BodyPart part) =>
        part is BodyPart.RightThigh or BodyPart.RightLeg or BodyPart.RightShoulder or BodyPart.RightArm or BodyPart.RightHand;

    /// <summary>
    /// The screen direction of the part's side: +1 when the part lies right of the body's middle on screen, −1 when
    /// left, 0 for the head and body. The character's left is screen right from the front.
    /// </summary>
    public static int ScreenSide(BodyPart part, bool front) =>
        IsLeft(part) ? (front ? 1 : -1) : IsRight(part) ? (front ? -1 : 1) : 0;

    /// <summary>Picture size and pivot (pixels from the top left); the same for both genders and both views.</summary>
    public static (int Width, int Height, Vector2 Pivot) Frame(BodyPart part) => part switch
    {
        BodyPart.Head => (180, 240, new Vector2(90, 170)),
        BodyPart.Body => (160, 240, new Vector2(80, 160)),
        BodyPart.LeftThigh or BodyPart.RightThigh => (64, 124, new Vector2(32, 28)),
        BodyPart.LeftLeg or BodyPart.RightLeg => (76, 112, new Vector2(38, 24)),
        BodyPart.LeftShoulder or BodyPart.RightShoulder => (56, 112, new Vector2(28, 28)),
        BodyPart.LeftArm or BodyPart.RightArm => (52, 100, new Vector2(26, 24)),
        _ => (48, 60, new Vector2(24, 16)),
    };

    /// <summary>Drawing order from the back (0) to the front, the same for both views.</summary>
    public static int Depth(BodyPart part) => part switch
    {
        BodyPart.LeftLeg or BodyPart.RightLeg => 0,
        BodyPart.LeftThigh or BodyPart.RightThigh => 1,
        BodyPart.Body => 2,
        BodyPart.LeftHand or BodyPart.RightHand => 3,
        BodyPart.LeftArm or BodyPart.RightArm => 4,
        BodyPart.LeftShoulder or BodyPart.RightShoulder => 5,
        _ => 6,
    };

    public static BodyMeasures Measures(FigureGender gender) =>
        gender == FigureGender.Male ? BodyMeasures.Male : BodyMeasures.Female;

    /// <summary>The part's pivot relative to its parent's pivot in the standing pose.</summary>
    public static Vector2 JointOffset(BodyPart part, FigureGender gender, bool front)
    {
        var m = Measures(gender);
        var side = ScreenSide(part, front);
        return part switch
        {
            BodyPart.Body => Vector2.Zero,
            BodyPart.Head => m.Neck,
            BodyPart.LeftThigh or BodyPart.RightThigh => new Vector2(m.Hip.X * side, m.Hip.Y),
            BodyPart.LeftLeg or BodyPart.RightLeg => new Vector2(0, m.ThighLength),
            BodyPart.LeftShoulder or BodyPart.RightShoulder => new Vector2(m.Shoulder.X * side, m.Shoulder.Y),
            BodyPart.LeftArm or BodyPart.RightArm => new Vector2(m.ElbowOut * side, m.UpperArmLength),
            _ => new Vector2(m.WristOut * side, m.ForearmLength),
        };
    }

    /// <summary>The part's pivot in the figure, whose origin is the body's pivot (the pelvis).</summary>
    public static Vector2 FigurePosition(BodyPart part, FigureGender gender, bool front)
    {
        var position = JointOffset(part, gender, front);
        for (var parent = Parent(part); parent is { } p; parent = Parent(p))
            position += JointOffset(p, gender, front);
        return position;
    }
}
