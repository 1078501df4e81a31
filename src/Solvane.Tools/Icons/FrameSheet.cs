using System.Numerics;
using System.Text.Json;

namespace Solvane.Tools.Icons;

/// <summary>
/// Pictures made to be 9-sliced, beside the icon sheet: a badge (a rounded plate with a lighter rim) and a frame (a
/// rounded outline). Each keeps a fixed border that the description gives, so it stretches to any label without its
/// corners changing.
/// </summary>
public static class FrameSheet
{
    public const int CellSize = 96;
    public const int Border = 32;
    public const string PictureFile = "frames.png";
    public const string DescriptionFile = "frames.json";

    private static readonly string[] Names = ["badge", "frame"];

    public static int Width => Names.Length * CellSize;

    public static int Height => CellSize;

    public static byte[] Draw()
    {
        var canvas = new VectorCanvas(Width, Height);

        // Badge: a warm plate, its rim a shade lighter, 6 px in from the edge of the cell.
        canvas.Fill(new VectorPath().RoundedRect(4, 4, 92, 92, 26), Rgba.Hex("#C9741F"));
        canvas.Fill(new VectorPath().RoundedRect(4, 4, 92, 88, 26), Rgba.Hex("#F29D38"));
        canvas.Fill(new VectorPath().RoundedRect(10, 10, 86, 82, 20).RoundedRect(14, 14, 82, 78, 16, hole: true), Rgba.Hex("#FFC46B"));

        // Frame: a 6-unit outline in the primary colour around a clear middle.
        canvas.Transform = Matrix3x2.CreateTranslation(CellSize, 0);
        canvas.Fill(new VectorPath().RoundedRect(4, 4, 92, 92, 26).RoundedRect(10, 10, 86, 86, 20, hole: true), Rgba.Hex("#F2B233"));

        var rgba = canvas.ToRgba8();
        IconSheet.BleedColours(rgba, Width, Height);
        return rgba;
    }

    public static string Describe()
    {
        var sprites = Names.Select((name, i) => new Dictionary<string, object>
        {
            ["index"] = i,
            ["name"] = name,
            ["x"] = i * CellSize,
            ["y"] = 0,
            ["width"] = CellSize,
            ["height"] = CellSize,
            ["border"] = new[] { Border, Border, Border, Border },
        }).ToList();
        var document = new Dictionary<string, object> { ["texture"] = PictureFile, ["width"] = Width, ["height"] = Height, ["sprites"] = sprites };
        return JsonSerializer.Serialize(document, new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    public static (string Picture, string Description) Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var picture = Path.Combine(folder, PictureFile);
        var description = Path.Combine(folder, DescriptionFile);
        File.WriteAllBytes(picture, PngFile.Encode(Width, Height, Draw()));
        File.WriteAllText(description, Describe());
        return (picture, description);
    }
}
