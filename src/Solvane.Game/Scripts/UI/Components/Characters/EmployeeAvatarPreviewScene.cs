using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.Components.Characters;

/// <summary>
/// The portrait scene, a world of its own next to the game's: a front-facing slot, a camera that draws only the
/// portrait layer and frames the head and shoulders, the portrait size and the portrait maker. It sits far from the
/// origin, and a character stands in it only while a portrait is drawn.
/// </summary>
public static class EmployeeAvatarPreviewScene
{
    public const string Name = "EmployeeAvatarPreview";
    public const int PortraitSize = 256;

    /// <summary>Where the scene sits in the world: out of sight of every other camera.</summary>
    public static readonly Vector2 Origin = new(-1000f, 0f);

    /// <summary>The camera's centre above the slot and half the height it shows, in world units: head and shoulders.</summary>
    public static readonly Vector2 CameraOffset = new(0f, 0.66f);
    public const float CameraHalfHeight = 0.28f;

    /// <summary>The portrait maker of the loaded scene, registering and loading the scene first if needed.</summary>
    public static EmployeeAvatarPreviewCreator Open(SceneManager scenes, UiSystem ui, EmployeeFactory factory, RenderTexturePool pool, ITextureStore textures)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        ArgumentNullException.ThrowIfNull(ui);
        if (!scenes.IsRegistered(Name))
            scenes.RegisterScene(Name, scene => Build(scene, ui.Layers, factory, pool, textures));
        var loaded = scenes.GetScene(Name) ?? scenes.LoadAdditive(Name);
        return loaded.Find(Name)?.GetComponent<EmployeeAvatarPreviewCreator>()
            ?? throw new InvalidOperationException($"Scene '{Name}' has no portrait maker.");
    }

    public static void Build(Scene scene, RenderLayers layers, EmployeeFactory factory, RenderTexturePool pool, ITextureStore textures)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(layers);
        var layer = layers.Define(EmployeeAvatarPreviewCreator.LayerName);
        var root = scene.CreateObject(Name);
        root.AddComponent(new Transform { LocalPosition = new Vector3(Origin, 0f) });

        var slot = root.CreateChild("EmployeeContainer");
        slot.AddComponent(new Transform());
        var container = slot.AddComponent(new EmployeeContainer
        {
            IsFront = true,
            SortingOrderConfig = EmployeeSortingOrderConfig.Front(),
            Animations = new() { [AnimationMode.Idle] = [EmployeeAnimation.StayIdle] },
        });

        var cameraObject = root.CreateChild("PreviewCamera");
        cameraObject.AddComponent(new Transform { LocalPosition = new Vector3(CameraOffset, 0f) });
        var camera = cameraObject.AddComponent(new Camera
        {
            OrthographicSize = CameraHalfHeight,
            CullingMask = 1 << layer,
            BackgroundColor = new Color(0, 0, 0, 0),
        });

        // Drawn on demand only.
        camera.Enabled = false;
        var size = textures.CreateRenderTexture("AvatarPreview", PortraitSize, PortraitSize);
        root.AddComponent(new EmployeeAvatarPreviewCreator(container, factory, camera, size, pool, textures, layer));
    }
}
