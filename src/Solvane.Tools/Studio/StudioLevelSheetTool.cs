/*
 * Hands the arguments and a default folder to FolderTool.Run, whose result becomes the command's
 * own; the callback has StudioLevelSheet.Write produce both files and then prints their paths, the
 * sheet's size and the picture count.
 */
namespace Solvane.Tools.Studio;

/// <summary>"studio-levels [FOLDER]": paints the load-game cards' studio pictures into assets/sprites (or FOLDER).</summary>
public static class StudioLevelSheetTool
{
    public const string ToolName = "studio-levels";

    public static int Run(IReadOnlyList<string> args) =>
        FolderTool.Run(args, ToolName, Path.Combine("assets", "sprites"), "studio pictures", folder =>
        {
            var (picture, description) = StudioLevelSheet.Write(folder);
            Console.WriteLine($"Wrote {picture} ({StudioLevelSheet.Width}x{StudioLevelSheet.Height}, {StudioLevelSheet.Count} pictures) and {description}.");
        });
}
