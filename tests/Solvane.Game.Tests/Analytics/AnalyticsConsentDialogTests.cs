/*
 * Follows the consent answer from the button click to the disk and into the next run. Start boots
 * a full game host over the test's own data directory and runs ten frames, by which time the
 * question is on screen. KeepDataDirectory leaves the files in place when a host is disposed, so a
 * second host can read what the first one stored. Dispose removes the directory at the end.
 */
using System.Text.Json;
using Solvane.Features.Analytics.Consent;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.Analytics;

/// <summary>The consent question as a new player meets it: asked at start-up, answered with the dialogue's buttons.</summary>
public sealed class AnalyticsConsentDialogTests : IDisposable
{
    private const string Dialogue = "TextApplyDialogueToast/Window/Buttons/";

    /// <summary>
    /// xUnit creates a new instance for each test, so the Guid gives each one an empty directory,
    /// which the game sees as a new device.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    private string EventsFile => Path.Combine(_data, "analytics", "events.jsonl");

    private TestGameHost Start()
    {
        var host = new TestGameHost(dataDirectory: _data) { KeepDataDirectory = true };
        host.App.Start();
        host.RunFrames(10);
        return host;
    }

    [Fact]
    public void A_new_device_is_asked_at_start_up_and_asked_again_while_it_has_not_answered()
    {
        using var host = Start();

        // Over the first-launch message, since no company exists yet.
        Assert.Equal([ScreenIds.Toast, ScreenIds.TextApplyDialogueToast], host.Screens.OpenScreens.Select(s => s.Def.Id));
        Assert.Equal("analytics_consent_header", host.Screens.TopScreen!.ToastKey);
        // The question is still unanswered, so TryShow agrees to ask again and stacks a third
        // screen on the two already open.
        Assert.True(host.Resolve<AnalyticsConsentDialog>().TryShow());
        Assert.Equal(3, host.Screens.OpenScreens.Count);
    }

    [Fact]
    public void Nothing_is_written_before_the_answer_allowing_sends_what_was_held_and_the_answer_outlives_the_run()
    {
        using (var host = Start())
        {
            Assert.False(File.Exists(EventsFile));

            host.Input.Click(host.App.GameScene!.ScreensRoot!, Dialogue + "Apply");

            Assert.Equal(AnalyticsConsentState.Granted, host.Resolve<AnalyticsConsent>().State.CurrentValue);
            // Read straight after the click: the test runs no further frame for the held events to
            // reach the file.
            var events = File.ReadLines(EventsFile).Select(line => JsonDocument.Parse(line).RootElement).ToList();
            Assert.Contains(events, e => e.TryGetProperty("event", out var name) && name.GetString() == "screen_view");
        }

        using var again = Start();
        // Only the first-launch message is left, because the stored answer keeps the question from
        // being asked.
        Assert.Equal([ScreenIds.Toast], again.Screens.OpenScreens.Select(s => s.Def.Id));
        Assert.True(again.Resolve<AnalyticsConsent>().IsGranted);
    }

    [Fact]
    public void Refusing_drops_what_was_held_writes_nothing_and_is_not_asked_again()
    {
        using (var host = Start())
        {
            host.Input.Click(host.App.GameScene!.ScreensRoot!, Dialogue + "Decline");

            Assert.Equal(AnalyticsConsentState.Denied, host.Resolve<AnalyticsConsent>().State.CurrentValue);
            // Tracking after a refusal must leave no trace, not even the analytics directory.
            host.Resolve<Solvane.Features.Analytics.IAnalytics>().Track("screen_view", [("screen", "Studio")]);
            Assert.False(Directory.Exists(Path.GetDirectoryName(EventsFile)));
        }

        using var again = Start();
        Assert.Equal([ScreenIds.Toast], again.Screens.OpenScreens.Select(s => s.Def.Id));
        Assert.False(again.Resolve<AnalyticsConsent>().IsGranted);
        Assert.False(File.Exists(EventsFile));
    }
}
