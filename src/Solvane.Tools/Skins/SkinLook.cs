using System.Globalization;
using Solvane.Tools.EmployeeCreator;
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

/// <summary>The tone word of a skin's folder and model names.</summary>
public enum ToneGroup
{
    Light,
    Black,
}

public enum FacialHair
{
    None,
    Beard,
    Moustache,
}

/// <summary>
/// A skin: the body layer. Its layers, back to front, are the hair behind the head, the skin of every part, the face
/// (eyes, brows, nose, mouth, cheeks, beard), the hair in front and glasses. Its source models are named
/// "character{number}_{gender}_body_{tone}_{side}", and the baker writes them to the folder <see cref="Id"/>.
/// </summary>
public sealed record SkinLook(
    int Number,
    FigureGender Gender,
    ToneGroup ToneGroup,
    Rgba Tone,
    HairStyle Hair,
    Rgba HairColor,
    Rgba EyeColor,
    FacialHair FacialHair = FacialHair.None,
    bool Glasses = false,
    bool Freckles = false)
{
    /// <summary>The picture folder and the skin id of the looks configuration: "man_01_skin_light".</summary>
    public string Id => string.Format(CultureInfo.InvariantCulture, EmployeeSkinModelName.SkinPersonFormat, GenderWord(Gender), Number, ToneWord);

    public string ModelName(bool front) => $"character{Number}_{GenderWord(Gender)}_body_{ToneWord}_{(front ? "front" : "back")}";

    private string ToneWord => ToneGroup == ToneGroup.Light ? "light" : "black";

    /// <summary>"man" or "woman", as folder and model names spell the body.</summary>
    public static string GenderWord(FigureGender gender) => gender == FigureGender.Male ? "man" : "woman";
}
