namespace Solvane.Tools.Illustrations;

/// <summary>"illustrations [FOLDER]": paints the catalogue pictures of the cards into assets/sprites (or FOLDER).</summary>
public static class IllustrationSheetTool
{
    public const string ToolName = "illustrations";

    public static int Run(IReadOnlyList<string> args) =>
        FolderTool.Run(args, ToolName, Path.Combine("assets", "sprites"), "catalogue pictures", folder =>
        {
            var (picture, description) = IllustrationSheet.Write(folder);
            Console.WriteLine($"Wrote {picture} ({IllustrationSheet.Width}x{IllustrationSheet.Height}, {IllustrationSheet.Pictures.Count} pictures) and {description}.");
        });
}
