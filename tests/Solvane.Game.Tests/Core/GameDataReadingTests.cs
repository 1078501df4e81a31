/*
 * Tests GameDataReading, which begins reading settings and string tables on worker threads and
 * hands the results to a GameApplication. The usual path is Begin, then Finish to wait for the
 * reads, then a Game built on the reading and started. Read errors stay in the reads until the
 * start, while a reading made from a different assets folder is refused when the game is built.
 * Tests that need bad files work on a copy of the shipped assets under a temporary root, and a
 * gated probe installer shows which thread a read runs on.
 */
using Solvane.Configurations;
using Solvane.Core;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Settings;
using Solvane.Game.Tests.Localization;

namespace Solvane.Game.Tests.Core;

/// <summary>The data files a start reads on worker threads before the game is built, and what the game makes of them.</summary>
[Collection(ProcessWideCollection.Name)]
public sealed class GameDataReadingTests : IDisposable
{
    /// <summary>
    /// A new folder per test instance holds the copied assets and the games' data, so Dispose can
    /// delete it as a whole.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));

    private string Assets => Path.Combine(_root, "assets");

    public void Dispose()
    {
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Settings_read_ahead_are_what_a_read_in_place_gives_and_the_game_starts_on_them(bool oneAfterAnother)
    {
        // The shipped folder is used directly because this test changes no asset.
        var assets = TestGameHost.GameAssetsDirectory;
        var reading = GameDataReading.Begin(assets, oneAfterAnother);
        // The installers are filled by other threads, so they may be compared only after the reads
        // have ended.
        await Finish(reading);
        // This is the yardstick: the same installers, filled one after another on this thread from
        // files named after their types.
        var inPlace = GameInstallers.CreateSettings(new SettingsAssetLoader(Path.Combine(assets, "settings")));
        foreach (var installer in inPlace)
            new SettingsAssetLoader(Path.Combine(assets, "settings")).Populate(installer, installer.GetType().Name);

        Assert.Equal(inPlace.Select(i => i.GetType()), reading.SettingsInstallers.Select(i => i.GetType()));
        // The written form of two installers is compared because they are separate objects. The
        // type check above comes first, so the indexes are known to pair up like with like.
        for (var i = 0; i < inPlace.Count; i++)
            Assert.Equal(SettingsAssetWriter.Write(inPlace[i]), SettingsAssetWriter.Write(reading.SettingsInstallers[i]));
        // Guards the comparison above, which would also pass if both sides were written out empty.
        Assert.Contains("\"Levels\"", SettingsAssetWriter.Write(reading.SettingsInstallers.OfType<StudioRoomsSettingsInstaller>().Single()));
        var tables = await reading.StringTables;
        Assert.Equal(
            StringTableSet.Read(Path.Combine(assets, EngineInstaller.LocalizationFolder)).Tables.Select(t => (t.Name, t.Entries.Count)),
            tables.Tables.Select(t => (t.Name, t.Entries.Count)));

        using var game = new Game(assets, Path.Combine(_root, oneAfterAnother ? "one" : "side"), reading);
        game.App.Start();
        Assert.Empty(game.Log.OfLevel(LogLevel.Error));
        // Being the same object shows that the game took over the tables read ahead and did not
        // read the files again.
        Assert.Same(tables.Tables[0], game.App.ProjectContext.Resolve<LocalizationSystem>().GetTable(tables.Tables[0].Name));
    }

    [Fact]
    public async Task Bad_files_read_ahead_stop_the_start_with_the_message_of_a_read_made_then()
    {
        CopyShippedAssets();
        // Two files are made bad on purpose, one with an unknown field and one missing, to show
        // which of them the start reports first.
        File.WriteAllText(Path.Combine(Assets, "settings", nameof(MovieSettingsInstaller) + ".json"), """{ "NoSuchField": 1 }""");
        File.Delete(Path.Combine(Assets, "settings", nameof(OscarsSettingsInstaller) + ".json"));
        // The expected message comes from a plain read of the same broken file, so the test holds
        // even if the wording changes.
        var expected = Assert.Throws<SettingsAssetException>(() =>
            new MovieSettingsInstaller(new SettingsAssetLoader(Path.Combine(Assets, "settings"))).InstallBindings()).Message;

        // Reading them ahead throws nothing yet: the game is still made, and its start stops at the first bad file.
        var reading = GameDataReading.Begin(Assets);
        await Finish(reading);
        using var game = new Game(Assets, Path.Combine(_root, "data"), reading);
        var error = Assert.Throws<SettingsAssetException>(game.App.Start);
        Assert.Equal(expected, error.Message);

        // With the shipped text restored, the start gets past the movie settings and reaches the
        // missing file.
        File.WriteAllText(Path.Combine(Assets, "settings", nameof(MovieSettingsInstaller) + ".json"),
            File.ReadAllText(Path.Combine(TestGameHost.GameAssetsDirectory, "settings", nameof(MovieSettingsInstaller) + ".json")));
        // There is no Finish here, so this start also has to cope with reads that may still be
        // running.
        using var second = new Game(Assets, Path.Combine(_root, "data2"), GameDataReading.Begin(Assets));
        var missing = Assert.Throws<SettingsAssetException>(second.App.Start);
        Assert.Contains(nameof(OscarsSettingsInstaller) + ".json", missing.Message);
        Assert.Contains("does not exist", missing.Message);
    }

    [Fact]
    public async Task A_bad_string_table_read_ahead_stops_the_start_naming_the_file_and_line()
    {
        CopyShippedAssets();
        File.WriteAllText(Path.Combine(Assets, EngineInstaller.LocalizationFolder, "shared.csv"), "key,en,ru\nvalue,Value\n");
        var reading = GameDataReading.Begin(Assets);
        await Finish(reading);
        using var game = new Game(Assets, Path.Combine(_root, "data"), reading);

        var error = Assert.Throws<StringTableException>(game.App.Start);

        Assert.StartsWith("shared.csv, line 2:", error.Message);
    }

    [Fact]
    public async Task An_asset_read_ahead_is_read_on_a_worker_even_after_a_read_that_is_done_already()
    {
        var folder = Path.Combine(_root, "probe");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, nameof(ProbeSettingsInstaller) + ".json"), """{ "Probe": { "Value": 3 } }""");
        var loader = new SettingsAssetLoader(folder);
        var first = new ProbeSettingsInstaller(loader);
        var second = new ProbeSettingsInstaller(loader);

        // A read made on this thread would wait here for the gate that only opens after the calls return.
        var done = first.BeginReading();
        // The gate is opened only after BeginReading has returned, which a read made on this
        // thread would have prevented.
        first.Gate.Set();
        await done;
        // The earlier read has ended by now, which is the case where follow-up work could run at
        // once on the calling thread.
        var next = second.BeginReading(done);
        second.Gate.Set();
        await next;

        // This is false if the gate was still shut after a minute, so a read on the wrong thread
        // shows up as a failed check and not as a hang.
        Assert.True(first.ReadAfterTheCallReturned);
        Assert.True(second.ReadAfterTheCallReturned);
        Assert.Equal(3, second.Value);
    }

    [Fact]
    public async Task Files_read_from_other_assets_are_refused()
    {
        CopyShippedAssets();
        var reading = GameDataReading.Begin(TestGameHost.GameAssetsDirectory);
        await Finish(reading);

        // The copy holds the same files, so it is the folder that decides. The refusal comes from
        // the constructor, before any start.
        Assert.Throws<ArgumentException>(() => new Game(Assets, Path.Combine(_root, "data"), reading));
    }

    /// <summary>Waits for every read, whatever it ends in, so the test does not depend on which thread finishes first.</summary>
    private static async Task Finish(GameDataReading reading)
    {
        var reads = reading.SettingsInstallers.Select(i => i.BeginReading()).Append(reading.StringTables).ToArray();
        try
        {
            // WhenAll ends only when all the reads have ended, even if one fails early. The await
            // throws just one of the errors, and the filter lets any other kind of exception fail
            // the test.
            await Task.WhenAll(reads);
        }
        catch (Exception e) when (e is SettingsAssetException or StringTableException)
        {
            // Each read's own error comes out where the game would meet it.
        }
    }

    /// <summary>
    /// Call this once per test and before damaging files: File.Copy refuses a target that exists.
    /// Only these two folders are copied, without subfolders.
    /// </summary>
    private void CopyShippedAssets()
    {
        foreach (var folder in new[] { "settings", EngineInstaller.LocalizationFolder })
        {
            Directory.CreateDirectory(Path.Combine(Assets, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(TestGameHost.GameAssetsDirectory, folder)))
                File.Copy(file, Path.Combine(Assets, folder, Path.GetFileName(file)));
        }
    }

    /// <summary>
    /// A small owner for one application and its backend, both pointed at the same assets. The
    /// fixed seed, clock and device language keep a start the same from run to run.
    /// </summary>
    private sealed class Game : IDisposable
    {
        private readonly HeadlessBackend _backend;

        public Game(string assets, string data, GameDataReading? reading)
        {
            _backend = new HeadlessBackend(assetsDirectory: assets);
            App = new GameApplication(
                new GameApplicationSettings(data, assets, isBatchMode: false, seed: 5), _backend, Log,
                new ManualClock(new DateTime(2026, 1, 5, 10, 0, 0, DateTimeKind.Utc)), [new TutorialsOffInstaller()], new FixedDeviceLanguage(), dataReading: reading);
        }

        public GameApplication App { get; }

        /// <summary>
        /// Property initializers run before the constructor body, so the log already exists when it
        /// is passed to the application.
        /// </summary>
        public MemoryLog Log { get; } = new();

        public void Dispose()
        {
            // The application was given the backend, so it is disposed first, while the backend
            // can still be used.
            App.Dispose();
            _backend.Dispose();
        }
    }

    /// <summary>
    /// An installer whose read stops at a gate, so a test can tell whether BeginReading returned
    /// before the read was through.
    /// </summary>
    private sealed class ProbeSettingsInstaller(SettingsAssetLoader loader) : SettingsInstaller(loader)
    {
        /// <summary>
        /// The loader fills this from the "Probe" entry of the JSON, so the field's name must stay
        /// equal to that key.
        /// </summary>
        private ThreadProbe? Probe = null;

        public ManualResetEventSlim Gate { get; } = new();

        public bool ReadAfterTheCallReturned { get; private set; }

        public int Value => Probe!.Value;

        /// <summary>
        /// Runs as part of the read and blocks it. Wait returns true once the gate is open and
        /// false after the minute has passed.
        /// </summary>
        protected override void CheckRecords() => ReadAfterTheCallReturned = Gate.Wait(TimeSpan.FromMinutes(1));

        protected override void BindRecords()
        {
        }
    }

    private sealed class ThreadProbe
    {
        public int Value = 0;
    }
}
