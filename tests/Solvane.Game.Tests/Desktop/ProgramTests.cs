/*
 * Runs the desktop program inside the test process, mostly through RunHeadless, which parses real
 * arguments and hands them to Program.Run over a temp folder. The exit code is the first thing
 * checked: 0 for a finished run, 1 for a broken data file, 2 for a bad flag, data folder or screen
 * name, 3 for a script step that cannot be done. After that the tests read the memory log, the
 * redirected error stream or the files the run left, such as the UI dump. The error stream and
 * environment variables belong to the whole process, so tests that change them restore them in a
 * finally block.
 */
using System.Text.Json;
using Solvane.Core.Storage;
using Solvane.Desktop;
using Solvane.Engine.Runtime;

namespace Solvane.Game.Tests.Desktop;

[Collection(ProcessWideCollection.Name)]
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// Just a name at this point: the folder is made by the program or by a test that needs a file
    /// in it before the run. xUnit builds a new instance per test case, so cases do not share it.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));


    public void Dispose()
    {
        // A test may end without the folder ever having been made, and Delete would throw on a
        // missing one.
        if (Directory.Exists(_dataDirectory))
            Directory.Delete(_dataDirectory, recursive: true);
    }

    /// <summary>
    /// Returns the program's exit code. The extra arguments follow the standard ones, and a parse
    /// error fails the test here with its message instead of surfacing as null options inside Run.
    /// </summary>
    private int RunHeadless(int frames, MemoryLog log, string? assetsDirectory = null, params string[] more)
    {
        var options = CommandLineOptions.TryParse(["--headless", "--frames", $"{frames}", "--data-dir", _dataDirectory, .. more], out var error);
        Assert.Null(error);
        return Program.Run(options!, log, assetsDirectory);
    }

    [Fact]
    public void Unknown_flag_exits_2_with_the_usage()
    {
        var stderr = new StringWriter();
        // Kept so the finally block can put it back even when the assertion throws; otherwise
        // later tests would write into this StringWriter.
        var previous = Console.Error;
        Console.SetError(stderr);
        try
        {
            Assert.Equal(2, Program.Main(["--bogus"]));
        }
        finally
        {
            Console.SetError(previous);
        }

        Assert.Contains("unknown option '--bogus'", stderr.ToString());
        Assert.Contains("usage: Solvane", stderr.ToString());
    }

    [Theory]
    [InlineData("gallery")]
    [InlineData("characters")]
    [InlineData("studio-rooms")]
    [InlineData("studio-rooms:7:stage:working")]
    public void Headless_developer_scene_runs_its_frames_and_exits_0(string scene)
    {
        var log = new MemoryLog();

        Assert.Equal(0, RunHeadless(30, log, TestGameHost.GameAssetsDirectory, "--scene", scene));

        Assert.DoesNotContain(log.Entries, e => e.Level is LogLevel.Error or LogLevel.Exception);
        // Exit code 0 alone would not show that the scene lasted; the count in this message proves
        // that all 30 frames ran.
        Assert.Contains(log.Entries, e => e.Message == "Game host stopped after 30 frames.");
    }

    [Fact]
    public void Headless_run_of_600_frames_exits_0_without_a_window_or_screenshot()
    {
        // A screenshot is asked for on purpose: headless, the run must neither fail over it nor
        // write the file.
        var screenshot = Path.Combine(_dataDirectory, "shot.png");

        Assert.Equal(0, RunHeadless(600, new MemoryLog(), null, "--screenshot", screenshot));

        Assert.False(File.Exists(screenshot));
        // Shows that the run did use the data folder, so the missing screenshot is not explained
        // by a wrong path.
        Assert.True(File.Exists(Path.Combine(_dataDirectory, "preferences.json")));
    }

    [Fact]
    public void A_first_run_creates_the_device_files_a_second_reads_them_and_a_bad_one_is_kept()
    {
        Assert.Equal(0, RunHeadless(10, new MemoryLog()));
        // The file name is passed as the assertion message, so a failure says which file is
        // missing.
        foreach (var file in new[] { SaveFiles.AppData, SaveFiles.GameSaves, SaveFiles.Companies })
            Assert.True(File.Exists(Path.Combine(_dataDirectory, file)), file);

        var second = new MemoryLog();
        Assert.Equal(0, RunHeadless(10, second));
        // Reading back what the first run wrote must log nothing but Info entries; a warning or
        // error would mean the files did not load cleanly.
        Assert.DoesNotContain(second.Entries, e => e.Level != LogLevel.Info);

        byte[] garbage = [1, 2, 3, 4, 5, 6, 7, 8];
        var companies = Path.Combine(_dataDirectory, SaveFiles.Companies);
        File.WriteAllBytes(companies, garbage);
        var third = new MemoryLog();
        Assert.Equal(0, RunHeadless(10, third));
        // The damaged companies file is reported once and the run still exits with 0.
        Assert.Single(third.Entries, e => e.Message.StartsWith("Serialization Error: ", StringComparison.Ordinal));
        // The unreadable bytes stay as they were: the run must not write a new, empty store over a
        // file the player might still recover.
        Assert.Equal(garbage, File.ReadAllBytes(companies));
    }

    [Theory]
    [InlineData("settings/GameSettingsInstaller.json", """{ "CompanyInitialConfg": {} }""", "GameSettingsInstaller.json: field 'CompanyInitialConfg'")]
    [InlineData("localization/shared.csv", "key,en,ru\nvalue,Value\n", "shared.csv, line 2:")]
    [InlineData("settings/StudioRoomsSettingsInstaller.json", """{ "RoomLayoutsConfig": { "Levels": {} } }""", "StudioRoomsSettingsInstaller.json: field 'RoomLayoutsConfig.Levels[1]'")]
    public void A_broken_data_file_ends_the_run_with_one_message_and_a_failure_code(string file, string content, string expected)
    {
        // Starts from copies of the shipped settings, so that the file written over them is the
        // one broken thing and the single error can come from nowhere else.
        var assets = Path.Combine(_dataDirectory, "assets");
        foreach (var shipped in Directory.GetFiles(Path.Combine(TestGameHost.GameAssetsDirectory, "settings")))
        {
            Directory.CreateDirectory(Path.Combine(assets, "settings"));
            File.Copy(shipped, Path.Combine(assets, "settings", Path.GetFileName(shipped)));
        }

        // The loop above made just the settings folder; the localization row needs its own.
        // Creating a folder that exists does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(assets, file))!);
        File.WriteAllText(Path.Combine(assets, file), content);
        var log = new MemoryLog();

        Assert.Equal(1, RunHeadless(10, log, assets));

        // Single also fails when one broken file sets off a chain of further errors.
        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_broken_clip_file_ends_the_animation_viewer_with_one_message_and_a_failure_code()
    {
        var assets = Path.Combine(_dataDirectory, "assets");
        Directory.CreateDirectory(assets);
        // Links to the shipped folders save copying them. The recursive delete in Dispose removes
        // the links, not the assets they point to.
        foreach (var folder in new[] { "settings", "employeeSkinAssets" })
            Directory.CreateSymbolicLink(Path.Combine(assets, folder), Path.Combine(TestGameHost.GameAssetsDirectory, folder));
        Directory.CreateDirectory(Path.Combine(assets, "animations"));
        // This clip has a name and keys but no length, which is the field the message must name.
        File.WriteAllText(Path.Combine(assets, "animations", "employee.json"), """{ "sets": { "front": [ { "name": "stay_idle", "keys": [] } ] } }""");
        var log = new MemoryLog();

        Assert.Equal(1, RunHeadless(10, log, assets, "--scene", "characters"));

        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("clip 'front/stay_idle' needs a number \"length\"", error.Message);
    }

    [Fact]
    public void A_screen_opened_by_itself_is_dumped_with_its_texts_and_buttons()
    {
        var dump = Path.Combine(_dataDirectory, "ui.json");

        Assert.Equal(0, RunHeadless(20, new MemoryLog(), null, "--scene", "screen:Toast", "--dump-ui", dump));

        // Single shows that the screen was opened by itself, with no other screen over or under
        // it.
        var screen = Assert.Single(JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("screens").EnumerateArray());
        Assert.Equal("Toast", screen.GetProperty("id").GetString());
        // Keyed by path, so a text can be looked up by its place on the screen; two texts with the
        // same path would make ToDictionary throw.
        var texts = screen.GetProperty("texts").EnumerateArray().ToDictionary(t => t.GetProperty("path").GetString()!, t => t.GetProperty("text").GetString());
        Assert.Equal("A new week at the studio", texts["Toast/Window/Header"]);
        Assert.Contains("Toast/Window/Body", texts.Keys);
        var button = Assert.Single(screen.GetProperty("buttons").EnumerateArray());
        Assert.Equal("Toast/Window/Buttons/Continue", button.GetProperty("path").GetString());
        Assert.Equal("Continue", button.GetProperty("text").GetString());
    }

    /// <summary>
    /// One event key is opened through two screens: ImageToast shows the offer and Toast the
    /// result. The sample amount is part of the expected result text.
    /// </summary>
    [Theory]
    [InlineData("screen:ImageToast:events_studio_lastVideoStore", "ImageToast", "The last video rental store in town is closing. The studio could save it.")]
    [InlineData("screen:Toast:events_studio_lastVideoStore", "Toast", "The town is grateful to the studio: 16000 new fans.")]
    public void A_dated_event_opens_by_itself_as_its_offer_or_its_result_with_sample_amounts(string scene, string screenId, string body)
    {
        var dump = Path.Combine(_dataDirectory, "ui.json");

        Assert.Equal(0, RunHeadless(20, new MemoryLog(), null, "--scene", scene, "--dump-ui", dump));

        var screen = Assert.Single(JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("screens").EnumerateArray());
        Assert.Equal(screenId, screen.GetProperty("id").GetString());
        var texts = screen.GetProperty("texts").EnumerateArray().Select(t => t.GetProperty("text").GetString()).ToList();
        // The title is the same for the offer and the result; the body tells them apart.
        Assert.Contains("The last video store", texts);
        Assert.Contains(body, texts);
    }

    [Fact]
    public void The_actor_card_screen_shows_its_samples_a_star_at_its_peak_a_young_actor_and_an_open_role()
    {
        var dump = Path.Combine(_dataDirectory, "ui.json");

        Assert.Equal(0, RunHeadless(20, new MemoryLog(), null, "--scene", "screen:TestActorCard", "--dump-ui", dump));

        var screen = Assert.Single(JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("screens").EnumerateArray());
        // A plain list, since the wording matters here and not where on the cards it stands.
        var texts = screen.GetProperty("texts").EnumerateArray().Select(t => t.GetProperty("text").GetString()).ToList();
        Assert.Contains("Delphine Arquay", texts);
        Assert.Contains("At the peak", texts);
        Assert.Contains("3 films together", texts);
        Assert.Contains("???", texts);
        Assert.Contains("An open role", texts);
    }

    [Theory]
    [InlineData("wait 2\nclick TextApplyDialogueToast/Window/Buttons/Nowhere\nwait 2", 2, "TextApplyDialogueToast/Window/Buttons/Nowhere")]
    [InlineData("# comment\n\nkey Hyper", 3, "'Hyper' is not a key")]
    [InlineData("wait soon", 1, "wait needs a whole number")]
    [InlineData("dance", 1, "'dance' is not a step")]
    [InlineData("wait 1\ntype   ", 2, "type needs the text to type")]
    public void A_script_step_that_cannot_be_done_stops_the_run_with_code_3_naming_its_line(string script, int line, string problem)
    {
        var file = Path.Combine(_dataDirectory, "steps.txt");
        // The program has not run yet, so the folder must be made before the script can be written
        // into it.
        Directory.CreateDirectory(_dataDirectory);
        File.WriteAllText(file, script.Replace("\\n", "\n", StringComparison.Ordinal));
        var log = new MemoryLog();

        // The frame count of 1 does not cut the script off: the first row still gets through its
        // wait of 2 to the click that fails.
        Assert.Equal(3, RunHeadless(1, log, null, "--scene", "screen:TextApplyDialogueToast", "--script", file));

        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.StartsWith($"Script line {line} ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_click_on_a_button_covered_by_another_screen_stops_the_run_with_code_3()
    {
        // At a first launch the analytics question sits over the welcome message.
        var file = Path.Combine(_dataDirectory, "steps.txt");
        Directory.CreateDirectory(_dataDirectory);
        File.WriteAllLines(file, ["wait 10", "click Toast/Window/Buttons/Continue", "wait 10"]);
        var log = new MemoryLog();

        Assert.Equal(3, RunHeadless(1, log, null, "--script", file));

        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.StartsWith("Script line 2 ", error.Message);
        // The message stops before the receiving element's name, which is checked apart and by its
        // screen name alone.
        Assert.Contains("'Toast/Window/Buttons/Continue' is covered: input at its centre goes to '", error.Message);
        Assert.Contains("TextApplyDialogueToast", error.Message);
    }

    [Fact]
    public void A_script_plays_its_steps_and_the_dump_shows_where_they_led()
    {
        var file = Path.Combine(_dataDirectory, "steps.txt");
        var dump = Path.Combine(_dataDirectory, "ui.json");
        Directory.CreateDirectory(_dataDirectory);
        // Each click opens one more screen of the same name. The first needs no index while one is
        // open; the second uses [1] to press the button of the newer one, which gives three in the
        // end.
        File.WriteAllLines(file, ["wait 10", "click InfinityToast/Window/Buttons/OpenNew", "wait 10", "click InfinityToast[1]/Window/Buttons/OpenNew", "wait 10", "screenshot stack.png"]);

        Assert.Equal(0, RunHeadless(1, new MemoryLog(), null, "--scene", "screen:InfinityToast", "--script", file, "--dump-ui", dump));

        var screens = JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("screens").EnumerateArray().ToList();
        // Compares the whole sequence, so the number of screens and their order in the dump both
        // count.
        Assert.Equal(["InfinityToast[0]", "InfinityToast[1]", "InfinityToast[2]"], screens.Select(s => s.GetProperty("path").GetString()));
    }

    /// <summary>
    /// A row sets either the --data-dir value or XDG_DATA_HOME. Relative paths refer to the plain
    /// file created below: used directly, as the parent of a folder, or as the base of the default
    /// folder. The rooted paths rely on a Linux system.
    /// </summary>
    [Theory]
    [InlineData("file", null, "it is a file, not a folder")]
    [InlineData("file/saves", null, "is a file, not a folder")]
    [InlineData("/dev/null", null, "it is a file, not a folder")]
    [InlineData("/sys/solvane-nobody-may-make-this", null, "")]
    [InlineData(null, "file", "is a file, not a folder")]
    public void A_data_folder_that_cannot_be_made_ends_the_run_with_code_2_and_one_line(string? dataDir, string? xdgDataHome, string reason)
    {
        Directory.CreateDirectory(_dataDirectory);
        File.WriteAllText(Path.Combine(_dataDirectory, "file"), "in the way");
        // Rooted paths pass through unchanged, relative ones move into the test's folder, and null
        // stays null.
        string? Place(string? path) => path is null ? null : Path.IsPathRooted(path) ? path : Path.Combine(_dataDirectory, path);
        var previousXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var stderr = new StringWriter();
        var previousError = Console.Error;
        Console.SetError(stderr);
        int exitCode;
        try
        {
            if (xdgDataHome is not null)
                Environment.SetEnvironmentVariable("XDG_DATA_HOME", Place(xdgDataHome));
            // Without --data-dir the program falls back to the folder under XDG_DATA_HOME, which
            // is why that row leaves the flag out.
            string[] args = dataDir is null ? ["--headless", "--frames", "1"] : ["--headless", "--frames", "1", "--data-dir", Place(dataDir)!];
            var options = CommandLineOptions.TryParse(args, out _)!;
            exitCode = Program.Run(options, new MemoryLog());
        }
        finally
        {
            Console.SetError(previousError);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", previousXdg);
        }

        Assert.Equal(2, exitCode);
        // One line means that the user gets a message and no stack trace.
        var line = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Builds the path the program should have tried: the default location adds the application
        // name to XDG_DATA_HOME, while a given folder is used as it is.
        var folder = dataDir is null ? Path.Combine(Place(xdgDataHome)!, DataFolder.ApplicationName) : Place(dataDir);
        Assert.StartsWith($"Solvane: the data folder '{folder}' cannot be used: ", line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void A_screen_that_is_not_listed_ends_the_run_with_code_2()
    {
        var stderr = new StringWriter();
        var previous = Console.Error;
        Console.SetError(stderr);
        try
        {
            Assert.Equal(2, RunHeadless(5, new MemoryLog(), null, "--scene", "screen:Foo"));
        }
        finally
        {
            Console.SetError(previous);
        }

        Assert.Contains("Screen 'Foo' not registered.", stderr.ToString());
    }

    // Under seed 6 a dated event's news and the experience tutorial are open together when the shoot ends: the
    // script's waits must press the notice on top first.
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void The_movie_walk_through_plays_headless_from_a_fresh_folder_and_its_movie_is_in_the_history_afterwards(int seed)
    {
        // The script comes from the repository's docs folder, so a change to the game that breaks
        // the documented walk-through fails here.
        var script = Path.Combine(RepositoryRoot(), "docs", "scripts", "movie-walkthrough.txt");
        var log = new MemoryLog();

        Assert.Equal(0, RunHeadless(1, log, TestGameHost.GameAssetsDirectory, "--script", script, "--seed", $"{seed}"));

        Assert.DoesNotContain(log.Entries, e => e.Level is LogLevel.Error or LogLevel.Exception);
        // Opens the same folder with a new host after the run has ended, so the movie can be found
        // just if it was saved to disk. KeepDataDirectory leaves the folder's removal to this
        // class.
        using var host = new TestGameHost(dataDirectory: _dataDirectory) { KeepDataDirectory = true };
        host.App.Start();
        var company = Assert.Single(host.Resolve<Solvane.Core.Company.CompanyStorageHandler>().GetCompanies());
        var movies = host.Resolve<Solvane.Features.Movie.MovieService>().Get(company.AutoSave!.Value).Movies;
        // A missing movie list is treated as empty, so it fails as an assertion and not as a null
        // reference.
        Assert.Contains(movies ?? [], m => m.Name == "The Long Night");
    }

    /// <summary>
    /// Climbs from the test binaries to the first folder that holds Solvane.sln. Past the file
    /// system's root the parent is null, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Solvane.sln")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("The tests run outside the repository.");
    }
}
