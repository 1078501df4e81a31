using Solvane.Configurations;
using Solvane.Engine.Container;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees.Skins;
using Solvane.Testing;
using Solvane.UI.Components.Characters;

namespace Solvane.Scenes.Characters;

/// <summary>
/// Runs the animation viewer on a backend without the game around it: a loop, the UI system drawing through the
/// backend, and a small context with the employees' settings and the characters, from which the scene takes its
/// factory and looks.
/// </summary>
public sealed class CharactersApplication : IDisposable
{
    private readonly IPlatformBackend _backend;
    private readonly IEngineLog _log;
    private readonly ViewerHost _viewer;
    private bool _hasSettings;

    public CharactersApplication(IPlatformBackend backend, IEngineLog log, string assetsDirectory, int? seed = null)
    {
        _backend = backend;
        _log = log;
        _viewer = new ViewerHost(backend, log, assetsDirectory, seed, CharactersScene.Name, settings =>
        {
            // Without the employees' settings the viewer still starts and says what it is missing.
            _hasSettings = File.Exists(settings.PathOf(nameof(EmployeesSettingsInstaller)));
            return [.. _hasSettings ? [new EmployeesSettingsInstaller(settings)] : Array.Empty<Installer>(), new EmployeeCharactersInstaller()];
        });
    }

    public GameLoop Loop => _viewer.Loop;

    public GameHost Host => _viewer.Host;

    public UiSystem Ui => _viewer.Ui;

    public AllAnimationsTestSceneController? Controller { get; private set; }

    /// <summary>Builds the context and the scene; a bad settings asset or picture description stops here with its message.</summary>
    public void Start()
    {
        var context = _viewer.Context;
        context.Start();
        var factory = context.Resolve<EmployeeFactory>();
        var skins = _hasSettings ? context.Resolve<EmployeesSkinsConfig>() : null;
        var portraits = context.Resolve<EmployeeAvatarPreviewCreator>();
        _viewer.Scenes.RegisterScene(CharactersScene.Name, scene => Controller = CharactersScene.Build(scene, factory, skins, _backend.Window, _log, portraits));
        _viewer.Scenes.LoadAdditive(CharactersScene.Name);
    }

    public int Run(int? maxFrames) => Host.Run(maxFrames);

    public void Dispose() => _viewer.Dispose();
}
