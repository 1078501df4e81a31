using Solvane.Engine.Container;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Settings;
using Solvane.Engine.Ui;
using Solvane.UI.Components.Characters;

namespace Solvane.Scenes;

/// <summary>
/// What a developer scene runs on without the game around it: its own loop and host, the UI system drawing through
/// the backend, a scene manager, the random source, and a project context of the scene's installers over what the
/// characters need of the engine. Disposing it unloads the scene and the portrait scene and ends the context.
/// </summary>
public sealed class ViewerHost : IDisposable
{
    private static readonly Color Background = Color.FromHex("#1B2233");

    private readonly IDisposable _clear;
    private readonly string _sceneName;

    /// <param name="installers">The scene's installers, given the settings folder's loader.</param>
    public ViewerHost(
        IPlatformBackend backend, IEngineLog log, string assetsDirectory, int? seed, string sceneName, Func<SettingsAssetLoader, IEnumerable<Installer>> installers)
    {
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(assetsDirectory);
        _sceneName = sceneName;
        Loop = new GameLoop(log);
        Host = new GameHost(backend, Loop, log);
        _clear = Loop.AddPhaseHandler(LoopPhase.Draw, () => backend.Renderer.Clear(Background));
        Ui = new UiSystem(Loop, backend.Window, backend.Input, backend.DrawLists, backend.FontMetrics);
        Scenes = new SceneManager(Loop);
        Random = seed is { } s ? new SeededRandomSource(s) : SeededRandomSource.CreateUnseeded();
        Settings = new SettingsAssetLoader(Path.Combine(assetsDirectory, "settings"));
        var environment = new EngineEnvironment("", assetsDirectory, isBatchMode: false);
        Context = new ProjectContext([new EngineBindings(backend, log, environment, Random, Scenes, Ui), .. installers(Settings)], Loop, sceneName);
    }

    public GameLoop Loop { get; }

    public GameHost Host { get; }

    public UiSystem Ui { get; }

    public SceneManager Scenes { get; }

    public IRandomSource Random { get; }

    public SettingsAssetLoader Settings { get; }

    public ProjectContext Context { get; }

    public void Dispose()
    {
        foreach (var scene in new[] { _sceneName, EmployeeAvatarPreviewScene.Name })
        {
            if (Scenes.IsLoaded(scene))
                Scenes.Unload(scene);
        }

        Context.Dispose();
        Ui.Dispose();
        _clear.Dispose();
    }

    /// <summary>What the characters need of the engine, taken from the viewer's own loop and backend.</summary>
    private sealed class EngineBindings(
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
}
