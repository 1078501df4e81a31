/*
 * Pins the arithmetic that turns money, fans and mastery into event rewards, penalties, prices and
 * texts. Each table row gives the inputs and the exact result, so it fixes the rounding, the
 * minimum and the cap together. The last tests cover the shared rounding helpers and the money
 * text on their own.
 */
using Solvane.Features.Events;

namespace Solvane.Game.Tests.Features.Events;

public sealed class EventBalanceHelperTests
{
    /// <summary>
    /// 12,345,678 × 0.015 is about 185,185 and becomes 190,000, while 1,000,000 gives only 15,000
    /// and falls back to the minimum. The last row checks that a huge share stops at int.MaxValue
    /// instead of overflowing.
    /// </summary>
    [Theory]
    [InlineData(0, 0.015f, 50000, 50000)]
    [InlineData(-5000, 0.015f, 50000, 50000)]
    [InlineData(1_000_000, 0.015f, 50000, 50000)]
    [InlineData(10_000_000, 0.015f, 50000, 150000)]
    [InlineData(3_333_333, 0.02f, 50000, 67000)]
    [InlineData(12_345_678, 0.015f, 50000, 190000)]
    [InlineData(long.MaxValue, 0.5f, 0, int.MaxValue)]
    public void Cash_shares_keep_two_digits_in_whole_thousands_above_their_minimum(long money, float share, int min, int expected) =>
        Assert.Equal(expected, EventBalanceHelper.CashShare(money, share, min));

    /// <summary>
    /// The cap comes after the minimum: 6 percent of 30,000 is 1,800, the minimum lifts it to
    /// 50,000 and the money on hand cuts it to 30,000. Zero or negative money costs 0.
    /// </summary>
    [Theory]
    [InlineData(30_000, 0.06f, 50000, 30000)]
    [InlineData(2_000_000, 0.06f, 50000, 120000)]
    [InlineData(0, 0.06f, 50000, 0)]
    [InlineData(-100, 0.06f, 50000, 0)]
    [InlineData(500, 0.06f, 0, 500)]
    public void Cash_penalties_never_take_more_than_the_money(long money, float share, int min, int expected) =>
        Assert.Equal(expected, EventBalanceHelper.CashPenalty(money, share, min));

    /// <summary>
    /// Fans are rounded to two digits without whole thousands: 12345 × 0.06 is about 740.7 and
    /// gives 740.
    /// </summary>
    [Theory]
    [InlineData(0, 0.06f, 500, 500)]
    [InlineData(12345, 0.06f, 500, 740)]
    [InlineData(987654, 0.06f, 500, 59000)]
    public void Fan_rewards(int fans, float share, int min, int expected) =>
        Assert.Equal(expected, EventBalanceHelper.FollowersShare(fans, share, min));

    /// <summary>
    /// 5000 × 0.05 is 250, raised to the minimum of 300; with 100 fans that same minimum is cut to
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(100, 0.05f, 300, 100)]
    [InlineData(5000, 0.05f, 300, 300)]
    [InlineData(12345, 0.05f, 300, 620)]
    [InlineData(0, 0.05f, 300, 0)]
    public void Fan_penalties_never_take_more_than_the_fans(int fans, float share, int min, int expected) =>
        Assert.Equal(expected, EventBalanceHelper.FollowersPenalty(fans, share, min));

    /// <summary>
    /// Rounded to whole points, so 66.6 gives 67. The negative base with a minimum of 0 still
    /// yields 1, the lowest result.
    /// </summary>
    [Theory]
    [InlineData(37, 0.12f, 5, 5)]
    [InlineData(100, 0.2f, 6, 20)]
    [InlineData(333, 0.2f, 6, 67)]
    [InlineData(-10, 0.2f, 0, 1)]
    public void Mastery_shares(int basePoints, float share, int min, int expected) =>
        Assert.Equal(expected, EventBalanceHelper.MasteryShare(basePoints, share, min));

    /// <summary>
    /// 50000 × 2.25 is 112,500, or 22.5 steps, and the half goes up to 23 steps. A price below half
    /// a step still costs one full step.
    /// </summary>
    [Theory]
    [InlineData(50000, 2.25f, 115000)]
    [InlineData(100000, 3.375f, 340000)]
    [InlineData(1000, 1f, 5000)]
    public void Scaled_prices_go_in_steps_of_five_thousand(int basePrice, float multiplier, int expected) =>
        Assert.Equal(expected, EventBalanceHelper.ScaledPrice(basePrice, multiplier));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 99)]
    [InlineData(125, 130)]
    [InlineData(999, 1000)]
    [InlineData(1250, 1300)]
    [InlineData(-1250, -1300)]
    public void Two_significant_digits(long value, long expected) => Assert.Equal(expected, EventBalanceHelper.RoundToTwoDigits(value));

    /// <summary>
    /// The halves tell this apart from .NET's default rounding to even, which would turn 2.5 steps
    /// into 2.
    /// </summary>
    [Theory]
    [InlineData(2500, 1000, 3000)]
    [InlineData(-2500, 1000, -3000)]
    [InlineData(7, 1, 7)]
    public void Steps_round_halves_away_from_zero(long value, long step, long expected) =>
        Assert.Equal(expected, EventBalanceHelper.RoundToStep(value, step));

    /// <summary>
    /// 12345 becomes 12.3, and whole thousands show no decimal part.
    /// </summary>
    [Theory]
    [InlineData(50000, "50")]
    [InlineData(12345, "12.3")]
    [InlineData(0, "0")]
    public void Money_in_texts_is_in_thousands_with_one_decimal_at_most(long money, string text)
    {
        var body = EventBalanceHelper.CreateBody("events_fans_officeTour_applyResult_body");
        EventBalanceHelper.AddMoney(body, "money", money);

        Assert.Equal(("events", text), (body.TableReference, body.Arguments["money"]));
    }
}
