/*
 * Checks the studio rooms viewer headlessly over the game's real data, along with the scene names
 * that open it. The constructor starts it on the level 4 shooting stage with a fixed seed and runs
 * one frame, so the button tests count their steps from there. Clicks change the level, room, mode
 * or marks, and the tests read the outcome from the controller. The parsing tests use only static
 * methods and ignore the running viewer.
 */
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;
using Solvane.Scenes;
using Solvane.Scenes.StudioRooms;
using Solvane.UI.Components.Characters;
using Solvane.UI.Screens.Studio.Rooms;

namespace Solvane.Game.Tests.Scenes.StudioRooms;

/// <summary>
/// The test framework makes a new instance for each test case, so a level or mode changed in one
/// does not carry over to the next.
/// </summary>
public sealed class StudioRoomsApplicationTests : IDisposable
{
    private readonly MemoryLog _log = new();
    private readonly HeadlessBackend _backend = new(assetsDirectory: TestGameHost.GameAssetsDirectory);
    private readonly StudioRoomsApplication _viewer;
    private readonly UiTestInput _input;

    public StudioRoomsApplicationTests()
    {
        _viewer = new StudioRoomsApplication(_backend, _log, TestGameHost.GameAssetsDirectory, new StudioRoomsScene.Start(4, ShootingStage: true), seed: 7);
        _viewer.Start();
        _input = new UiTestInput(_viewer.Ui, _backend.Input, () => _viewer.Host.RunFrame());
        _viewer.Host.RunFrame();
    }

    public void Dispose() => _viewer.Dispose();

    private StudioRoomsSceneController Controller => _viewer.Controller!;

    private SceneObject Buttons => Controller.SceneObject.Find($"{StudioRoomsSceneController.CanvasName}/Buttons")!;

    [Fact]
    public void The_room_asked_for_has_a_character_in_every_slot_playing_the_mode_s_clips()
    {
        var world = Controller.World!;

        Assert.Equal(Enum.GetValues<EmployeeSpecialization>(), world.PostSlots.Keys.Order());
        Assert.Equal(StudioRoomLayoutsValidation.MostCast, world.CastSlots.Count);
        // Posts come before cast, the order in which the controller lists its characters; the
        // pairing below relies on it.
        var slots = world.PostSlots.Values.Concat(world.CastSlots).ToList();
        // Zip stops at the shorter list, so without this check a missing character would go
        // unnoticed.
        Assert.Equal(slots.Count, Controller.Characters.Count);
        foreach (var (slot, character) in slots.Zip(Controller.Characters))
        {
            Assert.Same(slot.SceneObject, character.SceneObject.Parent);
            // A slot may offer several idle clips, so the test accepts any of them and does not
            // depend on which was picked.
            Assert.Contains(character.Animator.CurrentAnimation, slot.Animations[AnimationMode.Idle]);
            Assert.Equal(slot.IsFront, character.SceneObject.Name.EndsWith("Front", StringComparison.Ordinal));
        }

        Assert.StartsWith("Shooting stage, level 4 | Idle", Controller.Caption);
        Assert.Empty(_log.OfLevel(LogLevel.Error));
        Assert.Empty(_log.OfLevel(LogLevel.Exception));
    }

    [Fact]
    public void The_buttons_step_the_level_switch_the_room_and_the_mode_keeping_each_place_s_person()
    {
        var producer = Controller.Characters[0];
        // The look is kept as a string because switching rooms destroys the character it was read
        // from.
        var look = SkinOf(producer);

        _input.Click(Buttons, "Room");
        Assert.False(Controller.ShootingStage);
        Assert.Empty(Controller.World!.CastSlots);
        // With no cast slots in the office, these six are the people at the posts.
        Assert.Equal(6, Controller.Characters.Count);
        Assert.True(producer.SceneObject.IsDestroyed);
        // Index 0 is the same post in both rooms. The character is a new object, but its skin must
        // be the one worn before.
        Assert.Equal(look, SkinOf(Controller.Characters[0]));

        _input.Click(Buttons, "Next");
        Assert.Equal(5, Controller.Level);
        // From 5 the two clicks go through 4 to 3, which shows that the level steps both ways from
        // the starting 4.
        _input.Click(Buttons, "Previous");
        _input.Click(Buttons, "Previous");
        Assert.Equal(3, Controller.Level);

        _input.Click(Buttons, "Mode");
        Assert.Equal(AnimationMode.Working, Controller.Mode);
        // Each character hangs under its slot's object, so the parent holds the clips allowed for
        // that place.
        foreach (var character in Controller.Characters)
            Assert.Contains(character.Animator.CurrentAnimation, character.SceneObject.Parent!.GetComponent<EmployeeContainer>()!.Animations[AnimationMode.Working]);
        Assert.StartsWith("Office, level 3 | Working", Controller.Caption);
    }

    /// <summary>The skin folder of a character's head ("employeeSkinAssets/SKIN/side/head"), whichever side it shows.</summary>
    private static string SkinOf(Employee character) => character.SkinHandler.SkinSprites[EmployeeBoneType.Head].Sprite!.Name.Split('/')[1];

    [Fact]
    public void The_marks_show_each_post_s_anchors_and_button_area_only_when_asked()
    {
        var marks = Controller.SceneObject.Find(StudioRoomsSceneController.MarksName)!;
        Assert.False(marks.ActiveSelf);

        _input.Click(Buttons, "Marks");

        Assert.True(marks.ActiveSelf);
        Assert.NotNull(marks.Find("Editor Badge"));
        Assert.NotNull(marks.Find("Editor HitArea"));
        Assert.NotNull(marks.Find("Cast 2 Research"));
        // Cast places have marks too, but no badge, unlike the posts.
        Assert.Null(marks.Find("Cast 2 Badge"));
    }

    /// <summary>
    /// The level is 1 when left out. The words after it may come in any order and the mode in any
    /// letter case: "studio-rooms:2:focus:stage" gives level 2, the stage and Focus.
    /// </summary>
    [Theory]
    [InlineData("studio-rooms", 1, false, AnimationMode.Idle)]
    [InlineData("studio-rooms:4", 4, false, AnimationMode.Idle)]
    [InlineData("studio-rooms:7:stage", 7, true, AnimationMode.Idle)]
    [InlineData("studio-rooms:2:focus:stage", 2, true, AnimationMode.Focus)]
    [InlineData("studio-rooms:3:Working", 3, false, AnimationMode.Working)]
    [InlineData("studio-rooms:5:marks:stage:focus", 5, true, AnimationMode.Focus, true)]
    public void A_scene_name_names_the_room_the_mode_and_the_marks(string name, int level, bool stage, AnimationMode mode, bool marks = false)
    {
        Assert.True(StudioRoomsScene.TryParse(name, out var start));
        // Compares the whole value at once, so a part the name leaves out must come back as its
        // default.
        Assert.Equal(new StudioRoomsScene.Start(level, stage, mode, marks), start);
        Assert.True(DeveloperScenes.IsKnown(name));
    }

    /// <summary>
    /// Refused here are an empty, zero or non-numeric level, an unknown word, a word given twice
    /// and a second mode. The "4:1" row matters because .NET's enum parsing accepts digits, so a
    /// mode must be matched by name only.
    /// </summary>
    [Theory]
    [InlineData("studio-room")]
    [InlineData("studio-rooms:")]
    [InlineData("studio-rooms:0")]
    [InlineData("studio-rooms:x")]
    [InlineData("studio-rooms:4:office")]
    [InlineData("studio-rooms:4:stage:stage")]
    [InlineData("studio-rooms:4:1")]
    [InlineData("studio-rooms:4:stage:focus:idle")]
    [InlineData("studio-rooms:4:marks:marks")]
    public void Anything_else_is_not_this_scene(string name)
    {
        Assert.False(StudioRoomsScene.TryParse(name, out _));
        Assert.False(DeveloperScenes.IsKnown(name));
    }

    [Fact]
    public void A_level_the_data_lacks_shows_no_room_and_says_so()
    {
        // This second viewer shares the backend and log with the one from the constructor, and is
        // disposed at the end of the method, before that one.
        using var viewer = new StudioRoomsApplication(_backend, _log, TestGameHost.GameAssetsDirectory, new StudioRoomsScene.Start(9, false), seed: 7);
        viewer.Start();
        viewer.Host.RunFrame();

        // No world and no characters, yet the controller still exists and its caption tells why
        // the room is empty.
        Assert.Null(viewer.Controller!.World);
        Assert.Empty(viewer.Controller.Characters);
        Assert.Equal("Level 9: no office in the data", viewer.Controller.Caption);
    }
}
