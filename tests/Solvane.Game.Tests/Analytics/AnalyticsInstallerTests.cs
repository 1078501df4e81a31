/*
 * Runs the whole game on a test host to check how analytics is wired into it: which services are
 * bound, when held-back events reach the events file and when counters reach the preferences file.
 * The tests resolve services from the started game, run frames by hand and read the files in the
 * host's data folder. Counters are written at the end of a frame and again when the host is
 * disposed, so the place of each check matters.
 */
using System.Text.Json;
using Solvane.Core;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Consent;
using Solvane.Features.Analytics.Trackers;

namespace Solvane.Game.Tests.Analytics;

public sealed class AnalyticsInstallerTests
{
    [Theory]
    [InlineData(false, typeof(LocalFileAnalyticsProvider))]
    [InlineData(true, typeof(LogAnalyticsProvider))]
    public void The_game_binds_one_service_and_the_provider_the_host_asked_for(bool useAnalyticsLog, Type expectedProvider)
    {
        using var host = new TestGameHost(useAnalyticsLog: useAnalyticsLog);
        host.App.Start();

        // Both types must give one instance, or events and consent could end up in separate
        // queues.
        Assert.Same(host.Resolve<AnalyticsService>(), host.Resolve<IAnalytics>());
        Assert.IsType(expectedProvider, host.Resolve<IAnalyticsProvider>());
        Assert.NotNull(host.Resolve<AnalyticsMilestones>());
    }

    [Fact]
    public void Once_the_player_consents_what_was_held_back_lands_in_the_events_file_properties_first()
    {
        using var host = new TestGameHost();
        host.App.Start();
        var analytics = host.Resolve<IAnalytics>();
        analytics.Track("app_open", [("launch_type", "test")]);
        analytics.SetUserProperty("locale_game", "en");
        host.App.Run(3);
        var events = Path.Combine(host.DataDirectory, "analytics", "events.jsonl");
        Assert.False(File.Exists(events));

        host.Resolve<AnalyticsConsent>().Set(true);

        // Start-up reported its own screen and the application's opening too; these two are the ones sent here.
        var lines = File.ReadAllLines(events).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        // Takes the property lines at the top; the next check wants an event on every line after
        // them, so a property behind an event fails.
        var properties = lines.TakeWhile(l => l.TryGetProperty("user_property", out _)).ToArray();
        Assert.All(lines.Skip(properties.Length), l => Assert.True(l.TryGetProperty("event", out _)));
        Assert.Contains(properties, p => p.GetProperty("user_property").GetString() == "locale_game");
        var sent = Assert.Single(lines, l => l.TryGetProperty("event", out var name) && name.GetString() == "app_open"
            && l.GetProperty("params").GetProperty("launch_type").GetString() == "test");
        Assert.Equal(
            ["launch_type", "game_year", "game_week", "studio_level", "company_index", "movies_released"],
            sent.GetProperty("params").EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void A_counter_step_reaches_the_preferences_file_at_the_end_of_its_frame_and_at_exit()
    {
        // The folder has to outlive the host so that the write made at exit can be read; the
        // finally block deletes it instead.
        var host = new TestGameHost { KeepDataDirectory = true };
        try
        {
            using (host)
            {
                host.App.Start();
                host.RunFrames(1);
                var stats = host.Resolve<AnalyticsDeviceStats>();

                stats.Increment("steps");
                stats.Increment("steps");
                // Both steps are still in memory, so the file reads 0 until the next frame writes
                // them together as 2. The third step gets no frame and depends on the disposal.
                Assert.Equal(0, OnDisk(host.DataDirectory, "analytics_steps"));
                host.RunFrames(1);
                Assert.Equal(2, OnDisk(host.DataDirectory, "analytics_steps"));

                stats.Increment("steps");
            }

            Assert.Equal(3, OnDisk(host.DataDirectory, "analytics_steps"));
        }
        finally
        {
            if (Directory.Exists(host.DataDirectory))
                Directory.Delete(host.DataDirectory, recursive: true);
        }
    }

    /// <summary>
    /// Opens the file anew on each call, so the number comes from the disk and not from the running
    /// game's memory.
    /// </summary>
    private static int OnDisk(string dataDirectory, string key) =>
        new JsonFilePreferences(Path.Combine(dataDirectory, GameApplicationSettings.PreferencesFileName), new MemoryLog()).GetInt(key);
}
