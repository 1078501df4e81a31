using System.Text.Json;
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
        analytics.Track("app_open", [("launch_type", "cold")]);
        analytics.SetUserProperty("locale_game", "en");
        host.App.Run(3);
        var events = Path.Combine(host.DataDirectory, "analytics", "events.jsonl");
        Assert.False(File.Exists(events));

        host.Resolve<AnalyticsConsent>().Set(true);

        // The start-up's own screens and first-launch reports were held too; these are the two sent here.
        var lines = File.ReadAllLines(events).Select(l => JsonDocument.Parse(l).RootElement)
            .Where(l => !l.TryGetProperty("event", out var name) || name.GetString() is not ("screen_view" or "first_launch_shown" or "load_completed")).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.Equal("locale_game", lines[0].GetProperty("user_property").GetString());
        Assert.Equal("app_open", lines[1].GetProperty("event").GetString());
        Assert.Equal(
            ["launch_type", "game_year", "game_week", "studio_level", "company_index", "movies_released"],
            lines[1].GetProperty("params").EnumerateObject().Select(p => p.Name));
    }
}
