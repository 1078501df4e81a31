using Solvane.Engine.Localization;
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Trackers;
using Solvane.Game.Tests.Analytics.Kit;

namespace Solvane.Game.Tests.Analytics.Trackers;

public sealed class EventsAnalyticsTests
{
    private readonly AnalyticsKit _kit = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly EventsAnalytics _events;

    public EventsAnalyticsTests()
    {
        _events = new EventsAnalytics(_analytics, _kit.DeviceStats, AnalyticsServiceLookup.Of(), _kit.Clocks.Time, _kit.Log);
        _kit.DeviceStats.SetCurrentCompany(Company);
    }

    private static readonly Guid Company = new("0f0e0d0c-0b0a-0908-0706-050403020100");

    private static LocalizedString Key(string key) => new("events", key);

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
        Assert.Equal(choice, _kit.DeviceStats.GetString(AnalyticsDeviceStats.CompanyKey("event_fans_party_choice", Company)));
    }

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

        _events.TrackChoice(Key("events_movie_leak_apply"), isApply: true, () => seen.Add($"{_events.ExecutingEventId} {_events.ExecutingChoice}"));

        Assert.Equal(["movie_leak apply"], seen);
        Assert.Null(_events.ExecutingEventId);
    }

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
        Assert.Equal(2, _kit.Warnings.Count);
    }

    private sealed class ThrowingAnalytics : IAnalytics
    {
        public void Track(string eventName, IReadOnlyList<(string Key, object? Value)>? parameters = null) =>
            throw new InvalidOperationException("analytics down");

        public void SetUserProperty(string name, string? value) => throw new InvalidOperationException("analytics down");
    }
}
