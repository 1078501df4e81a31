using Solvane.Engine.Runtime;
using Solvane.UI.Components;
using Solvane.UI.Screens.Studio.Rooms;

namespace Solvane.UI.Screens.Studio;

/// <summary>
/// The two layers of every studio room of the rooms' data, registered by resource path: "UI/Studio/Office3" and
/// "Studio/Office3" are level 3's office, "UI/Studio/ShootingStage3" and "Studio/ShootingStage3" its stage. The
/// game settings' studio template table names these paths.
/// </summary>
public static class StudioRoomTemplates
{
    /// <summary>The render layer of the studio's world, which only the studio camera draws.</summary>
    public const string RenderLayerName = "Studio";

    public static string UiPath(int level, bool useShootingStage) => $"UI/Studio/{RoomName(level, useShootingStage)}";

    public static string WorldPath(int level, bool useShootingStage) => $"Studio/{RoomName(level, useShootingStage)}";

    public static string RoomName(int level, bool useShootingStage) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{(useShootingStage ? "ShootingStage" : "Office")}{level}");

    /// <summary>Registers both layers of every room the data has, where the path is still free.</summary>
    public static void RegisterAll(TemplateRegistry templates, UiResources resources)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(resources);
        if (resources.Rooms?.Levels is not { } levels)
            return;
        foreach (var level in levels.Keys)
        {
            foreach (var stage in new[] { false, true })
            {
                if (!resources.Rooms.TryGet(level, stage, out var layout))
                    continue;
                var ui = new StudioRoomUiTemplate(resources, level, stage, layout);
                var world = new StudioRoomWorldTemplate(resources, level, stage, layout);
                ScreenTemplates.Register(templates, UiPath(level, stage), ui.Build);
                ScreenTemplates.Register(templates, WorldPath(level, stage), world.Build);
            }
        }
    }
}
