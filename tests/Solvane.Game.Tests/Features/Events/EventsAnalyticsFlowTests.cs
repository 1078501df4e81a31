/*
 * Checks the analytics reports made for an event's offer, choice and result by playing events
 * through EventsGame with recording on. Each test fires an event id, answers the offer with Press,
 * confirms the outcome with Continue and reads the recorded reports by name through Reported.
 * Press matters here, because it goes through the events tracker, while EventsGame's Apply and
 * Decline run the command directly and bypass it.
 */
using Solvane.Features.Events.FansEvents;
using Solvane.Features.Events.MovieEvents.Production2;
using Solvane.Features.Events.RiskEvents;
using Solvane.Features.Events.StudioEvents;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Game.Tests.Analytics.Kit;

namespace Solvane.Game.Tests.Features.Events;

/// <summary>The reports of the events' offers, choices and results, as the game's own screens and pop-ups make them.</summary>
public sealed class EventsAnalyticsFlowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so reports and balances do not
    /// carry over. Reported dereferences Analytics without a check, which relies on recordAnalytics
    /// being true here.
    /// </summary>
    private readonly EventsGame _events = new(money: 1_000_000, fans: 12345, recordAnalytics: true);

    public void Dispose() => _events.Dispose();

    private List<RecordedEvent> Reported(string name) => _events.Game.Analytics!.Events.Where(e => e.Name == name).ToList();

    [Fact]
    public void A_paid_offer_shown_on_its_screen_is_reported_once_with_its_price_and_an_immediate_result_with_what_it_moved()
    {
        _events.Fire(AnniversaryEventService.Id);
        var offered = Assert.Single(Reported("event_offered"));
        // The reported values are compared as boxed objects, and a boxed long does not equal a
        // boxed int, so the suffixes count: cost is a long, while delay_weeks and fans_delta below
        // are ints.
        Assert.Equal(("studio_anniversary", "studio", "paid", 50000L), (offered["event_id"], offered["event_kind"], offered["offer_type"], offered["cost"]));

        _events.Press(apply: true);
        var choice = Assert.Single(Reported("event_choice"));
        Assert.Equal(("apply", true, 50000L), (choice["choice"], choice["is_paid"], choice["cost"]));

        // The result opened inside the choice: immediate, with the choice it followed.
        _events.Continue();
        var result = Assert.Single(Reported("event_result"));
        Assert.Equal(("studio_anniversary", "apply", "immediate", 0, 740), (result["event_id"], result["choice"], result["timing"], result["delay_weeks"], result["fans_delta"]));
        Assert.Equal("success", result["outcome"]);
    }

    [Fact]
    public void A_result_a_month_after_the_choice_is_reported_as_delayed_by_the_weeks_since()
    {
        _events.Fire(TaxAuditEventService.Id);
        _events.Press(apply: false);
        Assert.Empty(Reported("event_result"));

        // Press runs the command but leaves the offer on the screen stack, so it is closed by hand
        // before the calendar moves. The queued 1 steers the later draw to the fine.
        _events.Game.Host.Screens.CloseTop();
        _events.Random.Enqueue(1);
        _events.Game.Weeks(4);
        Assert.Equal("events_studio_taxAudit_riskFined_body", _events.Body);
        _events.Continue();

        var result = Assert.Single(Reported("event_result"));
        Assert.Equal(("decline", "delayed", 4, "fail", -60000L), (result["choice"], result["timing"], result["delay_weeks"], result["outcome"], result["money_delta"]));
    }

    [Fact]
    public void A_fans_event_declined_for_free_reports_its_choice_and_the_fans_it_cost()
    {
        _events.Fire(OfficeTour.Id);
        Assert.Equal("free", Assert.Single(Reported("event_offered"))["offer_type"]);
        _events.Press(apply: false);
        _events.Continue();

        Assert.Equal("decline", Assert.Single(Reported("event_choice"))["choice"]);
        var result = Assert.Single(Reported("event_result"));
        Assert.Equal(("fans_officeTour", -620, "fail"), (result["event_id"], result["fans_delta"], result["outcome"]));
    }

    [Fact]
    public void A_failing_analytics_step_never_stops_the_choice_or_its_result()
    {
        // Set before the offer is fired, so the offer, the choice and the result all run with
        // tracking failing. Continue throws when the last toast has no continue button, so getting
        // past it also shows that the result opened.
        _events.Game.Analytics!.TrackFailure = new InvalidOperationException("the provider is down");
        _events.Fire(Fraud.EventId);
        _events.Press(apply: true);
        _events.Continue();

        Assert.Equal(1_000_000 - 50000, _events.Money);
    }

    [Fact]
    public void A_movie_events_mark_on_the_critics_is_reported_with_its_result()
    {
        var creation = _events.Game.Resolve<MovieCreationService>();
        // The _enable id only arms the event. The offer itself comes while the movie is in its
        // second production stage, which is why exactly one offer is expected at the end.
        _events.Fire(RatingsBoardEventService.Id + "_enable");
        creation.StartCreation();
        _events.Game.Resolve<MovieCreationProduction2StageService>().StartStage();
        for (var i = 0; i < 2; i++)
        {
            // An open screen can hold the calendar paused, so it is closed before the next week is
            // played. Header and Press read the recorded signals, so a toast closed here could
            // still be answered.
            if (_events.Game.Calendar.IsPaused.CurrentValue && _events.Game.Host.Screens.OpenScreens.Count > 0)
                _events.Game.Host.Screens.CloseTop();
            _events.Game.Weeks(1);
        }

        Assert.Equal("events_movie_ratingsBoard_header", _events.Header);
        var offered = Assert.Single(Reported("event_offered"));
        Assert.Equal(("movie", "free"), (offered["event_kind"], offered["offer_type"]));
        _events.Press(apply: true);
        _events.Continue();

        var result = Assert.Single(Reported("event_result"));
        Assert.Equal((-1f, "fail"), (result["critics_delta"], result["outcome"]));
    }
}
