using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Tools.Skins;

namespace Solvane.Tools.EmployeeCreator;

/// <summary>
/// The baker's scene: "EmployeeContainer" with the source models, and a camera on the standing figure with the
/// baker beside it. The camera's texture is the figure's frame in picture pixels, one world unit a pixel, so each
/// part's joint lands on a whole pixel and its picture is cut out around it.
/// </summary>
public static class SkinBakerScene
{
    public const string Name = "skin-baker";
    public const string CameraName = "SkinPartsCamera";

    /// <summary>The rendered frame, in picture pixels from the pelvis (y down): wide and tall enough for every part's frame.</summary>
    public const int FrameLeft = -96;
    public const int FrameTop = -300;
    public const int FrameWidth = 192;
    public const int FrameHeight = 464;

    /// <summary>Builds the scene; <paramref name="addModels"/> puts the models under the container (all of them unless a test wants fewer).</summary>
    public static EmployeeSkinPartsCameraRenderer Build(Scene scene, ITextureStore textures, IEngineLog log, string outputRoot, Action<SceneObject>? addModels = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(textures);
        ArgumentNullException.ThrowIfNull(log);
        var container = scene.CreateObject(EmployeeSkinPartsCameraRenderer.DefaultModelsRootName);
        container.AddComponent(new Transform());
        if (addModels is null)
            SkinModels.BuildAll(container);
        else
            addModels(container);

        var cameraObject = scene.CreateObject(CameraName);
        var center = new Vector2(FrameLeft + FrameWidth / 2f, FrameTop + FrameHeight / 2f);
        cameraObject.AddComponent(new Transform { LocalPosition = SkinModels.World(center) });
        var camera = cameraObject.AddComponent(new Camera
        {
            OrthographicSize = FrameHeight / 2f,
            BackgroundColor = new Color(0, 0, 0, 0),
            TargetTexture = textures.CreateRenderTexture("SkinParts", FrameWidth, FrameHeight),
        });

        // Drawn on demand only, one part at a time.
        camera.Enabled = false;
        var baker = cameraObject.AddComponent(new EmployeeSkinPartsCameraRenderer(log, textures) { OutputRoot = outputRoot });
        foreach (var part in SkinRig.Parts)
        {
            var (width, height, pivot) = SkinRig.Frame(part);
            baker.PartFrames[SkinRig.FileName(part)] = new EmployeeSkinPartFrame(width, height, (int)pivot.X, (int)pivot.Y);
        }

        return baker;
    }
}
