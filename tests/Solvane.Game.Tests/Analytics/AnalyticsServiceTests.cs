/*
 * Follows events and user properties through AnalyticsService: held while consent is open or the
 * provider is not ready, sent once both are settled, dropped after a refusal. Each test drives a
 * kit whose provider records the calls it receives, then compares that record with the expected
 * one. The order of tracking, consent and readiness decides the outcome, so moving one of these
 * calls changes what a test proves.
 */
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Consent;
using Solvane.Game.Tests.Analytics.Kit;

namespace Solvane.Game.Tests.Analytics;

public sealed class AnalyticsServiceTests
{
    /// <summary>
    /// The parameters the service adds behind the caller's own, in the order it adds them; the
    /// tests compare that order as well.
    /// </summary>
    private static readonly string[] CommonKeys =
    [
        AnalyticsContext.GameYear, AnalyticsContext.GameWeek, AnalyticsContext.StudioLevel,
        AnalyticsContext.CompanyIndex, AnalyticsContext.MoviesReleased,
    ];

    [Fact]
    public void Undecided_consent_queues_events_and_granting_sends_properties_then_events_in_order_with_the_common_parameters()
    {
        using var kit = new AnalyticsKit();
        kit.Service.Track("first", [("a", 1)]);
        kit.Service.SetUserProperty("locale_game", "en");
        kit.Service.Track("second");
        kit.Service.SetUserProperty("locale_game", "ru");

        // A ready provider is told to keep collection off while the question is open, before any
        // answer arrives.
        Assert.Equal([false], kit.Provider.CollectionSwitches);
        Assert.Equal(2, kit.Service.PendingEventCount);
        Assert.Empty(kit.Provider.Events);
        Assert.Empty(kit.Provider.UserProperties);

        kit.Grant();

        // Collection has to be on before anything is sent. Setting locale_game twice leaves a
        // single call with the last value, because held properties are kept by name and not as a
        // list of calls.
        Assert.Equal(
            [
                new RecordedCollectionSwitch(false),
                new RecordedCollectionSwitch(true),
                new RecordedUserProperty("locale_game", "ru"),
            ],
            kit.Provider.Calls.Take(3));
        Assert.Equal(["first", "second"], kit.Provider.Events.Select(e => e.Name));
        Assert.Equal(["a", .. CommonKeys], kit.Provider.Events[0].Keys);
        Assert.Equal(CommonKeys, kit.Provider.Events[1].Keys);
        Assert.All(kit.Provider.Events[1].Parameters, p => Assert.Equal(0, p.Value));
        Assert.Equal(0, kit.Service.PendingEventCount);

        kit.Service.Track("third");
        Assert.Equal("third", kit.Provider.Events[^1].Name);
    }

    [Fact]
    public void Refusing_drops_the_queue_and_nothing_is_ever_sent_even_after_a_later_grant()
    {
        using var kit = new AnalyticsKit();
        kit.Service.Track("before");
        kit.Service.SetUserProperty("locale_game", "en");

        kit.Consent.Set(false);
        kit.Service.Track("after");
        kit.Service.SetUserProperty("locale_game", "ru");

        Assert.True(kit.Service.IsDenied);
        Assert.Equal(0, kit.Service.PendingEventCount);
        // The first false belongs to the open question, the second to the refusal.
        Assert.Equal([false, false], kit.Provider.CollectionSwitches);

        // The refusal emptied the queue and nothing tracked after it was kept, so this grant
        // switches collection on but finds nothing to send.
        kit.Grant();

        Assert.Equal([false, false, true], kit.Provider.CollectionSwitches);
        Assert.Empty(kit.Provider.Events);
        Assert.Empty(kit.Provider.UserProperties);
    }

    [Fact]
    public void Parameters_lose_empty_keys_and_long_texts_are_cut_while_the_callers_common_keys_win()
    {
        using var kit = new AnalyticsKit().Grant();
        var longText = new string('x', 101);

        // An empty or null key removes the parameter, while a null value under a good key stays.
        // The caller's studio_level keeps its place and its 7, and the service leaves out its own
        // instead of sending the key twice.
        kit.Service.Track("e", [("", 1), (null!, 2), ("text", longText), ("studio_level", 7), ("n", null)]);

        var sent = kit.Provider.Single("e");
        Assert.Equal(["text", "studio_level", "n", "game_year", "game_week", "company_index", "movies_released"], sent.Keys);
        Assert.Equal(new string('x', 100), sent["text"]);
        Assert.Equal(7, sent["studio_level"]);
    }

    [Theory]
    [InlineData("", AnalyticsConsentState.Granted)]
    [InlineData(null, AnalyticsConsentState.Granted)]
    [InlineData("e", AnalyticsConsentState.Denied)]
    public void An_empty_name_or_a_refusal_reaches_nothing(string? eventName, AnalyticsConsentState consent)
    {
        using var kit = new AnalyticsKit();
        kit.Consent.Set(consent == AnalyticsConsentState.Granted);
        // Setting the consent makes a collection call itself, so the record is cleared to show
        // only what the two calls below cause.
        kit.Provider.Clear();

        kit.Service.Track(eventName!);
        kit.Service.SetUserProperty(eventName!, "v");

        Assert.Empty(kit.Provider.Calls);
        Assert.Equal(0, kit.Service.PendingEventCount);
    }

    [Fact]
    public void The_queue_keeps_the_newest_500_events()
    {
        using var kit = new AnalyticsKit();
        // Events 0 to 500 are one more than the queue holds, so event 0 is pushed out and 1 to 500
        // stay in order.
        for (var i = 0; i < 501; i++)
            kit.Service.Track("e", [("i", i)]);

        Assert.Equal(AnalyticsService.MaxBufferedEvents, kit.Service.PendingEventCount);
        kit.Grant();

        Assert.Equal(Enumerable.Range(1, 500), kit.Provider.Events.Select(e => (int)e["i"]!));
    }

    [Fact]
    public void Consent_before_readiness_waits_for_the_provider()
    {
        using var kit = new AnalyticsKit(providerReady: false);
        kit.Service.Track("e");
        kit.Grant();

        // Before readiness even the collection switch is held back. That is why the list below
        // holds a single true, with no false before it.
        Assert.Empty(kit.Provider.Calls);

        kit.Provider.SetReady(true);

        Assert.Equal([true], kit.Provider.CollectionSwitches);
        Assert.Equal("e", kit.Provider.Single("e").Name);

        // A provider that drops out later changes nothing: events still go straight through.
        kit.Provider.SetReady(false);
        kit.Service.Track("later");
        Assert.Equal(0, kit.Service.PendingEventCount);
        Assert.Equal("later", kit.Provider.Events[^1].Name);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_refusal_before_readiness_keeps_the_queue_until_the_provider_is_ready(bool grantAgain, int expectedEvents)
    {
        using var kit = new AnalyticsKit(providerReady: false);
        kit.Service.Track("e");
        kit.Consent.Set(false);

        // Before readiness a refusal does not empty the queue yet. A new grant in time still saves
        // the event; without one it is dropped when the provider becomes ready.
        Assert.Equal(1, kit.Service.PendingEventCount);

        if (grantAgain)
            kit.Grant();
        kit.Provider.SetReady(true);

        Assert.Equal(expectedEvents, kit.Provider.Events.Count);
        Assert.Equal(0, kit.Service.PendingEventCount);
    }

    [Fact]
    public void Provider_failures_become_one_warning_each_and_the_next_call_still_goes_out()
    {
        using var kit = new AnalyticsKit();
        // Set after the kit has made its first switch, so it hits the one made by the grant. The
        // held event must go out all the same.
        kit.Provider.CollectionFailure = new InvalidOperationException("switch stuck");
        kit.Service.Track("held");
        kit.Grant();

        Assert.Equal("held", kit.Provider.Single("held").Name);

        kit.Provider.TrackFailure = new InvalidOperationException("disk full");
        kit.Provider.UserPropertyFailure = new InvalidOperationException("no");
        kit.Service.Track("one");
        kit.Service.Track("two");
        kit.Service.SetUserProperty("p", "v");
        kit.Provider.TrackFailure = null;
        kit.Service.Track("three");

        // One warning for each failed call, in call order; failed events are not queued for
        // another try. Warnings that mention Context are filtered out because they do not concern
        // the provider calls tested here.
        Assert.Equal(
            [
                "[Analytics] SetCollectionEnabled(True) failed: switch stuck",
                "[Analytics] Track 'one' failed: disk full",
                "[Analytics] Track 'two' failed: disk full",
                "[Analytics] SetUserProperty 'p' failed: no",
            ],
            kit.Warnings.Select(w => w.Message).Where(m => !m.Contains("Context", StringComparison.Ordinal)));
        Assert.Equal("three", kit.Provider.Events[^1].Name);
    }
}
