/*
 * Holds the two fixed tables that drive the skin tools. SkinModels.BuildAll turns each entry into
 * a front and a back model, and SkinCatalogWriter lists each entry with its painted parts, both in
 * array order. Adding a look therefore takes only a new row here, as long as the painters handle
 * the styles it names.
 */
using Solvane.Tools.Icons;

namespace Solvane.Tools.Skins;

/// <summary>
/// Every skin and wear the game ships. The ids are the picture folders under employeeSkinAssets; the looks
/// configuration names them. Tones run from fair to deep within each gender so a crowd reads as varied.
/// </summary>
public static class LookCatalog
{
    /// <summary>
    /// The eye colours must stay above Skins: static initializers run in textual order, so a colour
    /// declared below the table would still hold its default value when the rows read it.
    /// </summary>
    private static readonly Rgba DarkEyes = Rgba.Hex("#3B2A24");
    private static readonly Rgba BlueEyes = Rgba.Hex("#3D6FA8");
    private static readonly Rgba GreenEyes = Rgba.Hex("#4C7A45");

    /// <summary>
    /// Numbers restart for each gender, so gender, number and tone together must be unique: they
    /// form the folder id and the model name, such as "character1_man_body_light_front" for the
    /// first row. Odd numbers are Light and even ones Black, so neighbouring rows contrast.
    /// </summary>
    public static readonly SkinLook[] Skins =
    [
        new(1, FigureGender.Male, ToneGroup.Light, Rgba.Hex("#F6D2B8"), HairStyle.SidePart, Rgba.Hex("#6B4226"), BlueEyes),
        new(2, FigureGender.Male, ToneGroup.Black, Rgba.Hex("#8A5636"), HairStyle.CurlyCrop, Rgba.Hex("#241A17"), DarkEyes),
        new(3, FigureGender.Male, ToneGroup.Light, Rgba.Hex("#EDBB92"), HairStyle.Quiff, Rgba.Hex("#C8642C"), GreenEyes, FacialHair.Beard),
        new(4, FigureGender.Male, ToneGroup.Black, Rgba.Hex("#5E3A24"), HairStyle.Buzz, Rgba.Hex("#A9A7AE"), DarkEyes, FacialHair.Moustache, Glasses: true),
        new(1, FigureGender.Female, ToneGroup.Light, Rgba.Hex("#F8D8C4"), HairStyle.LongStraight, Rgba.Hex("#F0C75E"), BlueEyes),
        new(2, FigureGender.Female, ToneGroup.Black, Rgba.Hex("#7B4A2E"), HairStyle.AfroPuff, Rgba.Hex("#2A1C18"), DarkEyes),
        new(3, FigureGender.Female, ToneGroup.Light, Rgba.Hex("#EFC3A0"), HairStyle.Bob, Rgba.Hex("#A8432E"), GreenEyes, Freckles: true),
        new(4, FigureGender.Female, ToneGroup.Black, Rgba.Hex("#A56B45"), HairStyle.Ponytail, Rgba.Hex("#3A2620"), DarkEyes, Glasses: true),
    ];

    /// <summary>
    /// The one-piece outfits, Dress and Pinafore, use BottomStyle.None and repeat their first top
    /// colour as the bottom colour. WristBand and Tights are optional and named, so a row without
    /// them leaves the defaults. The array is shared by its readers, so treat its elements as
    /// read-only too.
    /// </summary>
    public static readonly WearLook[] Wears =
    [
        new(1, FigureGender.Male, TopStyle.Blazer, Rgba.Hex("#2F4A7A"), Rgba.Hex("#F4F6FA"), Rgba.Hex("#E5534B"),
            Sleeves.Long, BottomStyle.Trousers, Rgba.Hex("#3A4256"), ShoeStyle.Shoe, Rgba.Hex("#3B2B26")),
        new(2, FigureGender.Male, TopStyle.Hoodie, Rgba.Hex("#4CC38A"), Rgba.Hex("#2F9B6A"), Rgba.Hex("#F5F7FA"),
            Sleeves.Long, BottomStyle.Jeans, Rgba.Hex("#4A78B8"), ShoeStyle.Sneaker, Rgba.Hex("#F4F4F4")),
        new(3, FigureGender.Male, TopStyle.TShirt, Rgba.Hex("#F29D38"), Rgba.Hex("#FFD45C"), Rgba.Hex("#FFFFFF"),
            Sleeves.Short, BottomStyle.Trousers, Rgba.Hex("#B59A6A"), ShoeStyle.Boot, Rgba.Hex("#7A4B2A"), WristBand: Rgba.Hex("#34405C")),
        new(4, FigureGender.Male, TopStyle.Sweater, Rgba.Hex("#8E5CC2"), Rgba.Hex("#F2B233"), Rgba.Hex("#F5F7FA"),
            Sleeves.Long, BottomStyle.Trousers, Rgba.Hex("#2C3245"), ShoeStyle.Shoe, Rgba.Hex("#8C3B2E")),
        new(1, FigureGender.Female, TopStyle.Dress, Rgba.Hex("#E5534B"), Rgba.Hex("#F07A6E"), Rgba.Hex("#FFD45C"),
            Sleeves.Short, BottomStyle.None, Rgba.Hex("#E5534B"), ShoeStyle.Flat, Rgba.Hex("#F2B233"), WristBand: Rgba.Hex("#FFD45C")),
        new(2, FigureGender.Female, TopStyle.Blouse, Rgba.Hex("#53D1E0"), Rgba.Hex("#3BB3C4"), Rgba.Hex("#FFFFFF"),
            Sleeves.Long, BottomStyle.Trousers, Rgba.Hex("#2F4A7A"), ShoeStyle.Sneaker, Rgba.Hex("#F5F7FA")),
        new(3, FigureGender.Female, TopStyle.Cardigan, Rgba.Hex("#FFD45C"), Rgba.Hex("#F5F7FA"), Rgba.Hex("#E5534B"),
            Sleeves.Long, BottomStyle.Skirt, Rgba.Hex("#5B6784"), ShoeStyle.Shoe, Rgba.Hex("#C8423A"), Tights: Rgba.Hex("#2C3245")),
        new(4, FigureGender.Female, TopStyle.Pinafore, Rgba.Hex("#3FA46A"), Rgba.Hex("#F5F7FA"), Rgba.Hex("#2F4A7A"),
            Sleeves.Long, BottomStyle.None, Rgba.Hex("#3FA46A"), ShoeStyle.Boot, Rgba.Hex("#6B4226"), Tights: Rgba.Hex("#F2B233")),
    ];
}
