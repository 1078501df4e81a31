using System.Numerics;

namespace Solvane.Tools.Skins;

/// <summary>One bone of a source model: its name, its parent's name and where it sits in the figure.</summary>
public sealed record SkeletonBone(string Name, string? Parent, Vector2 Position);

/// <summary>
/// The skeleton every source model hangs its pieces from, with the bone names the skin baker sorts by ("Basin",
/// "Torso", "Neck", "Head", "Clavicle.L", "Shoulder.L", "Foraarm.L", "Hand.L", "Fingers.L", "Hip.L", "Shin.L",
/// "Foot.L" and the right side's). ".L" is the character's own left. Positions are picture pixels from the pelvis,
/// y down, in the standing pose; each part's joint bone sits on the part's pivot.
/// </summary>
public static class SkinSkeleton
{
    public const string Basin = "Basin";
    public const string Torso = "Torso";
    public const string Neck = "Neck";
    public const string Head = "Head";

    /// <summary>The bone a part turns about, and the one its pieces hang from unless a painter says otherwise.</summary>
    public static string PivotBone(BodyPart part) => part switch
    {
        BodyPart.Body => Basin,
        BodyPart.Head => Head,
        BodyPart.LeftThigh or BodyPart.RightThigh => Sided("Hip", part),
        BodyPart.LeftLeg or BodyPart.RightLeg => Sided("Shin", part),
        BodyPart.LeftShoulder or BodyPart.RightShoulder => Sided("Shoulder", part),
        BodyPart.LeftArm or BodyPart.RightArm => Sided("Foraarm", part),
        _ => Sided("Hand", part),
    };

    /// <summary>A bone of the part's side: "Fingers" of the left hand is "Fingers.L".</summary>
    public static string Sided(string bone, BodyPart part) => bone + (SkinRig.IsLeft(part) ? ".L" : ".R");

    /// <summary>Every bone, parents before children.</summary>
    public static IReadOnlyList<SkeletonBone> Bones(FigureGender gender, bool front)
    {
        var m = SkinRig.Measures(gender);
        var at = (BodyPart part) => SkinRig.FigurePosition(part, gender, front);
        var bones = new List<SkeletonBone>
        {
            new(Basin, null, at(BodyPart.Body)),
            new(Torso, Basin, at(BodyPart.Body) + new Vector2(0, -40)),
            new(Neck, Torso, m.Neck),
            new(Head, Neck, at(BodyPart.Head)),
        };
        foreach (var (shoulder, arm, hand, thigh, leg) in new[]
        {
            (BodyPart.LeftShoulder, BodyPart.LeftArm, BodyPart.LeftHand, BodyPart.LeftThigh, BodyPart.LeftLeg),
            (BodyPart.RightShoulder, BodyPart.RightArm, BodyPart.RightHand, BodyPart.RightThigh, BodyPart.RightLeg),
        })
        {
            var side = SkinRig.ScreenSide(shoulder, front);
            bones.Add(new(Sided("Clavicle", shoulder), Torso, new Vector2(side * m.Shoulder.X * 0.5f, m.Shoulder.Y + 6)));
            bones.Add(new(Sided("Shoulder", shoulder), Sided("Clavicle", shoulder), at(shoulder)));
            bones.Add(new(Sided("Foraarm", arm), Sided("Shoulder", shoulder), at(arm)));
            bones.Add(new(Sided("Hand", hand), Sided("Foraarm", arm), at(hand)));
            bones.Add(new(Sided("Fingers", hand), Sided("Hand", hand), at(hand) + new Vector2(0, m.Hand.Y * 1.3f)));
            bones.Add(new(Sided("Hip", thigh), Basin, at(thigh)));
            bones.Add(new(Sided("Shin", leg), Sided("Hip", thigh), at(leg)));
            bones.Add(new(Sided("Foot", leg), Sided("Shin", leg), at(leg) + new Vector2(0, m.ShinLength)));
        }

        return bones;
    }
}
