/*
 * Checks what the fans events cost and win, and at which moment. A test fires an event id, accepts
 * or declines the offer, and for a delayed result fires the id with _applyResult by hand instead
 * of playing the weeks until it is due. The result toast only announces its amounts; money and
 * fans move when Continue confirms it. The recorded signals show the same amounts as they are
 * passed on to the rest of the game.
 */
using Solvane.Features.Events.FansEvents;

namespace Solvane.Game.Tests.Features.Events;

public sealed class FansEventsTests
{
    /// <summary>
    /// Weeks between accepting an offer and its result.
    /// </summary>
    private const int Month = 4;

    [Fact]
    public void A_charity_screening_is_paid_at_once_and_wins_its_fans_a_month_later_when_the_result_is_confirmed()
    {
        using var events = new EventsGame(money: 0, fans: 12345);
        var applied = events.Record<ApplyCharityScreeningSignal>();
        events.Fire(CharityScreening.Id);
        Assert.Equal(("Toast", "events_fans_charityScreening_header", 50000), (events.Last.ScreenId, events.Header, events.Price));

        events.Apply();
        Assert.Equal(-50000, events.Money);
        // Accepting puts the result on the timeline four weeks ahead. The Fire below brings it
        // forward, so the calendar stays in the same week.
        Assert.Equal([events.Week + Month], events.EntryWeeks(CharityScreening.Id + "_applyResult"));

        events.Fire(CharityScreening.Id + "_applyResult");
        Assert.Equal(("events_fans_charityScreening_applyResult_header", "events_fans_charityScreening_applyResult_body", 740),
            (events.Header, events.Body, events.Argument("fans")));
        Assert.Equal(12345, events.Fans);
        events.Continue();

        Assert.Equal(12345 + 740, events.Fans);
        // A paid event sends the same signal twice: first with the price when it is accepted, then
        // with the fans when the result is confirmed.
        Assert.Equal([(-50000, 0), (0, 740)], applied.Select(s => (s.Money, s.Followers)));
    }

    [Fact]
    public void Refusing_a_charity_screening_only_tells_the_feed()
    {
        using var events = new EventsGame(money: 1_000_000);
        var declined = events.Record<DeclineCharityScreeningSignal>();
        events.Fire(CharityScreening.Id);
        var toasts = events.Opened.Count;

        events.Decline();

        // The signal is sent even though nothing is gained or lost, and no result toast follows.
        Assert.Equal((0, 0), (declined.Single().Money, declined.Single().Followers));
        Assert.Equal(toasts, events.Opened.Count);
        Assert.Equal(1_000_000, events.Money);
    }

    /// <summary>
    /// At 5000 fans, 5% is 250, so the minimum of 300 applies. At 100 fans that minimum is cut to
    /// the 100 held. At 12345 fans, 5% is 617.25, which comes out as 620.
    /// </summary>
    [Theory]
    // A refused fans meeting or office tour costs 5% of the fans, at least 300, never more than the fans held.
    [InlineData("meeting", 0, 0)]
    [InlineData("meeting", 5000, 300)]
    [InlineData("tour", 100, 100)]
    [InlineData("tour", 12345, 620)]
    public void Refusing_a_meeting_or_a_tour_disappoints_fans_at_once(string which, int fans, int lost)
    {
        using var events = new EventsGame(fans: fans);
        var meeting = events.Record<DeclineFansMeetingSignal>();
        var tour = events.Record<DeclineOfficeTourSignal>();
        var id = which == "meeting" ? FansMeeting.Id : OfficeTour.Id;
        events.Fire(id);
        Assert.Equal(which == "meeting" ? "Toast" : "ImageToast", events.Last.ScreenId);

        events.Decline();
        Assert.Equal((id + "_declineResult_header", lost), (events.Header, events.Argument("fans")));
        // The toast already names the loss, but the fans are untouched until Continue.
        Assert.Equal(fans, events.Fans);
        events.Continue();

        Assert.Equal(fans - lost, events.Fans);
        var signal = which == "meeting" ? meeting.Single().Followers : tour.Single().Followers;
        Assert.Equal(-lost, signal);
    }

    [Fact]
    public void An_office_tour_is_free_and_its_result_gives_at_least_five_hundred_fans()
    {
        using var events = new EventsGame(money: 1000, fans: 0);
        var applied = events.Record<ApplyOfficeTourSignal>();
        events.Fire(OfficeTour.Id);
        Assert.Null(events.Price);

        events.Apply();
        events.Fire(OfficeTour.Id + "_applyResult");
        events.Continue();

        Assert.Equal((1000L, 500), (events.Money, events.Fans));
        // Single also shows that accepting a free event sends no signal of its own; the only one
        // comes with the confirmed result.
        Assert.Equal((0, 500), (applied.Single().Money, applied.Single().Followers));
    }

    [Fact]
    public void The_bootleggers_cut_is_counted_from_the_money_and_fans_of_the_result_week()
    {
        using var events = new EventsGame(money: 1_000_000, fans: 5000);
        var applied = events.Record<ApplyIllegalDistributionSignal>();
        events.Fire(IllegalDistribution.Id);
        events.Apply();
        Assert.Equal(1_000_000, events.Money);

        // The money changes between the choice and the result, so the amount shows which of the
        // two moments it was counted from.
        events.Game.SetMoney(3_333_333);
        events.Fire(IllegalDistribution.Id + "_applyResult");
        // The toast's money argument is text in thousands, while the balance and the signal carry
        // the full 67000, about 2% of 3,333,333 after rounding.
        Assert.Equal(("67", 300), (events.Argument("money"), events.Argument("fans")));
        events.Continue();

        Assert.Equal((3_333_333L + 67000, 4700), (events.Money, events.Fans));
        Assert.Equal((67000, -300), (applied.Single().Money, applied.Single().Followers));
    }

    [Fact]
    public void A_paid_fans_event_charges_the_price_it_showed_even_when_the_money_changed_meanwhile()
    {
        using var events = new EventsGame(money: 10_000_000);
        events.Fire(FansMeeting.Id);
        Assert.Equal(150000, events.Price);
        // Changed while the offer is open: the 150000 shown at ten million is still what is
        // charged, leaving 850000 of the new million.
        events.Game.SetMoney(1_000_000);

        events.Apply();

        Assert.Equal(850000, events.Money);
    }

    [Fact]
    public void A_result_never_confirmed_changes_nothing_and_an_unknown_result_id_is_ignored()
    {
        using var events = new EventsGame(fans: 1000);
        events.Fire(OfficeTour.Id);
        events.Apply();
        events.Fire(OfficeTour.Id + "_applyResult");
        var toasts = events.Opened.Count;
        // Differs from the real result id only in the case of one letter, so ids are matched
        // case-sensitively. The toast count was taken after the real result opened, so any further
        // toast would show.
        events.Fire(OfficeTour.Id + "_applyresult");

        Assert.Equal(1000, events.Fans);
        Assert.Equal(toasts, events.Opened.Count);
    }
}
