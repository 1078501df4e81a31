using Solvane.Configurations;
using Solvane.Engine.Container;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Settings;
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
    private static readonly Color Background = Color.FromHex("#1B2233");

    private readonly IPlatformBackend _backend;
    private readonly IEngineLog _log;
    private readonly SceneManager _scenes;
    private readonly ProjectContext _context;
    private readonly IDisposable _clear;
    private readonly bool _hasSettings;

    public CharactersApplication(IPlatformBackend backend, IEngineLog log, string assetsDirectory, int? seed = null)
    {
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(assetsDirectory);
        _backend = backend;
        _log = log;
        Loop = new GameLoop(log);
        Host = new GameHost(backend, Loop, log);
        _clear = Loop.AddPhaseHandler(LoopPhase.Draw, () => backend.Renderer.Clear(Background));
        Ui = new UiSystem(Loop, backend.Window, backend.Input, backend.DrawLists, backend.FontMetrics);
        _scenes = new SceneManager(Loop);
        var random = seed is { } s ? new SeededRandomSource(s) : SeededRandomSource.CreateUnseeded();
        var settings = new SettingsAssetLoader(Path.Combine(assetsDirectory, "settings"));

        // Without the employees' settings the viewer still starts and says what it is missing.
        _hasSettings = File.Exists(settings.PathOf(nameof(EmployeesSettingsInstaller)));
        _context = new ProjectContext(
            [
                new ViewerInstaller(backend, log, new EngineEnvironment("", assetsDirectory, isBatchMode: false), random, _scenes, Ui),
                .. _hasSettings ? [new EmployeesSettingsInstaller(settings)] : Array.Empty<Installer>(),
                new EmployeeCharactersInstaller(),
            ],
            Loop,
            "Characters");
    }

    public GameLoop Loop { get; }

    public GameHost Host { get; }

    public UiSystem Ui { get; }

    public AllAnimationsTestSceneController? Controller { get; private set; }

    /// <summary>Builds the context and the scene; a bad settings asset or picture description stops here with its message.</summary>
    public void Start()
    {
        _context.Start();
        var factory = _context.Resolve<EmployeeFactory>();
        var skins = _hasSettings ? _context.Resolve<EmployeesSkinsConfig>() : null;
        var portraits = _context.Resolve<EmployeeAvatarPreviewCreator>();
        _scenes.RegisterScene(CharactersScene.Name, scene => Controller = CharactersScene.Build(scene, factory, skins, _backend.Window, _log, portraits));
        _scenes.LoadAdditive(CharactersScene.Name);
    }

    public int Run(int? maxFrames) => Host.Run(maxFrames);

    public void Dispose()
    {
        if (_scenes.IsLoaded(CharactersScene.Name))
            _scenes.Unload(CharactersScene.Name);
        if (_scenes.IsLoaded(EmployeeAvatarPreviewScene.Name))
            _scenes.Unload(EmployeeAvatarPreviewScene.Name);
        _context.Dispose();
        Ui.Dispose();
        _clear.Dispose();
    }
}
