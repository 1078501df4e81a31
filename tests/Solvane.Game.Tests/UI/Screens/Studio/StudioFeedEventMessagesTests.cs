/*
 * Checks which feed messages the studio's event signals turn into. A view model listens on the bus
 * of a company game, and each change it emits is collected in a list. The tests fire signals and
 * compare the collected key, amount and thousands flag in order, without any screen. The test
 * framework makes a new instance for each test, so the list starts empty.
 */
using R3;
using Solvane.Features.Events.FansEvents;
using Solvane.Features.Events.RiskEvents;
using Solvane.Game.Tests.Features;
using Solvane.UI.Screens.Studio.Feed;

namespace Solvane.Game.Tests.UI.Screens.Studio;

public sealed class StudioFeedEventMessagesTests : IDisposable
{
    private readonly CompanyTestGame _game = new();
    private readonly StudioFeedViewModel _feed;
    private readonly List<StudioFeedChange> _shown = [];

    public StudioFeedEventMessagesTests()
    {
        // Subscribed before the test body runs, so no change is missed.
        _feed = new StudioFeedViewModel(_game.Bus);
        _feed.OnEventChange.Subscribe(_shown.Add);
    }

    public void Dispose()
    {
        // The feed goes first, while the game that owns its bus is still there.
        _feed.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Changes are reduced to plain tuples so that a whole list can be compared at once.
    /// </summary>
    private List<(string, long, bool)> Shown => _shown.Select(c => (c.LocalizationKey, (long)c.Value, c.UseThousands)).ToList();

    [Fact]
    public void A_paid_charity_screening_shows_its_cost_then_later_its_fans()
    {
        // The first signal carries only money and the second only fans. Each leaves out its zero
        // half, so two messages come out.
        _game.Bus.Fire(new ApplyCharityScreeningSignal(-50000, 0));
        _game.Bus.Fire(new ApplyCharityScreeningSignal(0, 740));

        Assert.Equal([("charity_screening_money_negative", -50000L, true), ("charity_screening_followers_positive", 740L, false)], Shown);
    }

    [Fact]
    public void Fans_won_or_lost_choose_their_message_and_nothing_shows_at_zero()
    {
        _game.Bus.Fire(new DeclineFansMeetingSignal(0, -250));
        _game.Bus.Fire(new DeclineOfficeTourSignal(0, 0));
        _game.Bus.Fire(new ApplyIllegalDistributionSignal(67000, -300));
        _game.Bus.Fire(new DeclineIllegalDistributionSignal(500));
        _game.Bus.Fire(new DeclineCharityScreeningSignal(0, 0));

        // Five signals give four messages: the illegal distribution gives two, money before fans,
        // and the two signals of zeros give none.
        Assert.Equal(
            [
                ("fans_meeting_followers_negative", -250L, false),
                ("illegal_distribution_money", 67000L, true), ("illegal_distribution_followers_negative", -300L, false),
                ("illegal_distribution_followers_positive", 500L, false),
            ],
            Shown);
    }

    [Fact]
    public void A_fine_and_stolen_research_show_their_cost_and_their_refusals_nothing()
    {
        _game.Bus.Fire(new ApplyFraudSignal(-150000));
        _game.Bus.Fire(new ApplyIllegalResearchSignal(-50000, "noir"));
        _game.Bus.Fire(new DeclineFraudSignal());
        _game.Bus.Fire(new DeclineIllegalResearchSignal());

        Assert.Equal([("fraud_money_negative", -150000L, true), ("illegal_research_money_negative", -50000L, true)], Shown);
    }
}
