/*
 * Checks that enabling the game services is idempotent, so a single disable is enough to cut every
 * subscription. The test enables once more after the load, disables once, then provokes each
 * listener and expects silence.
 */
using Solvane.Core;
using Solvane.Features.Money;
using Solvane.Features.Studio;
using Solvane.Features.Timeline;
using Solvane.UI.Core;

namespace Solvane.Game.Tests.Features;

public sealed class GameServicesSwitchTests
{
    [Fact]
    public void Switching_on_twice_subscribes_once_so_one_switch_off_silences_the_timeline_its_observers_and_the_game_over()
    {
        using var game = new CompanyTestGame(new Dictionary<string, string>
        {
            [TestSettings.GameSettings] = TestSettings.Game((1950, 0, 0), money: 100000, timeline: [(TestSettings.TotalWeek(1950, 3, 0), "game_ended")]),
        });
        game.CreateAndLoad();
        var services = game.Resolve<GameServicesHandler>();
        services.SetEnabled(true);
        var timeline = game.Record<TimelineEventSignal>();
        var charges = game.Record<StudioMaintenanceSignal>();
        var screens = game.Record<OpenScreenSignal>();

        services.SetEnabled(false);
        // 100000 - 400000 leaves -300000, far into debt, yet no screen may open.
        game.Resolve<MoneyService>().TryMinus(400000);
        game.Bus.Fire(new StudioScreenOpenedSignal());
        // Thirteen weeks pass the event set for month 3, so the one "game_ended" recorded below
        // comes from the direct FireSignal call alone.
        game.Weeks(13);
        game.Resolve<TimelineService>().FireSignal("game_ended");

        Assert.Equal(["game_ended"], timeline.Select(s => s.EventId));
        Assert.Empty(charges);
        Assert.Empty(screens);
        Assert.Equal(-300000, game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value);
    }
}
