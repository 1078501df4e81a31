using System.Runtime.ExceptionServices;
using Solvane.Engine.Animation;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Settings;
using Solvane.Engine.Ui;
using Solvane.Scenes.GameScene;

namespace Solvane.Core;

/// <summary>
/// The whole game on one backend: the loop, the project context built from <see cref="ProjectInstaller"/>, and
/// the frame driver. The desktop executable and the tests both start the game through it.
/// </summary>
public sealed class GameApplication : IDisposable
{
    public const string IconSheetPath = "sprites/icons.json";

    private static readonly Color Background = Color.FromHex("#1B2233");

    private readonly IPlatformBackend _backend;
    private readonly IEngineLog _log;
    private readonly CrashReports _crashReports = new();
    private readonly GameHost _host;
    private readonly JsonFilePreferences _preferences;
    private readonly List<IDisposable> _phaseHandlers = [];
    private readonly GameApplicationSettings _settings;
    private readonly Task<AnimationLibrary> _employeeClips;
    private bool _disposed;

    public GameApplication(
        GameApplicationSettings settings,
        IPlatformBackend backend,
        IEngineLog log,
        IRealClock clock,
        IReadOnlyList<Installer>? extraInstallers = null,
        IDeviceLanguageSource? deviceLanguage = null,
        IDrawListRenderer? drawLists = null,
        GameDataReading? dataReading = null)
    {
        if (dataReading is not null && dataReading.AssetsDirectory != settings.AssetsDirectory)
            throw new ArgumentException($"The data files were read from '{dataReading.AssetsDirectory}', not from this game's assets '{settings.AssetsDirectory}'.", nameof(dataReading));
        _backend = backend;
        _settings = settings;
        // Every exception the loop catches is logged; logging it through here also hands it to the crash reports.
        log = new CrashReportingLog(log, _crashReports);
        _log = log;
        Directory.CreateDirectory(settings.DataDirectory);
        Loop = new GameLoop(log);
        Application = new ApplicationEvents(log);
        _host = new GameHost(backend, Loop, log, Application);
        _preferences = new JsonFilePreferences(Path.Combine(settings.DataDirectory, GameApplicationSettings.PreferencesFileName), log);
        Environment = new EngineEnvironment(settings.DataDirectory, settings.AssetsDirectory, settings.IsBatchMode);
        var random = settings.Seed is { } seed ? new SeededRandomSource(seed) : SeededRandomSource.CreateUnseeded();
        var scenes = new SceneManager(Loop);
        // Begun here unless the host began it already (the desktop game does, before its window opens).
        dataReading ??= GameDataReading.Begin(settings.AssetsDirectory);
        _employeeClips = dataReading.EmployeeClips;
        var services = new EngineServices(
            Loop, scenes, new TemplateRegistry(), log, Environment, random, clock, _preferences, backend, _crashReports, deviceLanguage)
        {
            StringTables = dataReading.StringTables,
        };

        // The clear is registered before the UI system's draw handler, so it comes first each frame.
        _phaseHandlers.Add(Loop.AddPhaseHandler(LoopPhase.Draw, () => _backend.Renderer.Clear(Background)));
        // What draws the UI's list: the backend's own unless a caller watches it (a test records the lists).
        Ui = new UiSystem(Loop, backend.Window, backend.Input, drawLists ?? backend.DrawLists, backend.FontMetrics);
        ProjectContext = new ProjectContext(
            [
                new EngineInstaller(services),
                new ApplicationSettingsInstaller(settings, Ui, Application),
                .. GameInstallers.Create(Loop, dataReading.SettingsInstallers),
                .. extraInstallers ?? [],
            ],
            Loop);
    }

    public GameLoop Loop { get; }

    public EngineEnvironment Environment { get; }

    public ProjectContext ProjectContext { get; }

    public UiSystem Ui { get; }

    /// <summary>The application's pause, quit and low-memory notifications.</summary>
    public ApplicationEvents Application { get; }

    /// <summary>The scene every screen opens in; set by <see cref="Start"/>.</summary>
    public GameScene? GameScene { get; private set; }

    /// <summary>
    /// Builds the project context, then the game scene; a bad settings asset, string table or screen list stops here
    /// with its message.
    /// </summary>
    public void Start()
    {
        DevLog.Attach(_log);

        // The icon sheet's picture decodes while the project context starts; loading it waits for that. A sheet that
        // cannot be read is left for the load to report.
        SpriteAtlas.Prefetch(_backend.Textures, _settings.AssetsDirectory, IconSheetPath);
        try
        {
            ProjectContext.Start();
        }
        catch (ContainerException e) when (DataFileError(e) is { } dataError)
        {
            // The data file's own message names the file and the field; the container's wrapping adds nothing.
            ExceptionDispatchInfo.Throw(dataError);
        }

        Ui.Localization = ProjectContext.Resolve<LocalizationSystem>();
        var icons = LoadIcons();
        Ui.InlineSprites = icons?.Sprites;
        GameScene = new GameScene(ProjectContext, _settings, _employeeClips);
        try
        {
            GameScene.Start(icons);
        }
        catch (ContainerException e) when (DataFileError(e) is { } dataError)
        {
            ExceptionDispatchInfo.Throw(dataError);
        }
    }

    /// <summary>Runs frames until the window closes, a quit is requested or <paramref name="maxFrames"/> have run.</summary>
    public int Run(int? maxFrames)
    {
        try
        {
            return _host.Run(maxFrames);
        }
        catch (Exception e) when (ReportFatal(e))
        {
            // Never entered: the filter only reports. It runs before the stack unwinds, while the services that
            // record crashes are still alive; the caller's disposal of this application comes after.
            throw;
        }
    }

    /// <summary>Runs one frame; false once the window asks to close.</summary>
    public bool RunFrame() => _host.RunFrame();

    /// <summary>Safe from any thread (the terminal's Ctrl+C arrives on its own).</summary>
    public void RequestQuit() => _host.RequestStop();

    /// <summary>Announces that the game is quitting (once), while every service and the window are still there.</summary>
    public void Quit() => Application.Quit();

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Quit();
        GameScene?.Dispose();
        foreach (var handler in _phaseHandlers)
            handler.Dispose();
        ProjectContext.Dispose();
        Ui.Dispose();
        _preferences.Save();
    }

    private bool ReportFatal(Exception exception)
    {
        _crashReports.Report(exception, "Game loop", isFatal: true);
        return false;
    }

    /// <summary>A bad settings asset or string table behind the container's (and the resolver's) wrapping.</summary>
    private static Exception? DataFileError(Exception error)
    {
        for (var e = error.InnerException; e is not null; e = e.InnerException)
        {
            if (e is SettingsAssetException or StringTableException)
                return e;
        }

        return null;
    }

    /// <summary>The icon sheet that rich text draws its sprites from; a game without one shows texts without icons.</summary>
    private SpriteAtlas? LoadIcons()
    {
        if (!File.Exists(Path.Combine(_settings.AssetsDirectory, IconSheetPath)))
        {
            _log.Warning($"No icon sheet at '{IconSheetPath}'; texts show without their icons.");
            return null;
        }

        return SpriteAtlas.Load(_backend.Textures, _settings.AssetsDirectory, IconSheetPath);
    }
}
