/*
 * Checks the studio's room layouts from the JSON settings asset through start-up to the camera and
 * the scene built from them. Load starts a small container over an assets folder and hands back
 * the config, or the settings error that stopped it. Tests of broken data go through AssetsWith,
 * which writes an edited copy of the shipped asset to a temporary folder that Dispose removes. The
 * camera tests build their layouts by hand with Framed and touch no files, while the world test
 * uses shipped data.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Solvane.Configurations;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Engine.Settings;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Game.Tests.UI;
using Solvane.UI.Components.Characters;
using Solvane.UI.Screens.Studio.Rooms;

namespace Solvane.Game.Tests.UI.Screens.Studio;

/// <summary>The rooms' data: what the shipped file holds, what a gap in it does at start-up, the camera and the world built from it.</summary>
public sealed class StudioRoomLayoutsTests : IDisposable
{
    /// <summary>
    /// Taken from the installer's type name, so renaming that type also changes the file the tests
    /// read, write and expect in error messages.
    /// </summary>
    private const string Asset = nameof(StudioRoomsSettingsInstaller) + ".json";

    /// <summary>
    /// JsonNode.Parse throws on comments by default. Skipping them lets the asset carry some, and
    /// the edited copy is then written without them.
    /// </summary>
    private static readonly JsonDocumentOptions Comments = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets a folder of its own and
    /// cases can't disturb one another. The path is only a name until a test creates the folder.
    /// </summary>
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Many cases never create the folder, and deleting a missing one would throw. The
        // recursive delete removes the sprites link itself and doesn't follow it into the shipped
        // pictures.
        if (Directory.Exists(_assets))
            Directory.Delete(_assets, recursive: true);
    }

    private static string ShippedText => File.ReadAllText(Path.Combine(TestGameHost.GameAssetsDirectory, "settings", Asset));

    /// <summary>Loads the rooms' asset alone, as start-up does, from an assets folder (the shipped one unless told).</summary>
    private static StudioRoomLayoutsConfig Load(string? assets = null)
    {
        assets ??= TestGameHost.GameAssetsDirectory;
        // Both installers must point at the same folder: the environment gets its root, the loader
        // the settings folder inside it.
        using var context = new ProjectContext(
            [
                new InlineInstaller(c => c.BindInstance(new EngineEnvironment("", assets, isBatchMode: true))),
                new StudioRoomsSettingsInstaller(new SettingsAssetLoader(Path.Combine(assets, "settings"))),
            ],
            new GameLoop(new MemoryLog()),
            "Rooms");
        try
        {
            context.Start();
        }
        catch (ContainerException e) when (e.InnerException is SettingsAssetException data)
        {
            // The container wraps what an installer throws. Assert.Throws matches the exact type,
            // so the settings error is taken out and thrown by itself; a container failure with
            // another cause passes through the filter unchanged.
            throw data;
        }

        // The context is disposed as the method returns, so callers work with the config alone and
        // can't resolve anything more.
        return context.Resolve<StudioRoomLayoutsConfig>();
    }

    /// <summary>An assets folder with the shipped pictures (linked) and the rooms' asset as edited.</summary>
    private string AssetsWith(Action<JsonObject> edit)
    {
        var asset = JsonNode.Parse(ShippedText, documentOptions: Comments)!.AsObject();
        // The edit changes the node tree in place and must run before the tree is written out
        // below. It gets the object under RoomLayoutsConfig, not the root of the file.
        edit(asset["RoomLayoutsConfig"]!.AsObject());
        Directory.CreateDirectory(Path.Combine(_assets, "settings"));
        File.WriteAllText(Path.Combine(_assets, "settings", Asset), asset.ToJsonString());
        var sprites = Path.Combine(_assets, "sprites");
        // Creating a link that exists would throw, so a second call in the same test keeps the
        // first. On Windows, making the link needs developer mode or raised rights.
        if (!Directory.Exists(sprites))
            Directory.CreateSymbolicLink(sprites, Path.Combine(TestGameHost.GameAssetsDirectory, "sprites"));
        return _assets;
    }

    /// <summary>
    /// Levels are keyed by their number as text, such as "4". The null-forgiving marks check
    /// nothing at run time, so a wrong level or kind fails here with a null reference and not with
    /// a settings error.
    /// </summary>
    private static JsonObject Room(JsonObject config, int level, string kind) => config["Levels"]![$"{level}"]![kind]!.AsObject();

    /// <summary>
    /// Posts are keyed by the enum member's name, so renaming a member breaks the lookup until the
    /// asset follows.
    /// </summary>
    private static JsonObject Post(JsonObject config, int level, string kind, EmployeeSpecialization post) =>
        Room(config, level, kind)["Posts"]![post.ToString()]!.AsObject();

    [Fact]
    public void The_shipped_rooms_give_every_level_an_office_and_a_stage_with_every_post_and_the_stage_a_place_for_each_of_a_full_cast()
    {
        var rooms = Load();

        // The keys are sorted first because their order in the file doesn't matter; equality then
        // demands levels 1 up to the limit with no gap and no extra.
        Assert.Equal(Enumerable.Range(1, StudioRoomLayoutsValidation.Levels), rooms.Levels!.Keys.Order());
        foreach (var level in rooms.Levels.Keys)
        {
            foreach (var stage in new[] { false, true })
            {
                Assert.True(rooms.TryGet(level, stage, out var room));
                var where = $"level {level} {(stage ? "stage" : "office")}";
                Assert.Equal(Enum.GetValues<EmployeeSpecialization>(), room.Posts!.Keys.Order());
                // An office must have an empty list of cast positions, not a missing one, since
                // the count is read from it either way.
                Assert.Equal(stage ? StudioRoomLayoutsValidation.MostCast : 0, room.CastPositions!.Count);
                Assert.Equal("Background", room.Layers![0].Name);
                // 16:9 is 1.7778, so the range accepts only framings of that shape, give or take
                // rounding in the data.
                Assert.True(room.Framing!.Width / room.Framing.Height is > 1.77f and < 1.78f, where);
                foreach (var (post, place) in room.Posts)
                {
                    // A slot's position is where the character's feet are, and the checks below
                    // measure from it: feet at Y 0 need each anchor above 0.5.
                    var feet = place.Slot!.Position!.Vector;
                    Assert.True(room.Framing.Contains(feet), $"{where}: {post} stands outside the view");
                    Assert.True(place.HitArea!.Contains(feet), $"{where}: {post}'s button misses him");
                    foreach (var anchor in new[] { place.BadgeAnchor!, place.MasteryPopAnchor!, place.ResearchPopAnchor! })
                        Assert.True(anchor.Y > feet.Y + 0.5f && room.Framing.Contains(anchor.Vector), $"{where}: an anchor of the {post} is not over his head in view");
                }

                // An office has no cast, so the check passes there on an empty list and only does
                // work for stages.
                Assert.All(room.CastPositions, p => Assert.True(p.MasteryPopAnchor!.Y > p.Slot!.Position!.Y + 0.8f, where));
            }
        }

        Assert.Equal(StudioCastRole.Lead, rooms.Levels[1].ShootingStage!.CastPositions![0].Role);
    }

    [Fact]
    public void The_rooms_grow_with_the_level_so_their_people_get_smaller_on_screen()
    {
        var rooms = Load();

        foreach (var stage in new[] { false, true })
        {
            var heights = Enumerable.Range(1, StudioRoomLayoutsValidation.Levels)
                .Select(level => rooms.TryGet(level, stage, out var room) ? room.Framing!.Height : 0f).ToList();
            // A list equal to its own sorted copy never falls. Together with the distinct count
            // below, this means each level's view is strictly taller than the one before.
            Assert.Equal(heights.Order(), heights);
            Assert.Equal(heights.Count, heights.Distinct().Count());
            // From the first level to the last the view grows at least 1.4 times, so a character
            // of the same world size ends up at most about 71% as tall on screen.
            Assert.True(heights[^1] / heights[0] >= 1.4f);
        }
    }

    /// <summary>
    /// Each row holds a label for failure messages, an edit that breaks one thing, the exact field
    /// path expected and a piece of the message. Rows start from the shipped data and lean on it:
    /// the Editor of level 1 must sit for the standing clip to be wrong, and removing index 2 from
    /// level 7's cast leaves it one place short. A change to the shipped rooms can therefore call
    /// for a change here.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string, string> Gaps() => new()
    {
        { "a level without rooms", c => c["Levels"]!.AsObject().Remove("4"), "RoomLayoutsConfig.Levels[4]", "the studio reaches level 4" },
        { "a level without its stage", c => c["Levels"]!["2"]!.AsObject().Remove("ShootingStage"), "RoomLayoutsConfig.Levels[2].ShootingStage", "is missing" },
        { "an office without a post", c => Room(c, 3, "Office")["Posts"]!.AsObject().Remove("Editor"), "RoomLayoutsConfig.Levels[3].Office.Posts[Editor]", "every post" },
        { "a post without its badge", c => Post(c, 5, "Office", EmployeeSpecialization.VFXDesigner).Remove("BadgeAnchor"), "RoomLayoutsConfig.Levels[5].Office.Posts[VFXDesigner].BadgeAnchor", "is missing" },
        { "a post without its slot", c => Post(c, 6, "ShootingStage", EmployeeSpecialization.Producer).Remove("Slot"), "RoomLayoutsConfig.Levels[6].ShootingStage.Posts[Producer].Slot", "is missing" },
        {
            "a mode without clips", c => Post(c, 1, "Office", EmployeeSpecialization.Producer)["Slot"]!["Animations"]!["Focus"] = new JsonArray(),
            "RoomLayoutsConfig.Levels[1].Office.Posts[Producer].Slot.Animations[Focus]", "has no clip"
        },
        {
            "a standing clip on a chair", c => Post(c, 1, "Office", EmployeeSpecialization.Editor)["Slot"]!["Animations"]!["Idle"] = new JsonArray("StayIdle"),
            "RoomLayoutsConfig.Levels[1].Office.Posts[Editor].Slot.Animations[Idle]", "does not fit a sitting slot"
        },
        {
            "the chair clip facing the viewer", c => Post(c, 2, "Office", EmployeeSpecialization.Producer)["Slot"]!["Animations"]!["Idle"] = new JsonArray("SitIdleChair"),
            "RoomLayoutsConfig.Levels[2].Office.Posts[Producer].Slot.Animations[Idle]", "only ever seen from behind"
        },
        { "a stage too small for a full cast", c => Room(c, 7, "ShootingStage")["CastPositions"]!.AsArray().RemoveAt(2), "RoomLayoutsConfig.Levels[7].ShootingStage.CastPositions", "a cast of 3" },
        {
            "a lead in a supporting place", c => Room(c, 4, "ShootingStage")["CastPositions"]![1]!["Role"] = "Lead",
            "RoomLayoutsConfig.Levels[4].ShootingStage.CastPositions[1].Role", "supporting part"
        },
        {
            "a layer through a character", c => Post(c, 3, "Office", EmployeeSpecialization.Producer)["Slot"]!["Depth"] = 97,
            "RoomLayoutsConfig.Levels[3].Office.Posts[Producer].Slot.Depth", "would cut through the character"
        },
        { "a view beyond the pictures", c => Room(c, 1, "Office")["Framing"]!["Width"] = 50, "RoomLayoutsConfig.Levels[1].Office.Framing", "beyond the painted bounds" },
        { "a room without pictures", c => Room(c, 2, "Office")["Layers"] = new JsonArray(), "RoomLayoutsConfig.Levels[2].Office.Layers", "has no picture" },
        {
            "a slot outside the room", c => Post(c, 2, "Office", EmployeeSpecialization.Cinematographer)["Slot"]!["Position"]!["X"] = 40,
            "RoomLayoutsConfig.Levels[2].Office.Posts[Cinematographer].Slot.Position", "outside the room"
        },
        { "a picture that is not there", c => Room(c, 6, "Office")["Layers"]![1]!["Picture"] = "sprites/studio/none.png", "RoomLayoutsConfig.Levels[6].Office.Layers[1].Picture", "not a PNG picture" },
        {
            "a picture of another shape", c => Room(c, 6, "Office")["Layers"]![0]!["Bounds"]!["Height"] = 1,
            "RoomLayoutsConfig.Levels[6].Office.Layers[0].Picture", "does not have the shape of its bounds"
        },
    };

    [Theory]
    [MemberData(nameof(Gaps))]
    public void A_gap_in_the_rooms_stops_start_up_naming_the_file_and_the_field(string gap, Action<JsonObject> edit, string field, string problem)
    {
        // The edited folder is written inside the lambda too, so a settings error is the only
        // outcome accepted from the whole step.
        var error = Assert.Throws<SettingsAssetException>(() => Load(AssetsWith(edit)));

        Assert.Contains(Asset, error.Message);
        // Compared through Assert.True so that a failure prints the row's label beside the path
        // really reported.
        Assert.True(field == error.FieldPath, $"{gap}: {error.FieldPath}");
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Without_its_asset_start_up_stops_naming_the_file()
    {
        // The settings folder exists but is empty, so what start-up misses is the file and not its
        // folder.
        Directory.CreateDirectory(Path.Combine(_assets, "settings"));

        var error = Assert.Throws<SettingsAssetException>(() => Load(_assets));

        Assert.EndsWith(Asset, error.FilePath);
    }

    /// <summary>
    /// Sets only the framing and the bounds of the pictures, which is enough for CameraFor in these
    /// tests.
    /// </summary>
    private static StudioRoomLayout Framed(float x, float y, float width, float height, StudioRoomRect bounds) =>
        new() { Framing = new StudioRoomRect(x, y, width, height), Bounds = bounds };

    /// <summary>
    /// The numbers come from a framing 5.333 by 3 inside pictures 6.666 by 3.75. At 4:3 the
    /// framing's width needs a half height of 2.667 / 1.333 = 2, cut to the pictures' 1.875. At 3:1
    /// a half height of 1.5 would show 4.5 to each side where the pictures reach 3.333, so it drops
    /// to 3.333 / 3 = 1.111.
    /// </summary>
    public static TheoryData<float, float, float, float> Views() => new()
    {
        // aspect, centre x, centre y, half height: 16:9 shows the framing exactly.
        { 16f / 9f, 0f, 1f, 1.5f },
        // Narrower: the height grows until the framing's width fits, but stops at the pictures' height.
        { 4f / 3f, 0f, 1f, 1.875f },
        { 1f, 0f, 1f, 1.875f },
        // Wider: the height stays as long as the pictures are wide enough, then shrinks to their width.
        { 2f, 0f, 1f, 1.5f },
        { 3f, 0f, 1f, 6.666f / 6f },
        // A window with no size yet is taken as 16:9.
        { 0f, 0f, 1f, 1.5f },
        { float.NaN, 0f, 1f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_camera_keeps_the_framing_in_view_without_showing_past_the_pictures(float aspect, float x, float y, float half)
    {
        // Framing and pictures share the centre (0, 1), so only the size changes between the rows
        // and the expected centre stays put.
        var room = Framed(-8f / 3f, -0.5f, 16f / 3f, 3f, new StudioRoomRect(-3.333f, -0.875f, 6.666f, 3.75f));

        var (center, size) = room.CameraFor(aspect);

        Assert.Equal(x, center.X, 3);
        Assert.Equal(y, center.Y, 3);
        Assert.Equal(half, size, 3);
        // Repeats the 16:9 fallback for a zero or NaN aspect, because the width shown can't be
        // worked out from those values.
        var shown = float.IsFinite(aspect) && aspect > 0f ? aspect : 16f / 9f;
        // With a shared centre, the right and top edges stand for the left and bottom ones. The
        // small tolerance absorbs float rounding.
        Assert.True(center.X + size * shown <= room.Bounds!.Right + 1e-3f && center.Y + size <= room.Bounds.Top + 1e-3f);
    }

    [Fact]
    public void A_framing_near_the_pictures_edge_moves_the_view_back_inside_them()
    {
        // The framing runs from 1.5 to 3.278 in X, past the pictures' right edge at 3, and its own
        // centre is at X 2.389.
        var room = Framed(1.5f, 0f, 16f / 9f, 1f, new StudioRoomRect(-1f, -0.5f, 4f, 2f));

        var (center, size) = room.CameraFor(1f);

        // The framing's width needs half a height of 0.889; so wide a view would reach past the pictures' right edge.
        Assert.Equal(8f / 9f, size, 3);
        // Centred on the framing, the view would end at 2.389 + 0.889 = 3.278, so it slides left
        // to 2.111 and ends exactly at 3.
        Assert.Equal(3f - 8f / 9f, center.X, 3);
        // The view spans -0.389 to 1.389 in Y, inside the pictures' -0.5 to 1.5, so the height
        // needs no shift.
        Assert.Equal(0.5f, center.Y, 3);
    }

    [Fact]
    public void The_world_of_a_room_puts_each_layer_at_its_depth_and_each_slot_where_and_as_the_data_says()
    {
        var rooms = Load();
        Assert.True(rooms.TryGet(4, useShootingStage: true, out var layout));
        var parent = new SceneObject("Studio");
        parent.AddComponent(new Transform());

        var world = StudioRoomWorld.Build(parent, "Room", layout, 1.5f, new HeadlessTextureStore(TestGameHost.GameAssetsDirectory));

        Assert.Equal(layout.Layers!.Count, world.Layers.Count);
        for (var i = 0; i < world.Layers.Count; i++)
        {
            var layer = layout.Layers[i];
            var renderer = world.Layers[i];
            // A layer is placed by the lower left corner of its bounds, which is why its local
            // bounds must start at X 0 below.
            Assert.Equal(new Vector3(layer.Bounds!.X, layer.Bounds.Y, layer.Depth), renderer.Transform.LocalPosition);
            Assert.Equal(layer.Bounds.Width, renderer.LocalBounds.Width, 3);
            Assert.Equal(layer.Bounds.Height, renderer.LocalBounds.Height, 2);
            Assert.Equal(0f, renderer.LocalBounds.X);
        }

        Assert.Equal(layout.Posts!.Keys, world.PostSlots.Keys);
        // Both lists put the posts first and the cast after them, so that Zip pairs each place
        // with the slot built from it.
        var places = layout.Posts.Values.Select(p => p.Slot!).Concat(layout.CastPositions!.Select(c => c.Slot!)).ToList();
        var slots = world.PostSlots.Values.Concat(world.CastSlots).ToList();
        // Zip stops at the shorter list without complaint, so a missing slot would go unnoticed
        // without this count.
        Assert.Equal(places.Count, slots.Count);
        foreach (var (place, slot) in places.Zip(slots))
        {
            var transform = slot.SceneObject.GetComponent<Transform>()!;
            Assert.Equal(new Vector3(place.Position!.X, place.Position.Y, place.Depth), transform.LocalPosition);
            // Mirroring flips only the sign of X: the scale 1.5 given to Build becomes -1.5
            // across, while the height keeps 1.5 and the depth 1.
            Assert.Equal(new Vector3(place.Mirrored ? -1.5f : 1.5f, 1.5f, 1f), transform.LocalScale);
            Assert.Equal(place.IsFront, slot.IsFront);
            Assert.Equal((place.IsFront ? EmployeeSortingOrderConfig.Front() : EmployeeSortingOrderConfig.Back()).LocalZ, slot.SortingOrderConfig.LocalZ);
            Assert.Equal(place.Animations!.Keys, slot.Animations.Keys);
            Assert.All(place.Animations, p => Assert.Equal(p.Value, slot.Animations[p.Key]));
            // The clips are equal but held in another object, so a change to a built slot's list
            // can't reach the loaded config.
            Assert.NotSame(place.Animations[AnimationMode.Idle], slot.Animations[AnimationMode.Idle]);
        }
    }
}
