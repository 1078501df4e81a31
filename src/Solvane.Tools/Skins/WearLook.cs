using System.Globalization;
using Solvane.Tools.EmployeeCreator;
using Solvane.Tools.Icons;

namespace Solvane.Tools.Skins;

public enum TopStyle
{
    /// <summary>A jacket open over a shirt (<see cref="WearLook.TopSecond"/>) with a tie (<see cref="WearLook.Accent"/>).</summary>
    Blazer,
    Hoodie,
    TShirt,
    /// <summary>A jumper with a band across the chest in the second colour.</summary>
    Sweater,
    /// <summary>A dress: top and skirt in one, drawn on the body picture.</summary>
    Dress,
    Blouse,
    /// <summary>An open cardigan over a top in the second colour.</summary>
    Cardigan,
    /// <summary>A sleeveless dress over a striped long-sleeved shirt (stripes in the second colour).</summary>
    Pinafore,
}

public enum Sleeves
{
    Long,
    Short,
}

public enum BottomStyle
{
    Trousers,
    Jeans,
    /// <summary>A skirt from the waist, drawn on the body picture; the legs show the leg cover or bare skin.</summary>
    Skirt,
    /// <summary>No separate bottom: the top is a dress.</summary>
    None,
}

public enum ShoeStyle
{
    Shoe,
    Sneaker,
    Boot,
    Flat,
}

/// <summary>
/// A wear: the clothes layer. Its layers, back to front, are the leg cover (tights), the bottom, the shoes, the top
/// with its sleeves and the details (collar, tie, buttons, pockets, accessory at the wrist). Its source models are
/// named "character{number}_{gender}_clothes_{side}", and the baker writes them to the folder <see cref="Id"/>.
/// </summary>
public sealed record WearLook(
    int Number,
    FigureGender Gender,
    TopStyle Top,
    Rgba TopMain,
    Rgba TopSecond,
    Rgba Accent,
    Sleeves Sleeves,
    BottomStyle Bottom,
    Rgba BottomColor,
    ShoeStyle Shoes,
    Rgba ShoeColor,
    Rgba? Tights = null,
    Rgba? WristBand = null)
{
    /// <summary>The picture folder and the wear id of the looks configuration: "man_01_wear".</summary>
    public string Id => string.Format(CultureInfo.InvariantCulture, EmployeeSkinModelName.WearPersonFormat, SkinLook.GenderWord(Gender), Number);

    public string ModelName(bool front) => $"character{Number}_{SkinLook.GenderWord(Gender)}_clothes_{(front ? "front" : "back")}";
}
