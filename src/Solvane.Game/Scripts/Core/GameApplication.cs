using System.Runtime.ExceptionServices;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Settings;

namespace Solvane.Core;

/// <summary>
/// The whole game on one backend: the loop, the project context built from <see cref="ProjectInstaller"/>, and
/// the frame driver. The desktop executable and the tests both start the game through it.
/// </summary>
public sealed class GameApplication : IDisposable
{
    private static readonly Color Background = Color.FromHex("#1B2233");
    private static readonly Color TitleColor = Color.FromHex("#F5F7FA");
    private const string Title = "Solvane";

    private readonly IPlatformBackend _backend;
    private readonly IEngineLog _log;
    private readonly CrashReports _crashReports = new();
    private readonly GameHost _host;
    private readonly JsonFilePreferences _preferences;
    private readonly List<IDisposable> _phaseHandlers = [];
    private bool _disposed;

    public GameApplication(
        GameApplicationSettings settings,
        IPlatformBackend backend,
        IEngineLog log,
        IRealClock clock,
        IReadOnlyList<Installer>? extraInstallers = null,
        IDeviceLanguageSource? deviceLanguage = null)
    {
        _backend = backend;
        // Every exception the loop catches is logged; logging it through here also hands it to the crash reports.
        log = new CrashReportingLog(log, _crashReports);
        _log = log;
        Directory.CreateDirectory(settings.DataDirectory);
        Loop = new GameLoop(log);
        _host = new GameHost(backend, Loop, log);
        _preferences = new JsonFilePreferences(Path.Combine(settings.DataDirectory, GameApplicationSettings.PreferencesFileName), log);
        Environment = new EngineEnvironment(settings.DataDirectory, settings.AssetsDirectory, settings.IsBatchMode);
        var random = settings.Seed is { } seed ? new SeededRandomSource(seed) : SeededRandomSource.CreateUnseeded();
        var scenes = new SceneManager(Loop);
        var services = new EngineServices(
            Loop, scenes, new TemplateRegistry(), log, Environment, random, clock, _preferences, backend, _crashReports, deviceLanguage);
        var settingsLoader = new SettingsAssetLoader(Path.Combine(settings.AssetsDirectory, "settings"));
        ProjectContext = new ProjectContext(
            [
                new EngineInstaller(services),
                new ApplicationSettingsInstaller(settings),
                .. GameInstallers.Create(Loop, settingsLoader),
                .. extraInstallers ?? [],
            ],
            Loop);
    }

    public GameLoop Loop { get; }

    public EngineEnvironment Environment { get; }

    public ProjectContext ProjectContext { get; }

    /// <summary>Builds the project context; a bad settings asset or string table stops here with its message.</summary>
    public void Start()
    {
        DevLog.Attach(_log);
        try
        {
            ProjectContext.Start();
        }
        catch (ContainerException e) when (DataFileError(e) is { } dataError)
        {
            // The data file's own message names the file and the field; the container's wrapping adds nothing.
            ExceptionDispatchInfo.Throw(dataError);
        }

        _phaseHandlers.Add(Loop.AddPhaseHandler(LoopPhase.Draw, DrawTitle));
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

    /// <summary>Safe from any thread (the terminal's Ctrl+C arrives on its own).</summary>
    public void RequestQuit() => _host.RequestStop();

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var handler in _phaseHandlers)
            handler.Dispose();
        ProjectContext.Dispose();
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

    private void DrawTitle()
    {
        var renderer = _backend.Renderer;
        renderer.Clear(Background);
        var size = 56f * _backend.Window.Height / 1080f;
        var (width, height) = renderer.MeasureText(Title, size);
        renderer.DrawText(Title, (_backend.Window.Width - width) / 2f, (_backend.Window.Height - height) / 2f, size, TitleColor);
    }
}
