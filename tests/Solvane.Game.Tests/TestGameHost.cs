using Solvane.Core;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Consent;
using Solvane.UI.Core;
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
        string? dataDirectory = null,
        bool consentAnswered = false,
        IDrawListRenderer? drawLists = null,
        bool tutorials = false,
        int seed = 1234,
        bool consentGranted = true)
    {
        if (!tutorials)
            extraInstallers = [.. extraInstallers ?? [], new TutorialsOffInstaller()];
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));
        if (consentAnswered)
            AnswerConsent(DataDirectory, consentGranted);
        // Pictures load from the same assets the game reads, so their sizes are the real ones.
        Backend = new HeadlessBackend(assetsDirectory: assetsDirectory ?? GameAssetsDirectory);
        Clock = new ManualClock(new DateTime(2026, 1, 5, 10, 0, 0, DateTimeKind.Utc));
        var settings = new GameApplicationSettings(DataDirectory, assetsDirectory ?? GameAssetsDirectory, batchMode, seed)
        {
            UseAnalyticsLog = useAnalyticsLog,
        };
        App = new GameApplication(settings, Backend, Log, Clock, extraInstallers, deviceLanguage ?? new FixedDeviceLanguage(), drawLists);
    }

    public string DataDirectory { get; }

    public HeadlessBackend Backend { get; }

    public MemoryLog Log { get; } = new();

    private UiTestInput? _input;

    public ManualClock Clock { get; }

    public GameApplication App { get; }

    /// <summary>The game scene's screen manager, once the game has started.</summary>
    public ScreenManager Screens => App.GameScene!.Context.Resolve<ScreenManager>();

    /// <summary>Drives the UI as the player would; each gesture runs the frames it needs.</summary>
    public UiTestInput Input => _input ??= new UiTestInput(App.Ui, Backend.Input, () => App.RunFrame());

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            App.RunFrame();
    }

    public T Resolve<T>()
        where T : notnull => App.ProjectContext.Resolve<T>();

    /// <summary>Leaves the data folder for a next run of the game on the same device.</summary>
    public bool KeepDataDirectory { get; set; }

    public void Dispose()
    {
        App.Dispose();
        Backend.Dispose();
        if (!KeepDataDirectory && Directory.Exists(DataDirectory))
            Directory.Delete(DataDirectory, recursive: true);
    }

    /// <summary>A device whose player already answered the analytics question (by default, allowing them), so start-up asks nothing.</summary>
    private static void AnswerConsent(string dataDirectory, bool granted)
    {
        var preferences = new JsonFilePreferences(Path.Combine(dataDirectory, GameApplicationSettings.PreferencesFileName), new MemoryLog());
        preferences.SetString(AnalyticsDeviceStats.KeyPrefix + AnalyticsConsent.PreferenceName, granted ? AnalyticsConsent.GrantedText : AnalyticsConsent.DeniedText);
        preferences.Save();
    }
}
