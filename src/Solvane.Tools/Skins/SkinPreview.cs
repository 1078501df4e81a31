using System.Numerics;
using Solvane.Tools.Icons;
using Solvane.Tools.Imaging;

namespace Solvane.Tools.Skins;

/// <summary>
/// A contact sheet of assembled figures made of the baked pictures: every skin in its own outfit from the front and
/// the back, then posed (arms and legs turned at their joints) in another outfit, then bare. It checks that the parts
/// meet at their joints.
/// </summary>
public static class SkinPreview
{
    private const int CellWidth = 200;
    private const int CellHeight = 430;
    private static readonly Rgba Background = Rgba.Hex("#1B2233");
    private static readonly Rgba Panel = Rgba.Hex("#263047");

    /// <summary>A waving, stepping pose: radians per part, clockwise on screen.</summary>
    private static readonly Dictionary<BodyPart, float> Pose = new()
    {
        [BodyPart.Head] = 0.08f,
        [BodyPart.LeftShoulder] = -2.3f,
        [BodyPart.LeftArm] = 0.5f,
        [BodyPart.LeftHand] = 0.2f,
        [BodyPart.RightShoulder] = 0.35f,
        [BodyPart.RightArm] = -0.6f,
        [BodyPart.LeftThigh] = -0.25f,
        [BodyPart.LeftLeg] = 0.3f,
        [BodyPart.RightThigh] = 0.12f,
    };

    /// <param name="picture">The picture of a part in a layer folder and side ("front", "back"), or null when there is none.</param>
    public static Canvas Compose(Func<string, string, BodyPart, Canvas?> picture, float scale = 0.5f)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var skins = LookCatalog.Skins;
        var rows = 4;
        var sheet = new Canvas((int)(CellWidth * skins.Length * scale), (int)(CellHeight * rows * scale), Vector2.Zero);
        sheet.Fill(BodyShapes.Region(0, 0, sheet.Width, sheet.Height), Background);
        for (var i = 0; i < skins.Length; i++)
        {
            var skin = skins[i];
            var sameGender = LookCatalog.Wears.Where(w => w.Gender == skin.Gender).ToArray();
            var own = sameGender[i % sameGender.Length].Id;
            var other = sameGender[(i + 1) % sameGender.Length].Id;
            var rowsOfCell = new (string? Wear, bool Front, bool Posed)[] { (own, true, false), (own, false, false), (other, true, true), (null, true, false) };
            for (var row = 0; row < rowsOfCell.Length; row++)
            {
                var (wear, front, posed) = rowsOfCell[row];
                var cell = new Vector2(i * CellWidth, row * CellHeight) * scale;
                sheet.Fill(Shape.RoundRect(cell + new Vector2(CellWidth, CellHeight) * scale / 2, new Vector2(CellWidth - 12, CellHeight - 12) * scale / 2, 16 * scale), Panel);
                var pelvis = cell + new Vector2(CellWidth / 2f, 260) * scale;
                DrawFigure(sheet, picture, skin, wear, front, posed, pelvis, scale);
            }
        }

        return sheet;
    }

    private static void DrawFigure(Canvas sheet, Func<string, string, BodyPart, Canvas?> picture, SkinLook skin, string? wear, bool front, bool posed,
        Vector2 pelvis, float scale)
    {
        var side = front ? "front" : "back";
        var placed = new Dictionary<BodyPart, (Vector2 Position, float Angle)>();
        foreach (var part in SkinRig.Parts.OrderBy(p => SkinRig.Parent(p) is null ? 0 : SkinRig.Parent(SkinRig.Parent(p)!.Value) is null ? 1 : 2))
        {
            var local = posed && Pose.TryGetValue(part, out var a) ? a : 0f;
            if (posed && !front)
                local = -local;
            if (SkinRig.Parent(part) is { } parent)
            {
                var (parentPosition, parentAngle) = placed[parent];
                var offset = Vector2.Transform(SkinRig.JointOffset(part, skin.Gender, front), Matrix3x2.CreateRotation(parentAngle)) * scale;
                placed[part] = (parentPosition + offset, parentAngle + local);
            }
            else
            {
                placed[part] = (pelvis, local);
            }
        }

        foreach (var part in SkinRig.Parts.OrderBy(SkinRig.Depth))
        {
            var (position, angle) = placed[part];
            if (picture(skin.Id, side, part) is { } bare)
                sheet.Draw(bare, position, angle, scale);
            if (wear is not null && picture(wear, side, part) is { } clothes)
                sheet.Draw(clothes, position, angle, scale);
        }
    }
}
