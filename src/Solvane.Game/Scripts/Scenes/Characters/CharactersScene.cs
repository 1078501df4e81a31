using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees.Skins;
using Solvane.Testing;
using Solvane.UI.Components.Characters;

namespace Solvane.Scenes.Characters;

/// <summary>The developer scene "characters": a camera on the world and the animation viewer that fills it.</summary>
public static class CharactersScene
{
    public const string Name = "characters";
    public const string ControllerName = "AllAnimationsTestScene";

    /// <param name="portraits">When given (with looks), a row of portraits of every player look tops the viewer.</param>
    public static AllAnimationsTestSceneController Build(
        Scene scene, EmployeeFactory factory, EmployeesSkinsConfig? skins, IWindow window, IEngineLog log, EmployeeAvatarPreviewCreator? portraits = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (portraits is not null && skins is not null)
            scene.CreateObject("Portraits").AddComponent(new PortraitStrip(portraits, skins, portraits.Textures));
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.AddComponent(new Transform());
        var camera = cameraObject.AddComponent(new Camera());
        var root = scene.CreateObject(ControllerName);
        root.AddComponent(new Transform());
        return root.AddComponent(new AllAnimationsTestSceneController(factory, skins, camera, window, log));
    }
}
