/*
 * Compares the committed studio room assets with what the painting tool produces now, so a change
 * to the tool without a rerun fails here. The layout data is compared as exact text, and the
 * pictures of two sample rooms pixel by pixel. Every room's layout is then checked for the rules
 * that its layers and cast positions keep.
 */
using Solvane.Engine.Settings;
using Solvane.Tools.Studio.Rooms;
using Solvane.UI.Screens.Studio.Rooms;

namespace Solvane.Game.Tests.Tools;

/// <summary>The studio rooms the tool paints: the committed data and pictures are what it makes now, and both come from one plan.</summary>
public sealed class StudioRoomsTests
{
    private static string Committed(string path) => Path.Combine(TestGameHost.GameAssetsDirectory, path);

    [Fact]
    public void The_committed_layout_data_is_what_the_tool_writes_now()
    {
        Assert.True(
            StudioRooms.SettingsText() == File.ReadAllText(Committed(StudioRooms.SettingsFile)),
            $"assets/{StudioRooms.SettingsFile} is out of date; run the {StudioRoomsTool.ToolName} tool.");
    }

    [Theory]
    [InlineData(1, RoomKind.Office)]
    [InlineData(7, RoomKind.Stage)]
    public void A_room_s_committed_pictures_are_what_the_tool_paints_now_and_its_data_does_not_depend_on_the_painting(int level, RoomKind kind)
    {
        var painted = StudioRooms.Make(level, kind, paint: true);

        // Sizes are compared before pixels so that the bytes pair up by position. Each colour byte
        // may differ by up to 2: 100 against 102 passes, 100 against 103 fails.
        foreach (var (path, width, height, rgba) in RoomPictures.Render(painted))
        {
            var committed = AssetDecoder.ReadPng(File.ReadAllBytes(Committed(path)));
            Assert.Equal((width, height), (committed.Width, committed.Height));
            Assert.True(committed.Rgba.Zip(rgba).All(p => Math.Abs(p.First - p.Second) <= 2), $"assets/{path} is out of date; run the {StudioRoomsTool.ToolName} tool.");
        }

        // The layout must serialise to the same text with and without painting, which lets the
        // test of all rooms use the unpainted plan.
        Assert.Equal(
            SettingsAssetWriter.Write(RoomPictures.Layout(StudioRooms.Make(level, kind, paint: false))),
            SettingsAssetWriter.Write(RoomPictures.Layout(painted)));
    }

    [Fact]
    public void Every_room_fills_its_pictures_and_keeps_its_nearer_layers_to_what_is_painted_on_them()
    {
        foreach (var (level, kind) in StudioRooms.All())
        {
            var room = RoomPictures.Layout(StudioRooms.Make(level, kind, paint: false));
            var where = $"level {level} {kind}";
            // Layer 0 is the back of the room and spans its full width; the layers after it stand
            // nearer.
            Assert.Equal(room.Bounds!.Width, room.Layers![0].Bounds!.Width);
            Assert.True(room.Layers.Count >= 2, $"{where} has nothing in front of its people");
            foreach (var layer in room.Layers.Skip(1))
            {
                Assert.True(room.Bounds.Contains(layer.Bounds!), $"{where}: {layer.Name} reaches outside the room");
                // A nearer layer must cover under 60% of the room's area: in a room of 100 by 50,
                // less than 3000.
                Assert.True(layer.Bounds!.Width * layer.Bounds.Height < room.Bounds.Width * room.Bounds.Height * 0.6f, $"{where}: {layer.Name} is hardly cut");
            }

            // A stage has exactly the largest cast's number of positions, and a room of another
            // kind has none.
            Assert.Equal(kind == RoomKind.Stage ? StudioRoomLayoutsValidation.MostCast : 0, room.CastPositions!.Count);
        }
    }
}
