using System.Text.Json;

namespace Solvane.Tools.Icons;

/// <summary>A sprite sheet on disk: its PNG and, beside it, the JSON description the engine's sprite atlas reads.</summary>
public static class SheetFiles
{
    public static string Describe(string pictureFile, int width, int height, IEnumerable<Dictionary<string, object?>> sprites)
    {
        var document = new Dictionary<string, object>
        {
            ["texture"] = pictureFile,
            ["width"] = width,
            ["height"] = height,
            ["sprites"] = sprites.ToList(),
        };
        return JsonSerializer.Serialize(document, new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    /// <summary>Writes both files into <paramref name="folder"/> (made if missing); returns their paths.</summary>
    public static (string Picture, string Description) Write(string folder, string pictureFile, int width, int height, byte[] rgba, string descriptionFile, string description)
    {
        Directory.CreateDirectory(folder);
        var picture = Path.Combine(folder, pictureFile);
        var descriptionPath = Path.Combine(folder, descriptionFile);
        File.WriteAllBytes(picture, PngFile.Encode(width, height, rgba));
        File.WriteAllText(descriptionPath, description);
        return (picture, descriptionPath);
    }
}
