namespace Solvane.Tools.Icons;

/// <summary>"icons [FOLDER]": draws the icon sheet and the 9-sliced frames into assets/sprites (or FOLDER).</summary>
public static class IconSheetTool
{
    public const string ToolName = "icons";

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count > 1)
        {
            Console.Error.WriteLine($"usage: Solvane.Tools {ToolName} [FOLDER]   (default: assets/sprites)");
            return 2;
        }

        var folder = args.Count == 1 ? args[0] : Path.Combine("assets", "sprites");
        try
        {
            var (picture, description) = IconSheet.Write(folder);
            Console.WriteLine($"Wrote {picture} ({IconSheet.Width}x{IconSheet.Height}, {IconSheet.Count} icons) and {description}.");
            (picture, description) = FrameSheet.Write(folder);
            Console.WriteLine($"Wrote {picture} ({FrameSheet.Width}x{FrameSheet.Height}, 9-sliced frames) and {description}.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write the icon sheet into '{folder}': {e.Message}");
            return 1;
        }
    }
}
