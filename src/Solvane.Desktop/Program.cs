using Solvane.Core;
using Solvane.Engine.Platform;
using Solvane.Engine.Raylib;
using Solvane.Engine.Runtime;
using Solvane.Engine.Settings;
using Solvane.Scenes;

namespace Solvane.Desktop;

public static class Program
{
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

        return Run(options, new EngineLog(Console.Error));
    }

    /// <param name="assetsDirectory">Tests point this at their own assets; the game uses the ones beside the executable.</param>
    internal static int Run(CommandLineOptions options, IEngineLog log, string? assetsDirectory = null)
    {
        if (options.Scene is not null && !DeveloperScenes.Names.Contains(options.Scene))
        {
            var known = DeveloperScenes.Names.Count == 0 ? "none yet" : string.Join(", ", DeveloperScenes.Names);
            Console.Error.WriteLine($"Solvane: unknown scene '{options.Scene}' (available: {known})");
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return 2;
        }

        var settings = new GameApplicationSettings(
            DataFolder.Resolve(options.DataDirectory),
            assetsDirectory ?? Path.Combine(AppContext.BaseDirectory, "assets"),
            isBatchMode: options.Headless,
            seed: options.Seed);

        IPlatformBackend backend;
        try
        {
            backend = options.Headless
                ? new HeadlessBackend()
                : new RaylibBackend(new RaylibWindowOptions { AssetsDirectory = settings.AssetsDirectory }, log);
        }
        catch (InvalidDataException e)
        {
            // A missing or damaged font: say which file rather than crash.
            log.Error(e.Message);
            return 1;
        }

        using var ownedBackend = backend;
        using var app = new GameApplication(settings, backend, log, new SystemClock());
        app.Loop.InstallAsR3Defaults();
        try
        {
            app.Start();
        }
        catch (SettingsAssetException e)
        {
            log.Error(e.Message);
            return 1;
        }

        // Ctrl+C in the terminal ends the run like closing the window, so the quit path still runs.
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            e.Cancel = true;
            app.RequestQuit();
        };
        Console.CancelKeyPress += onCancel;
        try
        {
            app.Run(options.Frames);
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
        }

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
