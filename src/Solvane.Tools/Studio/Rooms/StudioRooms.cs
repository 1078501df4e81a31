using Solvane.Configurations;
using Solvane.Engine.Settings;
using Solvane.UI.Screens.Studio.Rooms;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>
/// Every studio room: seven offices and seven shooting stages, painted into layer pictures, and the layout data
/// the game reads with them. The data comes from the same plans as the pictures, so the desks and the slots agree.
/// </summary>
public static class StudioRooms
{
    public const int Levels = StudioRoomLayoutsValidation.Levels;

    /// <summary>The settings asset the data is written into, below the assets folder.</summary>
    public static readonly string SettingsFile = Path.Combine("settings", nameof(StudioRoomsSettingsInstaller) + ".json");

    /// <summary>How much of the view each level's framing spans: the rooms grow, so the people in them get smaller.</summary>
    public static float FramingHeight(int level) => level switch
    {
        1 => 3f,
        2 => 3.2f,
        3 => 3.45f,
        4 => 3.7f,
        5 => 3.95f,
        6 => 4.2f,
        _ => 4.5f,
    };

    public static Room Make(int level, RoomKind kind, bool paint)
    {
        var room = new Room(level, kind, FramingHeight(level), paint);
        if (kind == RoomKind.Office)
            OfficeRooms.Paint(room);
        else
            StageRooms.Paint(room);
        return room;
    }

    public static IEnumerable<(int Level, RoomKind Kind)> All() =>
        Enumerable.Range(1, Levels).SelectMany(level => new[] { (level, RoomKind.Office), (level, RoomKind.Stage) });

    /// <summary>The layout data of every room, without painting.</summary>
    public static StudioRoomLayoutsConfig Describe() => new()
    {
        CharacterScale = 1f,
        Levels = Enumerable.Range(1, Levels).ToDictionary(level => level, level => new StudioLevelRoomLayouts
        {
            Office = RoomPictures.Layout(Make(level, RoomKind.Office, paint: false)),
            ShootingStage = RoomPictures.Layout(Make(level, RoomKind.Stage, paint: false)),
        }),
    };

    /// <summary>The settings asset's text: the notes, then the data.</summary>
    public static string SettingsText() =>
        "{\n" +
        "  // Written by \"dotnet run --project src/Solvane.Tools -- studio-rooms\" with the pictures in assets/" + RoomPictures.Folder + ";\n" +
        "  // edit the room plans in src/Solvane.Tools/Studio/Rooms and run it again rather than this file.\n" +
        "  // World units: x to the right, y up; floor y 0 is the front edge of a room's floor, x 0 its middle. A character\n" +
        "  // slot at scale 1 holds a rig a little under one unit tall; its origin is the floor point under the soles.\n" +
        "  // Depth: greater is farther. Layers are drawn whole over their Bounds; a slot's parts are drawn from its Depth to\n" +
        "  // 8 units behind it, so a layer never sits in that span. Framing is what a 16:9 view shows.\n" +
        "  \"RoomLayoutsConfig\": " + SettingsAssetWriter.Write(Describe(), indent: 2, column: 23) + "\n}\n";

    /// <summary>Paints every room into <paramref name="assetsFolder"/> and writes the data beside the settings; returns the files.</summary>
    public static IReadOnlyList<string> Write(string assetsFolder, int parallelism = 4)
    {
        var files = new List<string>();
        Parallel.ForEach(All(), new ParallelOptions { MaxDegreeOfParallelism = parallelism }, room =>
        {
            var written = RoomPictures.Write(Make(room.Level, room.Kind, paint: true), assetsFolder);
            lock (files)
                files.AddRange(written);
        });
        var settings = Path.Combine(assetsFolder, SettingsFile);
        Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
        File.WriteAllText(settings, SettingsText());
        files.Sort(StringComparer.Ordinal);
        files.Add(settings);
        return files;
    }
}
