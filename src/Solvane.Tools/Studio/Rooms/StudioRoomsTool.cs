namespace Solvane.Tools.Studio.Rooms;

/// <summary>"studio-rooms [ASSETS]": paints the offices and shooting stages and writes their layout data (default: assets).</summary>
public static class StudioRoomsTool
{
    public const string ToolName = "studio-rooms";

    public static int Run(IReadOnlyList<string> args) =>
        FolderTool.Run(args, ToolName, "assets", "studio rooms", folder =>
        {
            var files = StudioRooms.Write(folder);
            Console.WriteLine($"Wrote {files.Count - 1} pictures into {Path.Combine(folder, RoomPictures.Folder)} and {files[^1]}.");
        });
}
