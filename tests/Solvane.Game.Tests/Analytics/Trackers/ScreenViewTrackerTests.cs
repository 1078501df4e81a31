/*
 * Checks how the screen tracker turns a series of shown screens into view events and times. The
 * tracker is built directly on a recording provider and a hand-moved clock, so the seconds are
 * exact and no game is needed. It remembers the current screen and when screens were opened, which
 * makes the order of calls and clock steps the substance of each test.
 */
using Solvane.Features.Analytics.Trackers;
using Solvane.Game.Tests.Analytics.Kit;

namespace Solvane.Game.Tests.Analytics.Trackers;

public sealed class ScreenViewTrackerTests
{
    private readonly AnalyticsClocks _clocks = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly ScreenViewTracker _tracker;

    public ScreenViewTrackerTests() => _tracker = new ScreenViewTracker(_analytics, _clocks.Time);

    [Fact]
    public void The_first_view_has_no_previous_screen_and_each_next_one_reports_the_time_on_the_one_before()
    {
        _tracker.OnScreenShown("Studio", null, null);
        _clocks.Advance(4);
        _tracker.OnScreenShown("Toast", "replace", "first_launch_header");

        var views = _analytics.Events;
        // A missing open type is sent as "open" and a missing context as an empty string.
        Assert.Equal(["Studio", "Studio", "none", "open", "", 0], views[0].Parameters.Select(p => p.Value));
        Assert.Equal(["Toast", "Toast", "Studio", "replace", "first_launch_header", 4], views[1].Parameters.Select(p => p.Value));
        Assert.Equal("Toast:first_launch_header", _tracker.CurrentScreenLabel);
    }

    [Fact]
    public void A_screen_shown_again_by_back_keeps_the_time_it_was_opened()
    {
        _tracker.OnScreenShown("Research", ScreenViewTracker.OpenTypeOpen, null);
        _clocks.Advance(10);
        _tracker.OnScreenShown("Toast", ScreenViewTracker.OpenTypeOpen, "unlock");
        _clocks.Advance(5);
        _tracker.OnScreenShown("Research", ScreenViewTracker.OpenTypeBack, null);
        _clocks.Advance(2);

        // Returning by back does not restart Research's own time, 10 + 5 + 2 = 17, but the time on
        // the current view counts from the return, 2.
        Assert.Equal(17, _tracker.GetSecondsOnScreen("Research"));
        Assert.Equal(2, _tracker.SecondsOnCurrent);
        Assert.Equal("Research", _tracker.CurrentScreenLabel);
        Assert.Equal(0, _tracker.GetSecondsOnScreen("Never"));
        Assert.Equal(0, _tracker.GetSecondsOnScreen(null));
    }

    [Fact]
    public void A_screen_without_an_id_is_not_reported()
    {
        _tracker.OnScreenShown("", null, null);
        _tracker.OnScreenShown(null, null, null);

        Assert.Empty(_analytics.Events);
        Assert.Equal("none", _tracker.CurrentScreen);
        Assert.Equal(0, _tracker.SecondsOnCurrent);
    }
}
