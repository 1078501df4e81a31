using Solvane.Tools.Icons;

namespace Solvane.Tools.Skins;

public enum HairStyle
{
    SidePart,
    CurlyCrop,
    Quiff,
    Buzz,
    LongStraight,
    AfroPuff,
    Bob,
    Ponytail,
}

public enum FacialHair
{
    None,
    Beard,
    Moustache,
}

/// <summary>
/// A skin: the body layer. Its layers, back to front, are the hair behind the head, the skin of every part, the face
/// (eyes, brows, nose, mouth, cheeks, beard), the hair in front and glasses.
/// </summary>
public sealed record SkinLook(
    string Id,
    FigureGender Gender,
    Rgba Tone,
    HairStyle Hair,
    Rgba HairColor,
    Rgba EyeColor,
    FacialHair FacialHair = FacialHair.None,
    bool Glasses = false,
    bool Freckles = false);
