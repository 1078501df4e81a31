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
        var opened = game.Record<OpenScreenSignal>();

        game.Weeks(4);
        game.Resolve<TimelineService>().FireSignal("game_ended_later");

        var toast = ToastRecord.Of(Assert.Single(opened));
        Assert.Equal(
            new ToastRecord("Toast", "events/game_over_year_end_header", "events/game_over_year_end_body", "events/game_over_continue", false, null),
            toast);
        Assert.Equal(TestSettings.TotalWeek(1950, 1, 0), game.Calendar.CurrentDate.CurrentValue!.TotalWeek);
        Assert.False(game.Calendar.IsPaused.CurrentValue);

        game.Resolve<TimelineService>().FireSignal("game_ended");
        Assert.Equal(2, opened.Count);
    }
}
