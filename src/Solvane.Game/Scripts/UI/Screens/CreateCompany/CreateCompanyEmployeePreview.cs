using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees.Skins;
using Solvane.UI.Components.Characters;
using Solvane.UI.Screens.Studio;

namespace Solvane.UI.Screens.CreateCompany;

/// <summary>
/// The live preview of the director's look on the company-creation pop-up: the same animated rig as on the studio
/// floor, standing idle in a world root of its own, drawn by its own camera into a texture on the preview's picture.
/// Without the character factory (a run with no characters) the picture stays empty.
/// </summary>
public sealed class CreateCompanyEmployeePreview : Component
{
    public const string RenderLayerName = "EmployeePreview";

    // Far from every room, on a layer only this camera draws; framed on a whole standing figure.
    public static readonly Vector2 Origin = new(-2000f, 0f);
    public static readonly Vector2 CameraOffset = new(0f, 0.47f);
    public const float CameraHalfHeight = 0.56f;

    private readonly RawImage _picture;
    private readonly ITextureStore _textures;
    private readonly UiSystem? _ui;
    private EmployeeFactory? _factory;
    private SceneObject? _world;
    private EmployeeContainer? _slot;
    private StudioRenderTextureAdapter? _adapter;

    public CreateCompanyEmployeePreview(RawImage picture, ITextureStore textures, UiSystem? ui)
    {
        _picture = picture;
        _textures = textures;
        _ui = ui;
    }

    public EmployeeSkinLayersConfig? Config { get; private set; }

    /// <summary>The character shown now; null before a look is set, for a look without a skin, or without a factory.</summary>
    public Employee? Character { get; private set; }

    /// <summary>Given by the screen's installer before the view binds.</summary>
    public void SetUp(EmployeeFactory? factory) => _factory = factory;

    public void SetConfig(EmployeeSkinLayersConfig? config)
    {
        Config = config;
        if (Character is { } old && !old.SceneObject.IsDestroyed)
            old.SceneObject.DestroyImmediate();
        Character = null;
        if (_factory is null || config?.Skin is null || EnsureWorld() is not { } slot)
            return;
        var character = _factory.Create(config, slot);
        RenderLayers.SetLayerRecursively(character.SceneObject, slot.SceneObject.GetComponent<Transform>()!.Layer);
        if (slot.Animations.GetValueOrDefault(AnimationMode.Idle) is { Count: > 0 } idle)
            character.Animator.PlayAnim(idle[0]);
        Character = character;
    }

    protected override void OnDestroy()
    {
        _adapter?.ReleaseRenderTexture();
        if (_world is { IsDestroyed: false } world)
            world.Destroy();
    }

    private EmployeeContainer? EnsureWorld()
    {
        if (_slot is not null)
            return _slot;
        if (SceneObject.Scene is not { } scene || _ui is null)
            return null;
        var layer = _ui.Layers.Define(RenderLayerName);
        _world = scene.CreateObject("DirectorPreview");
        _world.AddComponent(new Transform { LocalPosition = new Vector3(Origin, 0f) });
        var slotObject = _world.CreateChild("EmployeeContainer");
        slotObject.AddComponent(new Transform());
        _slot = slotObject.AddComponent(new EmployeeContainer
        {
            IsFront = true,
            SortingOrderConfig = EmployeeSortingOrderConfig.Front(),
            Animations = new() { [AnimationMode.Idle] = [EmployeeAnimation.StayIdle] },
        });
        var cameraObject = _world.CreateChild("PreviewCamera");
        cameraObject.AddComponent(new Transform { LocalPosition = new Vector3(CameraOffset, 0f) });
        var camera = cameraObject.AddComponent(new Camera { OrthographicSize = CameraHalfHeight, CullingMask = 1 << layer, BackgroundColor = new Color(0, 0, 0, 0) });
        RenderLayers.SetLayerRecursively(_world, layer);
        _adapter = SceneObject.AddComponent(new StudioRenderTextureAdapter(_picture, _textures, _ui, "Director Preview"));
        if (NearestCanvas() is { } canvas)
            _adapter.SetCamera(camera, canvas);
        return _slot;
    }

    private Canvas? NearestCanvas()
    {
        for (var o = SceneObject; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { } canvas)
                return canvas;
        }

        return null;
    }
}
