using System.Globalization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees.Skins;
using Solvane.UI.Components.Characters;
using Solvane.UI.Screens.Studio.Rooms;

namespace Solvane.Scenes.StudioRooms;

/// <summary>
/// The developer scene "studio-rooms": one studio room with the six staff at their places (and the cast on a
/// stage), to check the pictures against the layout. "studio-rooms:4" opens level 4's office, "studio-rooms:4:stage"
/// its shooting stage.
/// </summary>
public static class StudioRoomsScene
{
    public const string Name = "studio-rooms";
    public const string StageSuffix = "stage";
    public const string MarksSuffix = "marks";

    /// <summary>The room the scene opens with, what its people are doing, and whether the anchors are marked.</summary>
    public readonly record struct Start(int Level, bool ShootingStage, AnimationMode Mode = AnimationMode.Idle, bool Marks = false);

    /// <summary>
    /// Whether a "--scene" name is this scene's, and which room it names: "studio-rooms", then optionally ":LEVEL",
    /// then ":stage", a mode (":working", ":focus") and ":marks" in any order. The level is not checked against the data here.
    /// </summary>
    public static bool TryParse(string? scene, out Start start)
    {
        start = new Start(1, false);
        if (scene is null)
            return false;
        var parts = scene.Split(':');
        if (parts[0] != Name || parts.Length > 5)
            return false;
        if (parts.Length == 1)
            return true;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level < 1)
            return false;
        start = new Start(level, false);
        var modeGiven = false;
        foreach (var part in parts.Skip(2))
        {
            if (part == StageSuffix && !start.ShootingStage)
                start = start with { ShootingStage = true };
            else if (part == MarksSuffix && !start.Marks)
                start = start with { Marks = true };
            else if (!modeGiven && Enum.TryParse<AnimationMode>(part, ignoreCase: true, out var mode) && !int.TryParse(part, out _))
                (start, modeGiven) = (start with { Mode = mode }, true);
            else
                return false;
        }

        return true;
    }

    public static StudioRoomsSceneController Build(
        Scene scene, StudioRoomLayoutsConfig rooms, EmployeeFactory factory, EmployeesSkinsConfig skins, IPlatformBackend backend, IRandomSource random, Start start,
        SpriteAtlas? icons = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var cameraObject = scene.CreateObject("Studio Camera");
        cameraObject.AddComponent(new Transform());
        var camera = cameraObject.AddComponent(new Camera { BackgroundColor = Color.FromHex("#1B2233") });
        var root = scene.CreateObject("StudioRooms");
        root.AddComponent(new Transform());
        return root.AddComponent(new StudioRoomsSceneController(rooms, factory, skins, camera, backend, random, start, icons));
    }
}
