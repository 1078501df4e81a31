/*
 * Checks what the running game reports about its own life: first open, cold and warm opens, going
 * to the background and quitting. The constructor starts a whole TestGameHost with a
 * RecordingAnalytics installed in place of the real service. Tests then drive the window, frames
 * and clock through the host and read the calls back from the recorder. Start has already reported
 * its events when a test body begins, so counts must allow for the cold app_open.
 */
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Trackers;
using Solvane.Game.Tests.Analytics.Kit;
using Solvane.Game.Tests.Features.Employees;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Game.Tests.Analytics.Trackers;

public sealed class AppLifecycleAnalyticsTests : IDisposable
{
    private readonly RecordingAnalytics _analytics = new();
    private readonly TestGameHost _host;

    public AppLifecycleAnalyticsTests()
    {
        // The recorder has to be installed before Start, because the first open is reported while
        // the game starts.
        _host = new TestGameHost(consentAnswered: true, extraInstallers: [new RecordingAnalyticsInstaller(_analytics)]);
        _host.App.Start();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Puts events and user properties into one list in call order, so a test can check how the two
    /// interleave. The language property and screen views are left out, as they are not part of the
    /// life cycle.
    /// </summary>
    private IReadOnlyList<string> Names => _analytics.Calls.Select(c => c switch
    {
        RecordedEvent e => e.Name,
        RecordedUserProperty p => p.Name,
        _ => "?",
    }).Where(n => n is not ("locale_game" or "screen_view")).ToArray();

    [Fact]
    public void The_first_start_on_a_device_sets_its_properties_reports_the_first_open_then_a_cold_open()
    {
        // Then the first-launch message is shown and the game is ready.
        Assert.Equal(["first_open_date", "install_app_version", "app_first_open", "app_open", "first_launch_shown", "load_completed"], Names);
        Assert.Equal("2026-01-05", _analytics.UserProperties.Single(p => p.Name == "first_open_date").Value);
        var first = _analytics.Single("app_first_open");
        Assert.Equal(["has_existing_saves", "device_model", "os_version", "ram_mb", "aspect_ratio", "safe_area_top"], first.Keys);
        Assert.Equal(false, first["has_existing_saves"]);
        // The device model must not give away the computer's own name.
        Assert.DoesNotContain(Environment.MachineName, (string)first["device_model"]!, StringComparison.OrdinalIgnoreCase);
        // 16:9 is 1.7777..., reported rounded to three places.
        Assert.Equal(1.778f, first["aspect_ratio"]);
        var open = _analytics.Single("app_open");
        Assert.Equal([("launch_type", "cold"), ("has_saves", false), ("sec_since_last_open", 0), ("days_since_first_open", 0)], open.Parameters);
    }

    /// <summary>
    /// The two lengths come from different clocks. The 120 frames before leaving give a session of
    /// 2 seconds, at 60 frames a second, while the 75 seconds away come from moving the real-world
    /// clock by hand.
    /// </summary>
    [Fact]
    public void Leaving_the_window_ends_the_session_and_coming_back_opens_a_warm_one_with_the_time_away()
    {
        _host.RunFrames(120);
        _host.Backend.Window.SetFocused(false);
        _host.RunFrames(1);
        _host.Clock.Advance(TimeSpan.FromSeconds(75));
        _host.RunFrames(30);
        _host.Backend.Window.SetFocused(true);
        _host.RunFrames(1);

        var away = _analytics.Single("app_backgrounded");
        Assert.Equal([("session_length_sec", 2), ("screen", "Toast:first_launch_header"), ("is_time_paused", true)], away.Parameters);
        var back = _analytics.Events.Where(e => e.Name == "app_open").ToList();
        Assert.Equal(["cold", "warm"], back.Select(e => e["launch_type"]));
        Assert.Equal(75, back[1]["sec_since_last_open"]);
    }

    /// <summary>
    /// The window is minimized without losing focus through SetFocused. Quitting would report
    /// app_backgrounded too, as the next test shows, so a single one proves that it is not sent
    /// twice.
    /// </summary>
    [Fact]
    public void A_minimized_window_counts_as_away_and_quitting_while_away_reports_nothing_more()
    {
        _host.Backend.Window.SetMinimized(true);
        _host.RunFrames(2);
        _host.App.Quit();

        Assert.Single(_analytics.Events, e => e.Name == "app_backgrounded");
    }

    [Fact]
    public void Quitting_from_a_toast_names_the_screen_with_its_header_key()
    {
        // The screen name joins the screen and the header's key; the table name "tutorials" does
        // not appear in it.
        _host.Screens.Open("Toast", new ToastParams(new ToastHeaderParams(new("tutorials", "first_launch_header"))), null);

        _host.App.Quit();

        Assert.Equal("Toast:first_launch_header", _analytics.Single("app_backgrounded")["screen"]);
    }

    [Fact]
    public void A_batch_run_reports_nothing_of_its_life()
    {
        // The batch game gets its own recorder, because the constructor's ordinary game has
        // already reported app_ events to the shared one.
        var analytics = new RecordingAnalytics();
        using var batch = new TestGameHost(batchMode: true, consentAnswered: true, extraInstallers: [new RecordingAnalyticsInstaller(analytics)]);
        batch.App.Start();
        batch.Backend.Window.SetFocused(false);
        batch.RunFrames(2);
        batch.App.Quit();

        Assert.DoesNotContain(analytics.Events, e => e.Name.StartsWith("app_", StringComparison.Ordinal));
    }
}
