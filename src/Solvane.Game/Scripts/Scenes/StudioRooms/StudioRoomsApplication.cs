using Solvane.Configurations;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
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
    private readonly IPlatformBackend _backend;
    private readonly string _assetsDirectory;
    private readonly StudioRoomsScene.Start _start;
    private readonly ViewerHost _viewer;

    public StudioRoomsApplication(IPlatformBackend backend, IEngineLog log, string assetsDirectory, StudioRoomsScene.Start start, int? seed = null)
    {
        _backend = backend;
        _assetsDirectory = assetsDirectory;
        _start = start;
        _viewer = new ViewerHost(backend, log, assetsDirectory, seed, StudioRoomsScene.Name, settings =>
            [new EmployeesSettingsInstaller(settings), new StudioRoomsSettingsInstaller(settings), new EmployeeCharactersInstaller()]);
    }

    public GameLoop Loop => _viewer.Loop;

    public GameHost Host => _viewer.Host;

    public UiSystem Ui => _viewer.Ui;

    public StudioRoomsSceneController? Controller { get; private set; }

    /// <summary>Builds the context and the scene; a bad settings asset or picture stops here with its message.</summary>
    public void Start()
    {
        var context = _viewer.Context;
        context.Start();
        var rooms = context.Resolve<StudioRoomLayoutsConfig>();
        var factory = context.Resolve<EmployeeFactory>();
        var skins = context.Resolve<EmployeesSkinsConfig>();
        // The marks borrow the icon sheet's star and flask; without the sheet they are plain dots.
        var icons = File.Exists(Path.Combine(_assetsDirectory, Core.GameApplication.IconSheetPath))
            ? SpriteAtlas.Load(_backend.Textures, _assetsDirectory, Core.GameApplication.IconSheetPath)
            : null;
        _viewer.Scenes.RegisterScene(StudioRoomsScene.Name, scene => Controller = StudioRoomsScene.Build(scene, rooms, factory, skins, _backend, _viewer.Random, _start, icons));
        _viewer.Scenes.LoadAdditive(StudioRoomsScene.Name);
    }

    public int Run(int? maxFrames) => Host.Run(maxFrames);

    public void Dispose() => _viewer.Dispose();
}
