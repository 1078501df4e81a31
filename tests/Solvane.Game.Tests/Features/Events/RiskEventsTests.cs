/*
 * Checks the fraud and stolen research offers: what they cost, when the money moves and which
 * signals they send. A test starts recording signals first, fires the event, answers with Apply or
 * Decline, and confirms with Continue. That last step is where the research is settled, so a theme
 * unlocked between Apply and Continue must stop the charge.
 */
using Solvane.Features.Events.RiskEvents;
using Solvane.Features.Movie.Themes;

namespace Solvane.Game.Tests.Features.Events;

public sealed class RiskEventsTests
{
    /// <summary>
    /// The fines are 5% of 1,000,000, 3% of 5,000,000, and the whole 30,000 when the studio holds
    /// no more than that, so money ends at zero and not below.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 50000)]
    [InlineData(30_000, 30000)]
    [InlineData(5_000_000, 150000)]
    public void An_accepted_fraud_is_fined_at_once_by_the_money_held(long money, int fine)
    {
        using var events = new EventsGame(money: money);
        var applied = events.Record<ApplyFraudSignal>();
        events.Fire(Fraud.EventId);
        // The offer carries no price, so the player learns the amount from the result.
        Assert.Equal(("ImageToast", (int?)null), (events.Last.ScreenId, events.Price));

        events.Apply();
        Assert.Equal(("events_risk_fraud_applyResult_header", "events_risk_fraud_applyResult_body"), (events.Header, events.Body));
        events.Continue();

        Assert.Equal(money - fine, events.Money);
        // The signal gives the change with its sign, so a fine of 50000 arrives as -50000.
        Assert.Equal(-fine, applied.Single().Money);
    }

    [Fact]
    public void A_fraud_without_money_shows_its_result_and_changes_nothing_and_a_refusal_only_tells_the_feed()
    {
        using var events = new EventsGame(money: 0);
        var applied = events.Record<ApplyFraudSignal>();
        var declined = events.Record<DeclineFraudSignal>();
        events.Fire(Fraud.EventId);
        // A fine on no money is zero: the result still opens with the argument "0", but no
        // ApplyFraudSignal is sent.
        events.Apply();
        Assert.Equal("0", events.Argument("money"));
        events.Continue();
        // The same id can be offered again in one game, which lets the refusal follow here. The
        // recorders cover both rounds, so one declined signal must come from this one.
        events.Fire(Fraud.EventId);
        events.Decline();

        Assert.Equal(0, events.Money);
        Assert.Empty(applied);
        Assert.Single(declined);
    }

    [Fact]
    public void Stolen_research_is_paid_at_continue_and_unlocks_the_theme_its_result_named()
    {
        using var events = new EventsGame(money: 1_000_000);
        var themes = events.Game.Resolve<MovieUnlockedThemesService>();
        var applied = events.Record<ApplyIllegalResearchSignal>();
        events.Fire(IllegalResearch.EventId);
        Assert.Equal(("Toast", 50000), (events.Last.ScreenId, events.Price));

        events.Random.Enqueue(0);
        events.Apply();
        // The key of the localized theme name is also the theme's id, so the test can follow the
        // very theme the toast named.
        var theme = Assert.IsType<Solvane.Engine.Localization.LocalizedString>(events.Argument("theme")).TableEntryReference.Key!;
        // After Apply the theme is named but neither paid for nor unlocked; both happen at
        // Continue.
        Assert.Equal(1_000_000, events.Money);
        Assert.False(themes.IsUnlocked(theme));
        events.Continue();

        Assert.True(themes.IsUnlocked(theme));
        Assert.Equal(950000, events.Money);
        Assert.Equal((-50000, theme), (applied.Single().Money, applied.Single().ThemeId));
    }

    [Fact]
    public void Stolen_research_whose_theme_was_unlocked_meanwhile_charges_nothing()
    {
        using var events = new EventsGame(money: 1_000_000);
        var themes = events.Game.Resolve<MovieUnlockedThemesService>();
        var applied = events.Record<ApplyIllegalResearchSignal>();
        events.Fire(IllegalResearch.EventId);
        events.Apply();
        var theme = Assert.IsType<Solvane.Engine.Localization.LocalizedString>(events.Argument("theme")).TableEntryReference.Key!;

        // TryUnlock returning true proves that the theme was still locked after Apply. Continue
        // then finds it taken, and takes no money and sends no signal.
        Assert.True(themes.TryUnlock(theme));
        events.Continue();

        Assert.Equal(1_000_000, events.Money);
        Assert.Empty(applied);
    }

    [Fact]
    public void Stolen_research_is_never_offered_when_no_theme_is_locked()
    {
        using var events = new EventsGame(money: 1_000_000);
        var themes = events.Game.Resolve<MovieUnlockedThemesService>();
        // The loop's work is in its condition: it unlocks one theme per turn until TryUnlockRandom
        // returns false because none is left.
        while (themes.TryUnlockRandom())
        {
        }

        var toasts = events.Opened.Count;
        events.Fire(IllegalResearch.EventId);
        // With no toast to press, Apply is called on the service itself, so the acceptance is
        // checked as well as the offer.
        events.Game.Resolve<IllegalResearch>().Apply();

        Assert.Equal(toasts, events.Opened.Count);
        Assert.Equal(1_000_000, events.Money);
    }
}
