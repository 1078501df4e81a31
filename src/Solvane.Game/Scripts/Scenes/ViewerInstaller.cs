using Solvane.Engine.Container;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Scenes;

/// <summary>What a developer scene's characters need of the engine, taken from the scene's own loop and backend.</summary>
public sealed class ViewerInstaller(
    IPlatformBackend backend, IEngineLog log, EngineEnvironment environment, IRandomSource random, SceneManager scenes, UiSystem ui) : Installer
{
    public override void InstallBindings()
    {
        Container.BindInstance(log);
        Container.BindInstance(environment);
        Container.BindInstance(random);
        Container.BindInstance(scenes);
        Container.BindInstance(ui);
        Container.BindInstance(backend.Window);
        Container.BindInstance(backend.Textures);
        Container.Bind<RenderTexturePool>().AsSingle();
    }
}
