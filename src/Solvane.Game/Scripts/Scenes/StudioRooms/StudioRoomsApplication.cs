using Solvane.Configurations;
using Solvane.Engine.Container;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Settings;
using Solvane.Engine.Ui;
using Solvane.Features.Employees.Skins;
using Solvane.UI.Components.Characters;
using Solvane.UI.Screens.Studio.Rooms;

namespace Solvane.Scenes.StudioRooms;

/// <summary>
/// Runs the studio rooms viewer without the game around it: a loop, the UI system drawing through the backend, and
/// a small context with the staff's looks, the rooms' data and the characters.
/// </summary>
public sealed class StudioRoomsApplication : IDisposable
{
    private static readonly Color Background = Color.FromHex("#1B2233");

    private readonly IPlatformBackend _backend;
    private readonly SceneManager _scenes;
    private readonly ProjectContext _context;
    private readonly IDisposable _clear;
    private readonly StudioRoomsScene.Start _start;
    private readonly string _assetsDirectory;

    public StudioRoomsApplication(IPlatformBackend backend, IEngineLog log, string assetsDirectory, StudioRoomsScene.Start start, int? seed = null)
    {
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(assetsDirectory);
        _backend = backend;
        _start = start;
        _assetsDirectory = assetsDirectory;
        Loop = new GameLoop(log);
        Host = new GameHost(backend, Loop, log);
        _clear = Loop.AddPhaseHandler(LoopPhase.Draw, () => backend.Renderer.Clear(Background));
        Ui = new UiSystem(Loop, backend.Window, backend.Input, backend.DrawLists, backend.FontMetrics);
        _scenes = new SceneManager(Loop);
        Random = seed is { } s ? new SeededRandomSource(s) : SeededRandomSource.CreateUnseeded();
        var settings = new SettingsAssetLoader(Path.Combine(assetsDirectory, "settings"));
        _context = new ProjectContext(
            [
                new ViewerInstaller(backend, log, new EngineEnvironment("", assetsDirectory, isBatchMode: false), Random, _scenes, Ui),
                new EmployeesSettingsInstaller(settings),
                new StudioRoomsSettingsInstaller(settings),
                new EmployeeCharactersInstaller(),
            ],
            Loop,
            "StudioRooms");
    }

    public GameLoop Loop { get; }

    public GameHost Host { get; }

    public UiSystem Ui { get; }

    public IRandomSource Random { get; }

    public StudioRoomsSceneController? Controller { get; private set; }

    /// <summary>Builds the context and the scene; a bad settings asset or picture stops here with its message.</summary>
    public void Start()
    {
        _context.Start();
        var rooms = _context.Resolve<StudioRoomLayoutsConfig>();
        var factory = _context.Resolve<EmployeeFactory>();
        var skins = _context.Resolve<EmployeesSkinsConfig>();
        // The marks borrow the icon sheet's star and flask; without the sheet they are plain dots.
        var icons = File.Exists(Path.Combine(_assetsDirectory, Core.GameApplication.IconSheetPath))
            ? SpriteAtlas.Load(_backend.Textures, _assetsDirectory, Core.GameApplication.IconSheetPath)
            : null;
        _scenes.RegisterScene(StudioRoomsScene.Name, scene => Controller = StudioRoomsScene.Build(scene, rooms, factory, skins, _backend, Random, _start, icons));
        _scenes.LoadAdditive(StudioRoomsScene.Name);
    }

    public int Run(int? maxFrames) => Host.Run(maxFrames);

    public void Dispose()
    {
        if (_scenes.IsLoaded(StudioRoomsScene.Name))
            _scenes.Unload(StudioRoomsScene.Name);
        if (_scenes.IsLoaded(EmployeeAvatarPreviewScene.Name))
            _scenes.Unload(EmployeeAvatarPreviewScene.Name);
        _context.Dispose();
        Ui.Dispose();
        _clear.Dispose();
    }
}
