using Solvane.Tools.Imaging;

namespace Solvane.Tools.Skins;

/// <summary>One layer's picture of one part in one view, with its path under employeeSkinAssets.</summary>
public sealed record SkinPartPicture(string Folder, string Side, BodyPart Part, Canvas Canvas)
{
    /// <summary>"folder/side/part": the path the game's skin loader asks for, without the file ending.</summary>
    public string ResourcePath => $"{Folder}/{Side}/{SkinRig.FileName(Part)}";
}

/// <summary>Paints every picture of every skin and wear of the catalogue.</summary>
public static class SkinPartSet
{
    public static IEnumerable<SkinPartPicture> PaintAll()
    {
        foreach (var skin in LookCatalog.Skins)
        {
            foreach (var side in SkinRig.Sides)
            {
                foreach (var part in SkinRig.Parts)
                    yield return new SkinPartPicture(skin.Id, side, part, SkinPainter.Paint(skin, part, side == "front"));
            }
        }

        foreach (var wear in LookCatalog.Wears)
        {
            foreach (var side in SkinRig.Sides)
            {
                foreach (var part in SkinRig.WearParts)
                    yield return new SkinPartPicture(wear.Id, side, part, WearPainter.Paint(wear, part, side == "front"));
            }
        }
    }
}
