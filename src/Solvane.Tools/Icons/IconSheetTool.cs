/*
 * Hands FolderTool a default folder and a callback that writes the icon sheet, then the frames,
 * into the same folder.
 */
namespace Solvane.Tools.Icons;

/// <summary>"icons [FOLDER]": draws the icon sheet and the 9-sliced frames into assets/sprites (or FOLDER).</summary>
public static class IconSheetTool
{
    public const string ToolName = "icons";

    public static int Run(IReadOnlyList<string> args) =>
        FolderTool.Run(args, ToolName, Path.Combine("assets", "sprites"), "icon sheet", folder =>
        {
            var (picture, description) = IconSheet.Write(folder);
            // Printed before the frames are written, because that step reuses both variables for
            // its own paths.
            Console.WriteLine($"Wrote {picture} ({IconSheet.Width}x{IconSheet.Height}, {IconSheet.Count} icons) and {description}.");
            (picture, description) = FrameSheet.Write(folder);
            Console.WriteLine($"Wrote {picture} ({FrameSheet.Width}x{FrameSheet.Height}, 9-sliced frames) and {description}.");
        });
}
