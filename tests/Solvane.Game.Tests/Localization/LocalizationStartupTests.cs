/*
 * Starts the whole game in a test host to check that the language choice works with the real
 * installers, string tables, storage and analytics. Two tests start normally, with and without a
 * device language, and look at the stored code and the reported property. The third gives the host
 * a copy of the game's assets with one broken table and expects the start to fail.
 */
using System.Text.Json;
using Solvane.Core.Storage;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Consent;
using Solvane.Game.Tests.Analytics.Kit;
using Solvane.Localization;
using Solvane.UI.Utils;

namespace Solvane.Game.Tests.Localization;

public sealed class LocalizationStartupTests : IDisposable
{
    /// <summary>
    /// A unique folder for each test instance, so tests that run side by side do not share assets.
    /// It comes into being only when the assets are copied.
    /// </summary>
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that copy no assets leave no folder, and deleting a missing one would throw.
        if (Directory.Exists(_assets))
            Directory.Delete(_assets, recursive: true);
    }

    [Fact]
    public void The_game_starts_in_the_device_language_with_the_choice_stored_and_reported()
    {
        var analytics = new RecordingAnalytics();
        using var host = new TestGameHost(
            extraInstallers: [new AnalyticsInstaller(analytics)],
            deviceLanguage: new FixedDeviceLanguage("ru_RU.UTF-8"));

        host.App.Start();

        var handler = host.Resolve<LocalizationHandler>();
        Assert.Equal(("ru", LocaleSource.System), (handler.CurrentLocaleCode, handler.Source));
        // Filtered by name, so properties reported by other features do not matter, while a second
        // report of the language would fail the test.
        Assert.Equal([new RecordedUserProperty(LocalizationHandler.LocaleUserProperty, "ru")],
            analytics.UserProperties.Where(p => p.Name == LocalizationHandler.LocaleUserProperty));
        // A separate store over the host's environment shows that the code reached the disk.
        var store = new LocalizationUserSettingsStorageHandler(
            SaveFiles.LocalizationUserSettings, host.Resolve<StorageEnvironment>());
        store.Initialize();
        Assert.Equal("ru", store.GetLocaleCode());
        // The two keys around the bar are looked up separately and joined with a space, which
        // shows that the Russian texts are in use.
        var name = PersonNamesLocalizationHelper.Get("first_woman_07|last_31");
        Assert.Equal("Ева Песочникова", name.GetLocalizedString(host.Resolve<LocalizationSystem>()));
    }

    [Fact]
    public void A_device_without_a_language_starts_in_english()
    {
        using var host = new TestGameHost();

        host.App.Start();

        Assert.Equal("en", host.Resolve<LocalizationHandler>().CurrentLocaleCode);
        Assert.True(File.Exists(Path.Combine(host.DataDirectory, SaveFiles.LocalizationUserSettings)));

        // The language is reported to the real analytics service, which holds it until the player consents.
        var events = Path.Combine(host.DataDirectory, "analytics", "events.jsonl");
        Assert.False(File.Exists(events));
        // Consent releases what was held back. The language was reported during start-up, so it
        // has to be the first line of the file.
        host.Resolve<AnalyticsConsent>().Set(true);
        var first = JsonDocument.Parse(File.ReadLines(events).First()).RootElement;
        Assert.Equal(LocalizationHandler.LocaleUserProperty, first.GetProperty("user_property").GetString());
        Assert.Equal("en", first.GetProperty("value").GetString());
    }

    [Fact]
    public void A_malformed_string_table_stops_start_up_naming_the_file_and_line()
    {
        CopyShippedAssets();
        File.WriteAllText(Path.Combine(_assets, EngineInstaller.LocalizationFolder, "shared.csv"), "key,en,ru\nvalue,Value\n");
        using var host = new TestGameHost(assetsDirectory: _assets);

        var error = Assert.Throws<StringTableException>(host.App.Start);

        Assert.StartsWith("shared.csv, line 2:", error.Message);
    }

    private void CopyShippedAssets()
    {
        foreach (var file in Directory.GetFiles(TestGameHost.GameAssetsDirectory, "*", SearchOption.AllDirectories))
        {
            // Keeps each file's path below the assets folder, so the host finds the copy laid out
            // like the shipped assets.
            var target = Path.Combine(_assets, Path.GetRelativePath(TestGameHost.GameAssetsDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Puts the test's recorder into the container, so the test reads the same object that the game
    /// reports to.
    /// </summary>
    private sealed class AnalyticsInstaller(IAnalytics analytics) : Installer
    {
        public override void InstallBindings() => Container.BindInstance(analytics);
    }
}
