/*
 * Starts the executable: it checks the command line, picks the game or a developer scene, runs it
 * and turns the outcome into an exit code. Main handles refused options and the help text, then
 * Run validates the scene, script and data folder before it opens a backend. Run then hands over
 * to the gallery, characters or studio-rooms runner, or builds the game application itself. Those
 * paths share RunUntilQuit for Ctrl+C and WriteScreenshot for the last step. Slow loading starts
 * on worker threads before the backend opens and is waited for at fixed points, so the order of
 * the steps in Run matters.
 */
using Solvane.Core;
using Solvane.Core.Storage;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Raylib;
using Solvane.Engine.Runtime;
using Solvane.Engine.Settings;
using Solvane.Engine.Ui;
using Solvane.Scenes;
using Solvane.Scenes.Characters;
using Solvane.Scenes.Gallery;
using Solvane.Scenes.StudioRooms;
using Solvane.Testing;
using Solvane.UI.Core;

namespace Solvane.Desktop;

public static class Program
{
    /// <summary>
    /// The result is the process exit code: 0 for success, 1 when starting or writing output
    /// failed, 2 for a command line that cannot be carried out, 3 when a script step failed.
    /// </summary>
    public static int Main(string[] args)
    {
        var options = CommandLineOptions.TryParse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Solvane: {error}");
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return 0;
        }

        // The log goes to standard error, which keeps standard output for the usage text and the
        // benchmark report.
        return Run(options, new EngineLog(Console.Error));
    }

    /// <param name="assetsDirectory">Tests point this at their own assets; the game uses the ones beside the executable.</param>
    internal static int Run(CommandLineOptions options, IEngineLog log, string? assetsDirectory = null)
    {
        // Null unless the scene has the screen:ID form. Further down, a non-null value also
        // decides how a failed start is reported.
        var startScreen = ScreenScene.IdOf(options.Scene);
        int? studioLevel = StudioScene.TryParse(options.Scene, out var level, out var sampleMovies) ? level : null;
        // A given scene must be recognised by one of the three parsers. The check comes before
        // files are touched or a window opens, so a mistyped name costs nothing but the message.
        if (options.Scene is not null && startScreen is null && studioLevel is null && !DeveloperScenes.IsKnown(options.Scene))
        {
            var known = DeveloperScenes.Names.Count == 0 ? "none yet" : string.Join(", ", DeveloperScenes.Names);
            Console.Error.WriteLine($"Solvane: unknown scene '{options.Scene}' (available: {known}, {StudioScene.Name}[:LEVEL[:movies|:shooting]], {ScreenScene.Prefix}ID)");
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return 2;
        }

        var settings = new GameApplicationSettings(
            DataFolder.Resolve(options.DataDirectory),
            assetsDirectory ?? Path.Combine(AppContext.BaseDirectory, "assets"),
            isBatchMode: options.Headless,
            seed: options.Seed)
        {
            UseAnalyticsLog = options.AnalyticsLog,
            StartScreen = startScreen,
            StudioSampleLevel = studioLevel,
            StudioSampleMovies = sampleMovies,
        };

        // Read in full before the backend is made, so an unreadable file ends the run with code 2
        // and no window flashes up.
        IReadOnlyList<string>? script = null;
        if (options.ScriptPath is { } scriptPath)
        {
            try
            {
                script = UiScript.ReadFile(scriptPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Solvane: cannot read the script '{scriptPath}': {e.Message}");
                return 2;
            }
        }

        // A benchmark without a scene times the gallery, so "--bench-frames 300" alone gives the
        // gallery's name here, while no options at all give null, which means the game. From here
        // on use this variable rather than options.Scene, which stays null in both cases.
        var scene = options.Scene ?? (options.BenchFrames is null ? null : GalleryScene.Name);

        // Only the game keeps files; the developer scenes never touch the data folder.
        if (!DeveloperScenes.IsKnown(scene))
        {
            // Prepare returns the reason as text, or null when the folder is usable, so a match
            // here is the failure.
            if (DataFolder.Prepare(settings.DataDirectory) is { } unusable)
            {
                Console.Error.WriteLine($"Solvane: the data folder '{settings.DataDirectory}' cannot be used: {unusable}");
                return 2;
            }
        }

        // The game's settings and string tables are read on worker threads while the window opens, and the container's
        // code, the stores' save types and the preferences' writer are loaded there too.
        var runsGame = scene != GalleryScene.Name && scene != CharactersScene.Name && !StudioRoomsScene.TryParse(scene, out _);
        // Stays null for the three viewers, which return before the game application that takes it
        // is built.
        var dataReading = runsGame ? GameDataReading.Begin(settings.AssetsDirectory, oneAfterAnother: true) : null;
        var containerWarmUp = runsGame ? Task.Run(ContainerWarmUp.Run) : Task.CompletedTask;
        var gameWarmUp = runsGame ? Task.Run(() =>
        {
            StorageWarmUp.Run();
            JsonFilePreferences.WarmUp();
        }) : Task.CompletedTask;

        IPlatformBackend backend;
        try
        {
            // The headless backend gets the assets folder too, while the window's options, the
            // benchmark's included, come from WindowFor.
            backend = options.Headless
                ? new HeadlessBackend(assetsDirectory: settings.AssetsDirectory)
                : new RaylibBackend(WindowFor(options, settings), log);
        }
        catch (InvalidDataException e)
        {
            // A missing or damaged font: say which file rather than crash.
            log.Error(e.Message);
            return 1;
        }

        using var ownedBackend = backend;

        // Before the first real context is built, so the two never run at once.
        containerWarmUp.GetAwaiter().GetResult();
        // The three viewers return from here with their own application, so everything below
        // concerns the game, including its studio and screen:ID scenes.
        if (scene == GalleryScene.Name)
            return RunGallery(options, settings, backend, log);
        if (scene == CharactersScene.Name)
            return RunCharacters(options, settings, backend, log);
        if (StudioRoomsScene.TryParse(scene, out var room))
            return RunStudioRooms(options, settings, backend, log, room);

        // A scripted run takes its input from the script alone, never from the real mouse and keyboard.
        var scripted = script is null ? null : new ScriptedInputBackend(backend);
        // Wraps the backend's own draw list renderer to time it and count its commands; null
        // outside a benchmark.
        var timed = options.BenchFrames is null ? null : new TimedDrawListRenderer(backend.DrawLists);
        // Declared after ownedBackend, so it is disposed first, while the backend it draws with is
        // still open.
        using var app = new GameApplication(settings, scripted ?? backend, log, new SystemClock(), drawLists: timed, dataReading: dataReading);
        app.Loop.InstallAsR3Defaults();

        // Done long before, as a rule; the stores then read with nothing else building type models beside them.
        gameWarmUp.GetAwaiter().GetResult();
        // Bad settings or string tables are reported by message with code 1. Exceptions matched by
        // neither handler pass through.
        try
        {
            app.Start();
        }
        catch (Exception e) when (e is SettingsAssetException or StringTableException)
        {
            log.Error(e.Message);
            return 1;
        }
        catch (ContainerException e) when (startScreen is not null && e.InnerException is KeyNotFoundException missing)
        {
            // With a screen:ID scene, a missing key directly inside the container's exception is
            // treated as a bad command line, hence code 2 and a plain console message. In an
            // ordinary game run the filter is false and the exception goes on.
            Console.Error.WriteLine($"Solvane: {missing.Message}");
            return 2;
        }

        // A benchmark drives the loop itself and ends the run here, ahead of the script and UI
        // dump steps.
        if (timed is not null && options.BenchFrames is { } frames)
        {
            var bench = new FrameBenchmark();
            bench.Run(backend, app.Loop, timed, frames);
            Console.WriteLine(bench.Report(backend.Window.Width, backend.Window.Height, timed.LastCommandCount));
            return WriteScreenshot(options, backend, log);
        }

        // Captured and set by the lambda below, because RunUntilQuit takes an action that returns
        // nothing.
        var exitCode = 0;
        RunUntilQuit(app.RequestQuit, () =>
        {
            if (script is not null && scripted is not null)
                exitCode = RunScript(app, scripted, script, options, log);
            // A script alone ends the run after its last step. With "--frames 60" as well, 60 more
            // frames follow it, unless a step failed. With neither, Run receives null and goes on
            // until asked to quit.
            if (exitCode == 0 && (script is null || options.Frames is not null))
                app.Run(options.Frames);
        });
        // Also reached after a failed script, so the dump shows the screens where it stopped. A
        // failed dump skips the screenshot and gives 1, but does not hide a script's 3.
        if (options.DumpUiPath is { } dumpPath && !WriteUiDump(app, dumpPath, log))
            return exitCode == 0 ? 1 : exitCode;
        var screenshot = WriteScreenshot(options, backend, log);
        // The script's code wins over the screenshot's: 3 and 1 give 3.
        return exitCode != 0 ? exitCode : screenshot;
    }

    /// <summary>
    /// Plays the steps against the started application. The steps advance the game through
    /// app.RunFrame, not through a loop of their own, and the screens root is passed as a function
    /// so it is looked up when asked for. A step that cannot be done is logged and gives 3.
    /// </summary>
    private static int RunScript(GameApplication app, ScriptedInputBackend backend, IReadOnlyList<string> script, CommandLineOptions options, IEngineLog log)
    {
        var input = new UiTestInput(app.Ui, backend.Input, () => app.RunFrame());
        var runner = new UiScript(input, () => app.GameScene!.ScreensRoot!, () => app.RunFrame(), path => TakeScriptScreenshot(backend, path, options, log));
        try
        {
            runner.Run(script);
            return 0;
        }
        catch (UiScriptException e)
        {
            log.Error(e.Message);
            return 3;
        }
    }

    /// <summary>
    /// In a headless run the step counts as done, so one script can be played with or without a
    /// window.
    /// </summary>
    private static bool TakeScriptScreenshot(IPlatformBackend backend, string path, CommandLineOptions options, IEngineLog log)
    {
        if (!options.Headless)
            return backend.Window.TakeScreenshot(path);
        log.Info($"No window in a headless run: the screenshot '{path}' is skipped.");
        return true;
    }

    /// <summary>
    /// Needs a started application, since it takes the game scene and its screens root as present.
    /// Only file errors become false; a failure while building the JSON passes through.
    /// </summary>
    private static bool WriteUiDump(GameApplication app, string path, IEngineLog log)
    {
        try
        {
            var scene = app.GameScene!;
            File.WriteAllText(path, UiDump.ToJson(scene.Context.Resolve<ScreenManager>(), scene.ScreensRoot!));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write the UI dump '{path}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Outside a benchmark only the assets folder is set, and size, frame rate and audio keep the
    /// defaults of RaylibWindowOptions.
    /// </summary>
    private static RaylibWindowOptions WindowFor(CommandLineOptions options, GameApplicationSettings settings) =>
        options.BenchFrames is null
            ? new RaylibWindowOptions { AssetsDirectory = settings.AssetsDirectory }
            : new RaylibWindowOptions
            {
                AssetsDirectory = settings.AssetsDirectory,

                // The reference resolution, with nothing between frames but our work and the swap.
                Width = 1920,
                Height = 1080,
                TargetFrameRate = 0,
                VSync = false,
                TryInitAudio = false,
            };

    /// <summary>
    /// Differs from the other viewers in that it can be benchmarked, so it has its own timed
    /// renderer and does not go through RunViewer.
    /// </summary>
    private static int RunGallery(CommandLineOptions options, GameApplicationSettings settings, IPlatformBackend backend, IEngineLog log)
    {
        var timed = options.BenchFrames is null ? null : new TimedDrawListRenderer(backend.DrawLists);
        GalleryApplication gallery;
        // Only construction is guarded, so bad data met there gives code 1. The variable is
        // declared outside the try so that the using below can own it.
        try
        {
            gallery = new GalleryApplication(backend, log, settings.AssetsDirectory, timed);
        }
        catch (InvalidDataException e)
        {
            log.Error(e.Message);
            return 1;
        }

        using (gallery)
        {
            gallery.Loop.InstallAsR3Defaults();
            gallery.Start();
            if (timed is not null && options.BenchFrames is { } frames)
            {
                var bench = new FrameBenchmark();
                bench.Run(backend, gallery.Loop, timed, frames);
                Console.WriteLine(bench.Report(backend.Window.Width, backend.Window.Height, timed.LastCommandCount));
            }
            else
            {
                // Without --frames the count is null and the gallery runs until the window closes
                // or Ctrl+C asks it to stop.
                RunUntilQuit(gallery.Host.RequestStop, () => gallery.Run(options.Frames));
            }

            // Inside the using block, so the picture is taken before the gallery is disposed.
            return WriteScreenshot(options, backend, log);
        }
    }

    private static int RunCharacters(CommandLineOptions options, GameApplicationSettings settings, IPlatformBackend backend, IEngineLog log)
    {
        // The viewer lives until RunViewer returns, which covers its screenshot as well.
        using var viewer = new CharactersApplication(backend, log, settings.AssetsDirectory, options.Seed);
        return RunViewer(options, backend, log, viewer.Loop, viewer.Host, viewer.Start);
    }

    private static int RunStudioRooms(CommandLineOptions options, GameApplicationSettings settings, IPlatformBackend backend, IEngineLog log, StudioRoomsScene.Start room)
    {
        // The room was already parsed from the scene name in Run, so nothing here has to check it.
        using var viewer = new StudioRoomsApplication(backend, log, settings.AssetsDirectory, room, options.Seed);
        return RunViewer(options, backend, log, viewer.Loop, viewer.Host, viewer.Start);
    }

    /// <summary>Starts a developer scene's own application and runs it; bad data behind its start ends the run with code 1.</summary>
    private static int RunViewer(CommandLineOptions options, IPlatformBackend backend, IEngineLog log, GameLoop loop, GameHost host, Action start)
    {
        // Comes before start, so that what starts up already finds this loop behind R3's defaults.
        loop.InstallAsR3Defaults();
        try
        {
            start();
        }
        catch (ContainerException e) when (DataError(e) is { } dataError)
        {
            // Logs the inner error's message, not the container's, because that is the one
            // describing the bad data.
            log.Error(dataError.Message);
            return 1;
        }

        RunUntilQuit(host.RequestStop, () => host.Run(options.Frames));
        return WriteScreenshot(options, backend, log);
    }

    /// <summary>A bad settings asset, picture description or clip file behind the container's wrapping.</summary>
    private static Exception? DataError(Exception error)
    {
        // Walks from the outside in and returns the first match. For a container error around
        // another container error around an InvalidDataException, it passes the middle one and
        // returns the last.
        for (var e = error.InnerException; e is not null; e = e.InnerException)
        {
            if (e is SettingsAssetException or InvalidDataException)
                return e;
        }

        // Null makes the filter in RunViewer false, so a container error with another cause is not
        // caught there.
        return null;
    }

    /// <summary>
    /// The handler is attached only while run is going, and the finally block removes it even when
    /// run throws. Otherwise a late Ctrl+C could ask an application to stop after its disposal.
    /// </summary>
    private static void RunUntilQuit(Action requestStop, Action run)
    {
        // Ctrl+C in the terminal ends the run like closing the window, so the quit path still runs.
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            // Without this the runtime would end the process as soon as the handler returned, and
            // the code after the loop would not run.
            e.Cancel = true;
            requestStop();
        };
        Console.CancelKeyPress += onCancel;
        try
        {
            run();
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
        }
    }

    /// <summary>
    /// Returns an exit code rather than a flag, so callers can pass it straight on. No path given
    /// and a headless run both count as success; only a failed write gives 1.
    /// </summary>
    private static int WriteScreenshot(CommandLineOptions options, IPlatformBackend backend, IEngineLog log)
    {
        if (options.ScreenshotPath is null)
            return 0;
        if (options.Headless)
        {
            log.Info("No window in a headless run: no screenshot written.");
            return 0;
        }

        if (backend.Window.TakeScreenshot(options.ScreenshotPath))
            return 0;
        log.Error($"Could not write the screenshot '{options.ScreenshotPath}'.");
        return 1;
    }
}
