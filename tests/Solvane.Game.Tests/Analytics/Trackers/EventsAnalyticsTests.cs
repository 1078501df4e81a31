/*
 * Checks how in-game event dialogues become three reports: event_offered, event_choice and
 * event_result. Most tests use the EventsAnalytics from the constructor, which reports to a
 * RecordingAnalytics, while device stats, clocks and log come from an AnalyticsKit. The usual
 * order is TrackOffered, TrackChoice with the command to run, then WrapResult and a call of the
 * action it returns; the offer supplies the decision time and the choice is stored for a later
 * result. Failure tests use ThrowingAnalytics, and the test of weeks passing runs a
 * CompanyTestGame.
 */
using Solvane.Engine.Localization;
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Followers;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Employees;
using Solvane.Game.Tests.Analytics.Kit;

namespace Solvane.Game.Tests.Analytics.Trackers;

public sealed class EventsAnalyticsTests
{
    private readonly AnalyticsKit _kit = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly EventsAnalytics _events;

    public EventsAnalyticsTests()
    {
        // The lookup is empty, so there is no game state to read; this is why movie_id is expected
        // to be "none".
        _events = new EventsAnalytics(_analytics, _kit.DeviceStats, AnalyticsServiceLookup.Of(), _kit.Clocks.Time, _kit.Log);
        // Choices are stored under a key that includes the company id, so a company must be set
        // for them to be stored and found again.
        _kit.DeviceStats.SetCurrentCompany(Company);
    }

    private static readonly Guid Company = new("0f0e0d0c-0b0a-0908-0706-050403020100");

    private static LocalizedString Key(string key) => new("events", key);

    /// <summary>
    /// Either the payment flag or a price above zero makes an offer paid: the roof row has the flag
    /// and no cost, the reshoot row a cost and no flag. Without both, a key ending in _yes is a
    /// choice and one ending in _apply is free.
    /// </summary>
    [Theory]
    [InlineData("events_risk_movieProductionLeak_apply", false, 0L, "free")]
    [InlineData("events_fans_party_yes", false, 0L, "choice")]
    [InlineData("events_studio_roof_apply", true, 0L, "paid")]
    [InlineData("events_movie_reshoot_apply", false, 500L, "paid")]
    public void An_offer_is_free_a_choice_or_paid_by_its_key_and_price(string key, bool isPayment, long cost, string offerType)
    {
        _events.TrackOffered(new object(), Key(key), isPayment, cost);

        var offered = _analytics.Single("event_offered");
        Assert.Equal(offerType, offered["offer_type"]);
        Assert.Equal(cost, offered["cost"]);
        Assert.Equal("none", offered["movie_id"]);
    }

    /// <summary>
    /// Dialogues are told apart by object, not by key. The new object restarts the timer, so the
    /// decision takes the 4 seconds after it and not 3 + 4 = 7.
    /// </summary>
    [Fact]
    public void The_same_dialogue_is_reported_once_and_a_new_one_for_the_event_replaces_it()
    {
        var first = new object();
        _events.TrackOffered(first, Key("events_fans_party_apply"), false, 0);
        _events.TrackOffered(first, Key("events_fans_party_apply"), false, 0);
        _kit.Clocks.Advance(3);
        _events.TrackOffered(new object(), Key("events_fans_party_apply"), false, 0);
        _kit.Clocks.Advance(4);

        _events.TrackChoice(Key("events_fans_party_apply"), isApply: true, null);

        Assert.Equal(2, _analytics.Events.Count(e => e.Name == "event_offered"));
        Assert.Equal(4, _analytics.Single("event_choice")["decision_sec"]);
    }

    /// <summary>
    /// The key's ending picks the pair of names: _yes gives option_1 or option_2, _apply gives
    /// apply or decline. Turning down the 700 offer reports a cost of 0, as nothing was paid.
    /// </summary>
    [Theory]
    [InlineData("events_fans_party_yes", 0L, false, "option_2", 0L)]
    [InlineData("events_fans_party_yes", 0L, true, "option_1", 0L)]
    [InlineData("events_fans_party_apply", 700L, false, "decline", 0L)]
    [InlineData("events_fans_party_apply", 700L, true, "apply", 700L)]
    public void A_choice_is_named_by_the_offer_it_answers_and_a_decline_costs_nothing(string key, long price, bool isApply, string choice, long cost)
    {
        _events.TrackOffered(new object(), Key(key), price > 0, price);

        _events.TrackChoice(Key(key), isApply, null);

        var reported = _analytics.Single("event_choice");
        Assert.Equal(choice, reported["choice"]);
        Assert.Equal(cost, reported["cost"]);
        // The stored key uses the bare event id: events_fans_party_yes and events_fans_party_apply
        // both become fans_party.
        Assert.Equal(choice, _kit.DeviceStats.GetString(AnalyticsDeviceStats.CompanyKey("event_fans_party_choice", Company)));
    }

    /// <summary>
    /// The missing time is -1, which cannot be mistaken for a real decision made in 0 seconds.
    /// </summary>
    [Fact]
    public void A_choice_without_its_offer_reports_no_decision_time()
    {
        _events.TrackChoice(Key("events_studio_roof_apply"), isApply: false, null);

        var reported = _analytics.Single("event_choice");
        Assert.Equal("decline", reported["choice"]);
        Assert.Equal(-1, reported["decision_sec"]);
    }

    [Fact]
    public void The_command_runs_once_inside_the_report_marked_as_the_running_event()
    {
        var seen = new List<string?>();

        // The command records the mark as it runs, so the one entry in the list proves both that
        // it ran once and that id and choice were set by then.
        _events.TrackChoice(Key("events_movie_leak_apply"), isApply: true, () => seen.Add($"{_events.ExecutingEventId} {_events.ExecutingChoice}"));

        Assert.Equal(["movie_leak apply"], seen);
        Assert.Null(_events.ExecutingEventId);
    }

    /// <summary>
    /// The three keys fail in different ways: another prefix, an event id that is not known, and no
    /// text. The command must still run, since the game's own effect depends on it.
    /// </summary>
    [Theory]
    [InlineData("analytics_consent_apply")]
    [InlineData("events_unknown_thing_apply")]
    [InlineData("")]
    public void A_dialogue_that_is_no_event_runs_its_command_once_and_reports_nothing(string key)
    {
        var runs = 0;

        _events.TrackOffered(new object(), Key(key), false, 0);
        _events.TrackChoice(Key(key), isApply: true, () => runs++);

        Assert.Equal(1, runs);
        Assert.Empty(_analytics.Events);
    }

    /// <summary>
    /// The choice is reported after its command has run, so a command that throws leaves no
    /// event_choice behind. The mark must be cleared all the same, or later work would count as
    /// part of this event.
    /// </summary>
    [Fact]
    public void A_failing_command_reaches_the_caller_after_the_mark_is_restored_and_reports_no_choice()
    {
        Assert.Throws<InvalidOperationException>(() =>
            _events.TrackChoice(Key("events_fans_party_apply"), isApply: true, () => throw new InvalidOperationException("broken")));

        Assert.Null(_events.ExecutingEventId);
        Assert.DoesNotContain(_analytics.Events, e => e.Name == "event_choice");
    }

    [Fact]
    public void Failing_analytics_never_keep_the_command_from_running_once()
    {
        var events = new EventsAnalytics(new ThrowingAnalytics(), _kit.DeviceStats, AnalyticsServiceLookup.Of(), _kit.Clocks.Time, _kit.Log);
        var runs = 0;

        events.TrackOffered(new object(), Key("events_fans_party_apply"), false, 0);
        events.TrackChoice(Key("events_fans_party_apply"), isApply: true, () => runs++);

        Assert.Equal(1, runs);
        Assert.All(_kit.Warnings, w => Assert.StartsWith("[Analytics] ", w.Message));
        // One offer and one choice failed to report, which makes two warnings.
        Assert.Equal(2, _kit.Warnings.Count);
    }

    /// <summary>
    /// A marker in the body outranks the signs: the first row gains money and fans but is a fail.
    /// Without a marker, gains alone mean success, losses alone fail, and a mix such as +100 and
    /// -5, or no change, is neutral. A null body goes straight to the signs.
    /// </summary>
    [Theory]
    [InlineData("events_risk_paidReview_negative_body", 500L, 10, "fail")]
    [InlineData("events_risk_paidReview_positive_body", -500L, -10, "success")]
    [InlineData("events_risk_trial_sueLost_body", 0L, 0, "fail")]
    [InlineData("events_risk_trial_courtWin_body", 0L, 0, "success")]
    [InlineData("events_fans_rain_coldShower_body", 0L, 0, "fail")]
    [InlineData("events_fans_lottery_luck_body", 100L, -5, "neutral")]
    [InlineData("events_fans_lottery_luck_body", 100L, 0, "success")]
    [InlineData("events_fans_lottery_luck_body", 0L, -5, "fail")]
    [InlineData("events_fans_lottery_luck_body", 0L, 0, "neutral")]
    [InlineData(null, 0L, 3, "success")]
    public void An_outcome_is_named_by_a_marker_after_the_event_id_before_the_signs_of_its_changes(string? body, long money, int fans, string outcome) =>
        Assert.Equal(outcome, EventsAnalytics.Outcome(body, money, fans, 0, 0, 0, 0f));

    [Fact]
    public void The_event_id_itself_never_names_the_outcome()
    {
        // "lost" in the event's own name is not a marker; only what follows the id is read.
        Assert.Equal("success", EventsAnalytics.Outcome("events_risk_lostTapes_found_body", 200, 0, 0, 0, 0, 0f));
    }

    /// <summary>
    /// Decor +3 and Acting -3 cancel out, and Music, missing before and so counted from 0, adds the
    /// 1. A total of 0 can still name a track, as with +2 and -2, so "none" is kept for no change
    /// at all.
    /// </summary>
    [Fact]
    public void Equal_and_opposite_mastery_changes_add_up_to_nothing_and_name_the_first_track()
    {
        var before = new Dictionary<MovieProductionStage, int> { [MovieProductionStage.Decor] = 5, [MovieProductionStage.Acting] = 5 };
        var after = new Dictionary<MovieProductionStage, int> { [MovieProductionStage.Decor] = 8, [MovieProductionStage.Acting] = 2, [MovieProductionStage.Music] = 1 };

        Assert.Equal((1, "decor"), EventsAnalytics.MasteryDelta(before, after));
        Assert.Equal((0, "none"), EventsAnalytics.MasteryDelta(before, before));
        Assert.Equal((0, "decor"), EventsAnalytics.MasteryDelta(before, new Dictionary<MovieProductionStage, int> { [MovieProductionStage.Decor] = 7, [MovieProductionStage.Acting] = 3 }));
    }

    /// <summary>
    /// The header decides, even when the body is an event key. The same delegate comes back, so a
    /// notice that is no event gets no added step, and null stays null.
    /// </summary>
    [Fact]
    public void A_result_whose_header_is_no_event_key_is_left_unwrapped()
    {
        Action apply = () => { };

        Assert.Same(apply, _events.WrapResult("shared_notice_header", "events_fans_party_win_body", apply));
        Assert.Null(_events.WrapResult(null, null, null));
        Assert.Empty(_analytics.Events);
    }

    [Fact]
    public void A_result_shown_inside_its_choice_is_immediate_and_one_shown_later_takes_the_stored_choice()
    {
        var applied = 0;
        _events.TrackOffered(new object(), Key("events_fans_party_yes"), false, 0);
        // The trailing call runs the wrapped result at once, while the choice's command is still
        // running; that is what makes it immediate. The "dud" in the body makes it a fail.
        _events.TrackChoice(Key("events_fans_party_yes"), isApply: false, () =>
            _events.WrapResult("events_fans_party_result_header", "events_fans_party_dud_body", () => applied++)!());
        // This result is wrapped after the choice has returned, so it is delayed and takes
        // option_2 from the stored choice.
        var later = _events.WrapResult("events_fans_party_result_header", "events_fans_party_win_body", () => applied++)!;
        // The roof event has no stored choice, so its choice is "none". A null action still gives
        // a wrapper that reports, unlike a null under a header that is no event.
        var never = _events.WrapResult("events_studio_roof_result_header", "events_studio_roof_body", null)!;
        later();
        never();

        Assert.Equal(2, applied);
        var results = _analytics.Events.Where(e => e.Name == "event_result").ToList();
        Assert.Equal(
            ["option_2 immediate 0 fail", "option_2 delayed 0 success", "none delayed 0 neutral"],
            results.Select(r => $"{r["choice"]} {r["timing"]} {r["delay_weeks"]} {r["outcome"]}"));
        Assert.Equal(["studio_roof", "none", "", 0f], [results[2]["event_id"], results[2]["movie_id"], results[2]["theme_id"], results[2]["critics_delta"]]);
    }

    [Fact]
    public void A_failing_analytics_step_never_keeps_a_result_from_applying_once()
    {
        var applied = 0;
        var broken = new EventsAnalytics(new ThrowingAnalytics(), _kit.DeviceStats, AnalyticsServiceLookup.Of(), _kit.Clocks.Time, _kit.Log);

        broken.WrapResult("events_fans_party_result_header", "events_fans_party_win_body", () => applied++)!();
        // From here the preferences fail as well as the analytics, so reading the stored choice
        // throws too; the result must still apply.
        _kit.Preferences.Failure = new IOException("preferences gone");
        broken.WrapResult("events_fans_party_result_header", "events_fans_party_win_body", () => applied++)!();

        Assert.Equal(2, applied);
        Assert.Equal(2, _kit.Warnings.Count);
        Assert.All(_kit.Warnings, w => Assert.StartsWith("[Analytics] Event result not reported", w.Message));
    }

    /// <summary>
    /// Needs a real game, because money, followers and weeks are read from its services. The delay
    /// is the three weeks between choice and result.
    /// </summary>
    [Fact]
    public void A_result_weeks_after_its_choice_reports_the_delay_and_what_it_changed_for_the_loaded_company()
    {
        var analytics = new RecordingAnalytics();
        using var game = new CompanyTestGame(extraInstallers: [new RecordingAnalyticsInstaller(analytics)]);
        game.CreateAndLoad();
        var events = game.Resolve<EventsAnalytics>();
        // Gives the company followers to lose, so that the later loss of 20 can show up in full as
        // fans_delta.
        game.Resolve<FollowersService>().Add(50);
        events.TrackOffered(new object(), Key("events_fans_lottery_apply"), isPayment: true, 300);
        events.TrackChoice(Key("events_fans_lottery_apply"), isApply: true, () => game.Resolve<MoneyService>().TryMinus(300));
        game.Weeks(3);

        // The deltas cover just what this action changes: money_delta is 1000, and the 300 paid
        // earlier shows as the choice's cost. Money up and fans down, with no marker in "luck",
        // gives neutral.
        events.WrapResult("events_fans_lottery_result_header", "events_fans_lottery_luck_body", () =>
        {
            game.Resolve<MoneyService>().Add(1000);
            game.Resolve<FollowersService>().Minus(20);
        })!();

        Assert.Equal([true, 300L, false], [analytics.Single("event_choice")["is_paid"], analytics.Single("event_choice")["cost"], analytics.Single("event_choice")["went_negative"]]);
        var result = analytics.Single("event_result");
        Assert.Equal(["apply", "delayed", 3, 1000L, -20, "neutral", 0, "none"],
            [result["choice"], result["timing"], result["delay_weeks"], result["money_delta"], result["fans_delta"], result["outcome"], result["rp_delta"], result["mastery_track"]]);
    }

    /// <summary>
    /// Fails on both calls, so tests can prove that a broken analytics service costs a warning and
    /// not the player's choice or result.
    /// </summary>
    private sealed class ThrowingAnalytics : IAnalytics
    {
        public void Track(string eventName, IReadOnlyList<(string Key, object? Value)>? parameters = null) =>
            throw new InvalidOperationException("analytics down");

        public void SetUserProperty(string name, string? value) => throw new InvalidOperationException("analytics down");
    }
}
