/*
 * Checks when the next studio level can be bought, when it is offered and what a purchase changes.
 * Availability follows the date and the money, and the offer signal is fired when it turns from
 * unavailable to available, not while it merely stays available. The tests therefore move the
 * money or the calendar across the limits and compare the flag with the recorded offers.
 */
using Solvane.Core.Company;
using Solvane.Features.Money;
using Solvane.Features.Studio;

namespace Solvane.Game.Tests.Features.Studio;

public sealed class StudioUpgradeServiceTests
{
    /// <summary>
    /// Passes no upkeep, so the quarterly charge cannot disturb the balances. A rule whose date is
    /// null depends on money alone.
    /// </summary>
    private static CompanyTestGame Game(long money, params (int Level, (int, int, int)? Date, int RequiredMoney, int Cost)[] rules) =>
        new(new Dictionary<string, string>
        {
            [TestSettings.GameSettings] = TestSettings.Game((1950, 0, 0), money: money),
            [TestSettings.StudioSettings] = TestSettings.Studio(rules, []),
        });

    [Fact]
    public void The_required_week_must_have_passed_before_the_level_is_offered_once()
    {
        using var game = Game(1000, (2, (1950, 0, 2), 100, 100));
        var offers = game.Record<StudioLevelUpAvailableSignal>();
        game.CreateAndLoad();
        var upgrades = game.Resolve<StudioUpgradeService>();

        // After two weeks the date equals the required week, 1950/0/2, which is not enough yet.
        // The money covers the rule from the start, so the date alone holds the offer back.
        game.Weeks(2);
        Assert.False(upgrades.CanLevelUpStudio.CurrentValue);
        Assert.Empty(offers);

        game.Weeks(3);
        Assert.True(upgrades.CanLevelUpStudio.CurrentValue);
        // Three more weeks go by at once, and still there is a single offer, not one for each
        // week.
        var offer = Assert.Single(offers);
        Assert.Equal((1, 2, 100), (offer.CurrentLevel, offer.TargetLevel, offer.Rule.UpgradeCost));
        Assert.True(game.Resolve<StudioService>().CurrentStudio.CurrentValue!.IsMessageViewed);
    }

    /// <summary>
    /// The larger of the two amounts decides and they are not added up: with a threshold of 300 and
    /// a price of 500, 500 is enough and 499 is not.
    /// </summary>
    [Theory]
    [InlineData(500, 300, 500, true)]
    [InlineData(500, 300, 499, false)]
    [InlineData(300, 500, 500, true)]
    [InlineData(300, 500, 499, false)]
    [InlineData(100, 500, 300, false)]
    [InlineData(0, 0, 0, true)]
    public void Money_in_hand_must_cover_both_the_threshold_and_the_price(int requiredMoney, int cost, long money, bool can)
    {
        using var game = Game(money, (2, null, requiredMoney, cost));
        game.CreateAndLoad();

        Assert.Equal(can, game.Resolve<StudioUpgradeService>().CanLevelUpStudio.CurrentValue);
    }

    [Fact]
    public void Money_that_falls_below_and_rises_again_before_the_purchase_does_not_offer_the_level_twice()
    {
        using var game = Game(0, (2, null, 1000, 800));
        var offers = game.Record<StudioLevelUpAvailableSignal>();
        game.CreateAndLoad();
        var upgrades = game.Resolve<StudioUpgradeService>();

        game.SetMoney(1000);
        // One below the threshold takes the availability away, though it would still cover the
        // price of 800.
        game.SetMoney(999);
        Assert.False(upgrades.CanLevelUpStudio.CurrentValue);
        game.SetMoney(5000);

        Assert.True(upgrades.CanLevelUpStudio.CurrentValue);
        // The level turned available twice, at 1000 and at 5000, but the offer for the same target
        // level is made once.
        Assert.Single(offers);
    }

    [Fact]
    public void A_purchase_pays_raises_the_level_and_leaves_an_already_affordable_next_level_unoffered_until_it_turns_affordable_again()
    {
        using var game = Game(0, (2, null, 1000, 800), (3, null, 1500, 1000));
        var offers = game.Record<StudioLevelUpAvailableSignal>();
        var completed = game.Record<StudioLevelUpCompletedSignal>();
        game.CreateAndLoad();
        var upgrades = game.Resolve<StudioUpgradeService>();
        var studio = game.Resolve<StudioService>().CurrentStudio;
        game.SetMoney(3000);
        // The offer alone requests no save, so the pending save seen after the purchase comes from
        // the purchase.
        Assert.False(game.Resolve<CompanyService>().IsAutoSavePending);

        Assert.True(upgrades.TryLevelUpStudio());

        // The price is paid, not the threshold: 3000 - 800 = 2200.
        Assert.Equal(2200, game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value);
        // The purchase clears the viewed mark that the offer of level 2 had set.
        Assert.Equal((2, false), (studio.CurrentValue!.Level, studio.CurrentValue.IsMessageViewed));
        Assert.Equal([2], completed.Select(c => c.NewLevel));
        Assert.True(game.Resolve<CompanyService>().IsAutoSavePending);
        // The 2200 left also covers level 3, which needs 1500. Availability therefore never
        // dropped, and no offer for level 3 follows.
        Assert.True(upgrades.CanLevelUpStudio.CurrentValue);
        Assert.Equal([2], offers.Select(o => o.TargetLevel));

        // Falling to 100 makes level 3 unavailable, so the rise to exactly 1500 is a new change
        // and brings its offer.
        game.SetMoney(100);
        game.SetMoney(1500);
        Assert.Equal([2, 3], offers.Select(o => o.TargetLevel));

        Assert.True(upgrades.TryLevelUpStudio());
        // There is no rule for a level 4, so nothing can be bought, and the repeated attempt
        // leaves the level at 3 and the money at 1500 - 1000 = 500.
        Assert.False(upgrades.CanLevelUpStudio.CurrentValue);
        Assert.False(upgrades.TryLevelUpStudio());
        Assert.Equal((3, 500L), (studio.CurrentValue!.Level, game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value));
    }

    [Fact]
    public void An_unaffordable_level_is_not_bought()
    {
        using var game = Game(500, (2, null, 1000, 800));
        game.CreateAndLoad();
        var completed = game.Record<StudioLevelUpCompletedSignal>();

        // With 500 in hand both the threshold and the price are out of reach. The attempt must
        // return false without a signal, a payment or a new level.
        Assert.False(game.Resolve<StudioUpgradeService>().TryLevelUpStudio());

        Assert.Empty(completed);
        Assert.Equal(500, game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value);
        Assert.Equal(1, game.Resolve<StudioService>().CurrentStudio.CurrentValue!.Level);
    }
}
