/*
 * Builds the world half of a studio room under a given parent: StudioRoomWorld.Build makes the
 * object tree from the layout, then Build adds a view holding the tree's character slots and a
 * context with the employees' installer.
 */
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Screens.Studio.Employees;
using Solvane.UI.Screens.Studio.Rooms;

namespace Solvane.UI.Screens.Studio;

/// <summary>A room's world layer: its painted layers and character slots on the studio's render layer, and the floor that fills the slots.</summary>
public sealed class StudioRoomWorldTemplate(UiResources resources, int level, bool useShootingStage, StudioRoomLayout layout)
{
    public SceneObject Build(SceneObject parent)
    {
        var textures = resources.Textures ?? throw new InvalidOperationException("The studio's room templates need the texture store.");
        var rooms = resources.Rooms!;
        var world = StudioRoomWorld.Build(parent, StudioRoomTemplates.RoomName(level, useShootingStage), layout, rooms.CharacterScale, textures);
        // The studio camera is masked to this same layer, so children have to carry it as well as
        // the root.
        if (resources.Ui is { } ui)
            RenderLayers.SetLayerRecursively(world.Root, ui.Layers.Define(StudioRoomTemplates.RenderLayerName));
        world.Root.AddComponent(new EmployeesView { EmployeeContainers = world.PostSlots, ActorContainers = world.CastSlots });
        world.Root.AddComponent(new TemplateContext(new EmployeesInstaller()));
        return world.Root;
    }
}
