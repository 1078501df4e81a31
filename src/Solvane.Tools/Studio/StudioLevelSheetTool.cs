namespace Solvane.Tools.Studio;

/// <summary>"studio-levels [FOLDER]": paints the load-game cards' studio pictures into assets/sprites (or FOLDER).</summary>
public static class StudioLevelSheetTool
{
    public const string ToolName = "studio-levels";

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
            var (picture, description) = StudioLevelSheet.Write(folder);
            Console.WriteLine($"Wrote {picture} ({StudioLevelSheet.Width}x{StudioLevelSheet.Height}, {StudioLevelSheet.Count} pictures) and {description}.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not write the studio pictures into '{folder}': {e.Message}");
            return 1;
        }
    }
}
