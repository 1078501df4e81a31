/*
 * Follows the quarterly studio upkeep through the timeline: a pending event falls due, the cost is
 * taken from the money, a signal is fired and the next event is scheduled. The tests advance the
 * calendar week by week and compare the signals, the balance and the weeks still pending.
 */
using Solvane.Features.Money;
using Solvane.Features.Studio;
using Solvane.Features.Timeline;

namespace Solvane.Game.Tests.Features.Studio;

public sealed class StudioMaintenanceServiceTests
{
    /// <summary>
    /// Upkeep per month is 1000 at level 1 and 5000 at level 2. Level 3 has no entry, which the
    /// test of a free level relies on.
    /// </summary>
    private static CompanyTestGame Game(int studioLevel, long money = 100000) =>
        new(new Dictionary<string, string>
        {
            [TestSettings.GameSettings] = TestSettings.Game((1950, 0, 0), money: money, studioLevel: studioLevel),
            [TestSettings.StudioSettings] = TestSettings.Studio([], [(1, 1000), (2, 5000)]),
        });

    /// <summary>
    /// Keeps the weeks after the current date, so an event that has already run is not mistaken for
    /// a pending one.
    /// </summary>
    private static List<int> PendingWeeks(CompanyTestGame game) =>
        game.Resolve<TimelineService>().GetEvents(StudioMaintenanceTimelineEventsSignals.MaintenanceEventId)!
            .Select(e => e.WeeksTotal)
            .Where(w => w > game.Calendar.CurrentDate.CurrentValue!.TotalWeek)
            .ToList();

    [Fact]
    public void Every_quarter_the_upkeep_of_three_months_at_the_current_level_is_charged_even_into_debt()
    {
        using var game = Game(studioLevel: 2, money: 20000);
        var charges = game.Record<StudioMaintenanceSignal>();
        game.CreateAndLoad();
        var money = game.Resolve<MoneyService>().CurrentMoney;
        Assert.Equal([TestSettings.TotalWeek(1950, 3, 0)], PendingWeeks(game));

        // A quarter is 12 weeks, so the eleventh must still be free and the twelfth brings 3 *
        // 5000 = 15000, leaving 5000 of 20000.
        game.Weeks(11);
        Assert.Empty(charges);
        game.Weeks(1);
        Assert.Equal([15000], charges.Select(c => c.Value));
        Assert.Equal(5000, money.CurrentValue!.Value);

        // The level at the moment of the charge counts, not the one when it was scheduled.
        game.Resolve<StudioService>().SetLevel(1);
        game.Weeks(12);
        game.Resolve<StudioService>().SetLevel(2);
        game.Weeks(12);

        Assert.Equal([15000, 3000, 15000], charges.Select(c => c.Value));
        // After the first charge, 5000 - 3000 - 15000 = -13000: the last charge is taken in full
        // although only 2000 is left.
        Assert.Equal(-13000, money.CurrentValue!.Value);
        Assert.Equal([TestSettings.TotalWeek(1951, 0, 0)], PendingWeeks(game));
    }

    [Fact]
    public void A_level_without_upkeep_costs_nothing_fires_nothing_and_is_still_rescheduled()
    {
        using var game = Game(studioLevel: 3);
        var charges = game.Record<StudioMaintenanceSignal>();
        game.CreateAndLoad();

        game.Weeks(12);

        Assert.Empty(charges);
        Assert.Equal(100000, game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value);
        // The chain goes on without a charge: the event of month 3 has passed and the next waits
        // at month 6.
        Assert.Equal([TestSettings.TotalWeek(1950, 6, 0)], PendingWeeks(game));
    }

    [Fact]
    public void Reloading_a_company_with_a_pending_charge_schedules_no_second_one()
    {
        using var game = Game(studioLevel: 1);
        var company = game.CreateAndLoad();
        game.Weeks(5);
        // The timeline and the date are saved by separate services into the same slot, so both
        // calls are needed to store the company at week 5.
        game.Resolve<TimelineService>().Save(company.AutoSave!.Value);
        game.Resolve<Solvane.Features.GameDate.GameDateService>().Save(company.AutoSave!.Value);

        // Loading twice would reveal an event added on each load, as the list would then hold more
        // than one week.
        game.Load(company.AutoSave!.Value);
        game.Load(company.AutoSave!.Value);

        Assert.Equal([TestSettings.TotalWeek(1950, 3, 0)], PendingWeeks(game));
    }
}
