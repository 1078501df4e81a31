using Solvane.Core;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Game.Tests.Localization;

namespace Solvane.Game.Tests;

/// <summary>
/// The game on the headless backend with a temp data folder, a seeded random source, a hand-driven clock and a
/// device without a language setting unless the test gives one, so the machine's own settings never leak in.
/// </summary>
public sealed class TestGameHost : IDisposable
{
    /// <summary>The game's own assets, copied next to the tests.</summary>
    public static string GameAssetsDirectory => Path.Combine(AppContext.BaseDirectory, "assets");

    public TestGameHost(
        bool batchMode = false,
        string? assetsDirectory = null,
        IReadOnlyList<Installer>? extraInstallers = null,
        bool useAnalyticsLog = false,
        IDeviceLanguageSource? deviceLanguage = null,
        string? dataDirectory = null)
    {
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));
        Backend = new HeadlessBackend(assetsDirectory: assetsDirectory ?? GameAssetsDirectory);
        Clock = new ManualClock(new DateTime(2026, 1, 5, 10, 0, 0, DateTimeKind.Utc));
        var settings = new GameApplicationSettings(DataDirectory, assetsDirectory ?? GameAssetsDirectory, batchMode, seed: 1234)
        {
            UseAnalyticsLog = useAnalyticsLog,
        };
        App = new GameApplication(settings, Backend, Log, Clock, extraInstallers, deviceLanguage ?? new FixedDeviceLanguage());
    }

    public string DataDirectory { get; }

    public HeadlessBackend Backend { get; }

    public MemoryLog Log { get; } = new();

    public ManualClock Clock { get; }

    public GameApplication App { get; }

    public T Resolve<T>()
        where T : notnull => App.ProjectContext.Resolve<T>();

    /// <summary>Leaves the data folder on disk at disposal, so a second host can start on it as a restart would.</summary>
    public bool KeepData { get; set; }

    public void Dispose()
    {
        App.Dispose();
        Backend.Dispose();
        if (!KeepData && Directory.Exists(DataDirectory))
            Directory.Delete(DataDirectory, recursive: true);
    }
}
