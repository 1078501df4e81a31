using System.Numerics;

namespace Solvane.Tools.Skins;

/// <summary>
/// Joint places and limb thicknesses of one body, in picture pixels. Skin and clothes are both drawn from these, so
/// a wear layer always lies exactly over the skin layer of the same gender.
/// </summary>
public sealed record BodyMeasures
{
    public static readonly BodyMeasures Male = new()
    {
        Neck = new Vector2(0, -128),
        Shoulder = new Vector2(45, -114),
        Hip = new Vector2(20, 0),
        UpperArmLength = 60,
        ElbowOut = 3,
        ForearmLength = 54,
        WristOut = 1,
        ThighLength = 70,
        ShinLength = 64,
        UpperArm = (13f, 11f),
        Forearm = (11f, 9.5f),
        Thigh = (17f, 14.5f),
        Shin = (14f, 11f),
        Hand = new Vector2(11f, 13.5f),
        NeckHalfWidth = 13,
        Torso =
        [
            new(-42, -126), new(42, -126), new(51, -112), new(45, -60), new(41, -28), new(44, 12), new(-44, 12),
            new(-41, -28), new(-45, -60), new(-51, -112),
        ],
        FaceHalfSize = new Vector2(47, 52),
        FaceRound = 34,
    };

    public static readonly BodyMeasures Female = new()
    {
        Neck = new Vector2(0, -124),
        Shoulder = new Vector2(38, -111),
        Hip = new Vector2(18, 0),
        UpperArmLength = 56,
        ElbowOut = 3,
        ForearmLength = 50,
        WristOut = 1,
        ThighLength = 68,
        ShinLength = 62,
        UpperArm = (11f, 9.5f),
        Forearm = (9.5f, 8f),
        Thigh = (16f, 12.5f),
        Shin = (12.5f, 9.5f),
        Hand = new Vector2(9.5f, 12f),
        NeckHalfWidth = 11,
        Torso =
        [
            new(-35, -122), new(35, -122), new(43, -108), new(36, -70), new(31, -42), new(42, -8), new(42, 12),
            new(-42, 12), new(-42, -8), new(-31, -42), new(-36, -70), new(-43, -108),
        ],
        FaceHalfSize = new Vector2(44, 50),
        FaceRound = 40,
    };

    public required Vector2 Neck { get; init; }

    /// <summary>The shoulder joint on the screen-right side; the other side mirrors it.</summary>
    public required Vector2 Shoulder { get; init; }

    public required Vector2 Hip { get; init; }

    public required float UpperArmLength { get; init; }

    public required float ElbowOut { get; init; }

    public required float ForearmLength { get; init; }

    public required float WristOut { get; init; }

    public required float ThighLength { get; init; }

    public required float ShinLength { get; init; }

    /// <summary>Radius at the upper and the lower joint.</summary>
    public required (float Top, float Bottom) UpperArm { get; init; }

    public required (float Top, float Bottom) Forearm { get; init; }

    public required (float Top, float Bottom) Thigh { get; init; }

    public required (float Top, float Bottom) Shin { get; init; }

    public required Vector2 Hand { get; init; }

    public required float NeckHalfWidth { get; init; }

    /// <summary>The torso's outline around the pelvis, from the neck line down to the hips.</summary>
    public required Vector2[] Torso { get; init; }

    public required Vector2 FaceHalfSize { get; init; }

    public required float FaceRound { get; init; }

    /// <summary>The face's centre relative to the neck joint.</summary>
    public Vector2 FaceCenter => new(0, -FaceHalfSize.Y - 8);
}
