/*
 * Turns the command line into an output folder, an optional preview path and a scale, then has
 * Write paint and save the pictures and their catalogue. The preview is composed from the list
 * Write returns, so nothing is painted twice. Run returns 0 on success, 2 for bad arguments and 1
 * when the disk refuses a write; other exceptions pass through.
 */
namespace Solvane.Tools.Skins;

/// <summary>
/// "skin-parts [FOLDER] [--preview FILE]": paints every skin and wear picture into assets/employeeSkinAssets (or
/// FOLDER) with their description, and optionally a contact sheet of assembled figures.
/// </summary>
public static class SkinPartsTool
{
    public const string ToolName = "skin-parts";
    public const string Usage = $"usage: Solvane.Tools {ToolName} [FOLDER] [--preview FILE [--scale S]]   (default: assets/employeeSkinAssets)";

    public static int Run(IReadOnlyList<string> args)
    {
        string? folder = null;
        string? preview = null;
        var scale = 0.5f;
        for (var i = 0; i < args.Count; i++)
        {
            // An option counts only with its value: a trailing "--preview", or a "--scale" outside
            // 0.05 (exclusive) to 2, falls through to the usage error, as does a second folder.
            // The value is read culture-independently, so "0.5" works under a comma locale.
            if (args[i] == "--preview" && i + 1 < args.Count)
                preview = args[++i];
            else if (args[i] == "--scale" && i + 1 < args.Count && float.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out var s) && s is > 0.05f and <= 2f)
                (scale, i) = (s, i + 1);
            else if (folder is null && !args[i].StartsWith("--", StringComparison.Ordinal))
                folder = args[i];
            else
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }
        }

        folder ??= Path.Combine("assets", "employeeSkinAssets");
        try
        {
            var pictures = Write(folder);
            Console.WriteLine($"Wrote {pictures.Count} pictures and {SkinCatalogWriter.FileName} into {folder}.");
            if (preview is not null)
            {
                File.WriteAllBytes(preview, SkinPreview.Compose(pictures, scale).ToPng());
                Console.WriteLine($"Wrote the preview sheet {preview}.");
            }

            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write the skin pictures into '{folder}': {e.Message}");
            return 1;
        }
    }

    public static IReadOnlyList<SkinPartPicture> Write(string folder)
    {
        // PaintAll is lazy; the list makes painting happen once, before any file is touched,
        // although the pictures are walked again for the catalogue and by the caller.
        var pictures = SkinPartSet.PaintAll().ToList();
        foreach (var picture in pictures)
        {
            var path = Path.Combine(folder, picture.Folder, picture.Side, SkinRig.FileName(picture.Part) + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, picture.Canvas.ToPng());
        }

        File.WriteAllText(Path.Combine(folder, SkinCatalogWriter.FileName), SkinCatalogWriter.Write(pictures));
        return pictures;
    }
}
