using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Solvane.Tools.Skins;

/// <summary>
/// Writes "skinParts.json" beside the baked pictures: the rig every picture is framed for (size, pivot, parent, joint
/// offsets per view, depth) and which skin and wear folders exist with which parts (the parts their source models
/// have pieces for), so the looks configuration and the rig can be checked against what was baked.
/// </summary>
public static class SkinCatalogWriter
{
    public const string FileName = "skinParts.json";

    public static string Write()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("about", "Pictures under employeeSkinAssets/<folder>/<side>/<part>.png, baked by the skin-baker tool. Pixels, y down; a pivot is "
                + "measured from the picture's top left, an offset is a part's pivot relative to its parent's pivot in the "
                + "standing pose; depth orders parts from the back (0) to the front, the wear picture over the skin picture.");
            json.WriteStartArray("sides");
            foreach (var side in SkinRig.Sides)
                json.WriteStringValue(side);
            json.WriteEndArray();

            json.WriteStartObject("bodies");
            foreach (var gender in Enum.GetValues<FigureGender>())
                WriteBody(json, gender);
            json.WriteEndObject();

            json.WriteStartArray("skins");
            foreach (var skin in LookCatalog.Skins)
                WriteLayer(json, skin.Id, skin.Gender, PaintedParts(part => SkinPainter.Paint(skin, part, front: true)));
            json.WriteEndArray();

            json.WriteStartArray("wears");
            foreach (var wear in LookCatalog.Wears)
                WriteLayer(json, wear.Id, wear.Gender, PaintedParts(part => WearPainter.Paint(wear, part, front: true)));
            json.WriteEndArray();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray()).Replace("\r\n", "\n") + "\n";
    }

    private static void WriteBody(Utf8JsonWriter json, FigureGender gender)
    {
        json.WriteStartObject(gender.ToString());
        var m = SkinRig.Measures(gender);
        // The lowest point of the shoes in the standing pose, relative to the body's pivot: where the floor is.
        json.WriteNumber("groundY", m.Hip.Y + m.ThighLength + m.ShinLength + 17);
        json.WriteStartArray("parts");
        foreach (var part in SkinRig.Parts)
        {
            var (width, height, pivot) = SkinRig.Frame(part);
            json.WriteStartObject();
            json.WriteString("part", SkinRig.FileName(part));
            json.WriteString("bone", part.ToString());
            json.WriteString("parent", SkinRig.Parent(part) is { } parent ? SkinRig.FileName(parent) : null);
            json.WriteNumber("width", width);
            json.WriteNumber("height", height);
            WritePoint(json, "pivot", pivot);
            WritePoint(json, "pivotNormalized", new Vector2(pivot.X / width, pivot.Y / height), 4);
            json.WriteNumber("depth", SkinRig.Depth(part));
            WritePoint(json, "frontOffset", SkinRig.JointOffset(part, gender, front: true));
            WritePoint(json, "backOffset", SkinRig.JointOffset(part, gender, front: false));
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>The parts a layer's source model has pieces for: the pictures the baker writes for it.</summary>
    public static IReadOnlyList<BodyPart> PaintedParts(Func<BodyPart, PartPainting> paint) =>
        SkinRig.Parts.Where(part => paint(part).Pieces.Count > 0).ToList();

    private static void WriteLayer(Utf8JsonWriter json, string id, FigureGender gender, IReadOnlyList<BodyPart> parts)
    {
        json.WriteStartObject();
        json.WriteString("id", id);
        json.WriteString("gender", gender.ToString());
        json.WriteString("folder", id);
        json.WriteStartArray("parts");
        foreach (var part in parts)
            json.WriteStringValue(SkinRig.FileName(part));
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WritePoint(Utf8JsonWriter json, string name, Vector2 point, int digits = 2)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(Math.Round((double)point.X, digits));
        json.WriteNumberValue(Math.Round((double)point.Y, digits));
        json.WriteEndArray();
    }
}
