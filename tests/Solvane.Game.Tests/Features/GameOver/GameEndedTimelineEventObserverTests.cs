/*
 * Checks the message for the timeline event "game_ended", which the settings place two weeks after
 * the start: it opens a toast, holds the calendar while the toast is open, and appears again if
 * the event returns.
 */
using Solvane.Features.Timeline;
using Solvane.UI.Core;

namespace Solvane.Game.Tests.Features.GameOver;

public sealed class GameEndedTimelineEventObserverTests
{
    [Fact]
    public void The_end_of_the_calendar_shows_the_year_end_message_each_time_and_play_goes_on()
    {
        using var game = new CompanyTestGame(new Dictionary<string, string>
        {
            [TestSettings.GameSettings] = TestSettings.Game((1950, 0, 0), timeline: [(TestSettings.TotalWeek(1950, 0, 2), "game_ended")]),
        });
        game.CreateAndLoad();
        game.Host.Screens.Open(Screens.Studio, null, null);
        var opened = game.Record<OpenScreenSignal>();

        game.Weeks(4);
        // An id that merely begins with "game_ended" must open nothing, so the single toast below
        // has to come from the event itself.
        game.Resolve<TimelineService>().FireSignal("game_ended_later");

        var toast = ToastRecord.Of(Assert.Single(opened));
        Assert.Equal(
            new ToastRecord("Toast", "events/game_over_year_end_header", "events/game_over_year_end_body", "events/game_over_continue", false, null),
            toast);

        // The message holds the calendar at its week; once it is closed, play goes on.
        Assert.Equal(TestSettings.TotalWeek(1950, 0, 2), game.Calendar.CurrentDate.CurrentValue!.TotalWeek);
        Assert.True(game.Calendar.IsPaused.CurrentValue);
        game.Host.Screens.CloseTop();
        Assert.False(game.Calendar.IsPaused.CurrentValue);
        game.FixedSteps(2 * CompanyTestGame.StepsPerWeek);
        // Two weeks on from week 2 of month 0 is week 4, which carries into month 1, week 0.
        Assert.Equal(TestSettings.TotalWeek(1950, 1, 0), game.Calendar.CurrentDate.CurrentValue!.TotalWeek);

        game.Resolve<TimelineService>().FireSignal("game_ended");
        Assert.Equal(2, opened.Count);
    }
}
