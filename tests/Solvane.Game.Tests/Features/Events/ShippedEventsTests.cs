/*
 * Checks the shipped event table as data and then plays part of it. The first tests look for long
 * gaps, decades without some kind of event, unpaired enables and disables, ids without a listener,
 * and texts that are missing or carry the wrong arguments. The last one starts a studio in 2008,
 * compares the timeline with the configured windows, saves and loads, and then plays one event to
 * its end. Weeks are absolute numbers with 48 to a year, so integer division by 48 gives the year.
 */
using System.Text.RegularExpressions;
using Solvane.Core;
using Solvane.Core.Saves;
using Solvane.Engine.Localization;
using Solvane.Features.Events;
using Solvane.Features.Events.MovieEvents;
using Solvane.Features.Events.StudioEvents;
using Solvane.Features.Timeline;

namespace Solvane.Game.Tests.Features.Events;

/// <summary>The shipped table of dated events against the whole calendar, the event families and table "events".</summary>
public sealed partial class ShippedEventsTests
{
    private const int MaxGapYears = 3;
    /// <summary>
    /// Months and weeks count from zero, so (2025, 11, 3) is the fourth week of December. With 48
    /// weeks a year, 1950 starts at week 93600 and the calendar ends at week 97247.
    /// </summary>
    private static readonly int CalendarStart = TestSettings.TotalWeek(1950, 0, 0);
    private static readonly int CalendarEnd = TestSettings.TotalWeek(2025, 11, 3);

    private static TimelineEventsConfig Shipped(CompanyTestGame game) => game.Resolve<TimelineEventsConfig>();

    /// <summary>
    /// Replaces two settings files: the start date, set to the first week of 1950, and the event
    /// table, for which the shipped one is used.
    /// </summary>
    private static CompanyTestGame ShippedGame() =>
        new(new Dictionary<string, string>
        {
            [TestSettings.GameSettings] = TestSettings.Game((1950, 0, 0)),
            [EventsTestSettings.Name] = EventsTestSettings.Shipped(),
        });

    /// <summary>Every event the table places, as (first possible week, id); a movie event counts from its "_enable".</summary>
    private static List<(int Week, string Id)> Starts(TimelineEventsConfig config) =>
        config.Events.OfType<TimelineEventConfig>().Select(e => (e.DateFrom!.TotalWeek, e.EventId!))
            .Concat(config.RequiredEvents.OfType<TimelineRequiredEventConfig>().Select(e => (e.Date!.TotalWeek, e.EventId!)))
            .Where(e => !e.Item2.EndsWith("_disable", StringComparison.Ordinal))
            .OrderBy(e => e.Item1)
            .ToList();

    [Fact]
    public void Every_decade_to_the_end_of_the_calendar_has_dated_and_movie_events_with_no_long_gap()
    {
        using var game = ShippedGame();
        var starts = Starts(Shipped(game));

        // Both ends of the calendar are added, so a long quiet stretch before the first event or
        // after the last one counts as a gap too.
        var weeks = new[] { CalendarStart }.Concat(starts.Select(s => s.Week)).Append(CalendarEnd).ToList();
        // Zipping the list with itself shifted by one pairs neighbouring weeks. Dividing by 48.0
        // keeps fractions: 144 weeks are exactly 3 years and pass, while 145 fail.
        var gaps = weeks.Zip(weeks.Skip(1), (a, b) => (From: a, Years: (b - a) / 48.0)).Where(g => g.Years > MaxGapYears).ToList();
        Assert.True(gaps.Count == 0, "No dated event for more than " + MaxGapYears + " years after " + string.Join(", ", gaps.Select(g => EventsService.ToGameDate(g.From).Year)));

        for (var decade = 1950; decade <= 2020; decade += 10)
        {
            // Integer division turns a week into its year: week 95999 gives 1999 and belongs to
            // the 1990s, week 96000 gives 2000.
            var inDecade = starts.Where(s => s.Week / 48 >= decade && s.Week / 48 < decade + 10).Select(s => s.Id).ToList();
            Assert.True(inDecade.Any(id => id.EndsWith("_enable", StringComparison.Ordinal)), $"No movie event is enabled in the {decade}s.");
            Assert.True(inDecade.Any(id => !id.EndsWith("_enable", StringComparison.Ordinal)), $"No dated offer in the {decade}s.");
            Assert.True(inDecade.Any(id => id.StartsWith("events_studio_", StringComparison.Ordinal)), $"No studio event in the {decade}s.");
        }
    }

    [Fact]
    public void Each_enable_has_a_later_disable_inside_the_calendar_and_each_disable_an_enable()
    {
        using var game = ShippedGame();
        var config = Shipped(game);
        // Enables have a window, and its last week is taken as the worst case. With the suffix cut
        // off, both dictionaries share the same keys, and ToDictionary throws if one family is
        // enabled twice.
        var enables = config.Events.OfType<TimelineEventConfig>().Where(e => e.EventId!.EndsWith("_enable", StringComparison.Ordinal))
            .ToDictionary(e => e.EventId![..^"_enable".Length], e => e.DateTo!.TotalWeek);
        var disables = config.RequiredEvents.OfType<TimelineRequiredEventConfig>().Where(e => e.EventId!.EndsWith("_disable", StringComparison.Ordinal))
            .ToDictionary(e => e.EventId![..^"_disable".Length], e => e.Date!.TotalWeek);

        // Comparing the sorted keys proves the pairing in both directions, so the lookup
        // disables[id] below finds a value for each enable.
        Assert.Equal(enables.Keys.Order(), disables.Keys.Order());
        foreach (var (id, enabledUntil) in enables)
        {
            // The comparison is strict: whichever week of the window the enable falls on, the
            // disable comes at least one week later.
            Assert.True(enabledUntil < disables[id], $"{id} is disabled before its enable window has closed.");
            Assert.True(disables[id] <= CalendarEnd, $"{id} is disabled after the end of the calendar.");
        }
    }

    [Fact]
    public void Every_configured_id_has_a_family_listening_and_the_texts_of_its_kind_in_both_languages()
    {
        using var game = ShippedGame();
        var services = game.Resolve<IReadOnlyList<IGameService>>();
        var handlers = new Dictionary<string, object>(StringComparer.Ordinal);
        // Maps each id to the service that hears it. The two checks are independent, since a movie
        // event is found by its enable and disable ids and an observer by its one id. TryAdd keeps
        // the first service when two share an id.
        foreach (var service in services)
        {
            if (service is TimelineEventObserver observer)
                handlers.TryAdd(observer.ObservableEventId, service);
            if (service is MovieEventServiceBase movie)
            {
                handlers.TryAdd(movie.EnableEventId, service);
                handlers.TryAdd(movie.DisableEventId, service);
            }
        }

        var configured = game.Resolve<EventsService>().GetConfiguredEventIds();
        Assert.Equal(configured.Count, configured.Distinct().Count());
        var unheard = configured.Where(id => !handlers.ContainsKey(id)).ToList();
        // Must pass before the loop below, which reads handlers[id] without a check. Collecting
        // the ids first lets one failure name them all.
        Assert.True(unheard.Count == 0, "No family listens for " + string.Join(", ", unheard));

        var table = StringTableCsv.Read(new StringReader(File.ReadAllText(Path.Combine(TestGameHost.GameAssetsDirectory, "localization", "events.csv"))), EventTexts.Table, "events.csv").Table;
        // A later event of a kind is a subclass of the kind's own event and shows the same keys, with the same arguments.
        var kindOf = services.Where(s => handlers.ContainsValue(s)).ToDictionary(s => s.GetType(), TextId);
        foreach (var id in configured.Where(id => !id.EndsWith("_disable", StringComparison.Ordinal)))
        {
            var handler = handlers[id];
            var textId = TextId(handler);
            // If the handler's direct base class is itself a listening event, that event's texts
            // set the standard. Otherwise the lookup gives null and the event is measured against
            // its own texts, which still compares Russian with English.
            var kindId = kindOf.GetValueOrDefault(handler.GetType().BaseType!) ?? textId;
            var kindSuffixes = Suffixes(table, kindId);
            // Two empty lists would be equal, so this minimum stops an id without texts from
            // passing the comparison that follows.
            Assert.True(kindSuffixes.Count >= 4, $"{kindId} has only {kindSuffixes.Count} texts.");
            Assert.Equal(kindSuffixes, Suffixes(table, textId));
            foreach (var suffix in kindSuffixes)
            {
                var kindEntry = table.GetEntry(kindId + suffix)!;
                var entry = table.GetEntry(textId + suffix)!;
                foreach (var language in new[] { "en", "ru" })
                {
                    var text = entry.GetTranslation(language);
                    Assert.False(string.IsNullOrWhiteSpace(text), $"{textId}{suffix} has no {language} text.");
                    // The English text of the kind is the reference for both languages. The
                    // arguments are sorted, so a translation may reorder {money} and {fans}, but
                    // it must use each as many times.
                    Assert.True(Arguments(kindEntry.GetTranslation("en")!).SequenceEqual(Arguments(text!)), $"{textId}{suffix} ({language}) carries other arguments than {kindId}{suffix}.");
                }
            }
        }
    }

    [Fact]
    public void A_company_loaded_in_the_2000s_misses_the_past_windows_and_meets_its_decade_event_once_with_its_own_texts()
    {
        using var events = new EventsGame(money: 50_000_000, fans: 200_000, events: EventsTestSettings.Shipped(), start: (2008, 0, 0));
        var service = events.Game.Resolve<EventsService>();
        var timeline = events.Game.Resolve<TimelineService>();
        var config = Shipped(events.Game);
        var now = TestSettings.TotalWeek(2008, 0, 0);

        // Windows that closed before 2008 are recorded as missed, with no entry; later ones wait on the timeline.
        foreach (var window in config.Events.OfType<TimelineEventConfig>())
        {
            // An id counts as created even if its window was missed, so this list alone does not
            // prove that the timeline has an entry.
            Assert.Contains(window.EventId!, service.CreatedEventIds);
            var entries = timeline.CurrentTimeline!.Events.Where(e => e.EventId == window.EventId).ToList();
            // A window that is already open at the start gets neither check, because its event may
            // or may not still be waiting.
            if (window.DateTo!.TotalWeek < now)
                Assert.Empty(entries);
            else if (window.DateFrom!.TotalWeek > now)
                Assert.InRange(Assert.Single(entries).WeeksTotal, window.DateFrom.TotalWeek, window.DateTo.TotalWeek);
        }

        var entry = Assert.Single(timeline.CurrentTimeline!.Events, e => e.EventId == LastVideoStoreEventService.Id);
        // Stops 20 weeks early, so the save and load happen while the entry is still ahead. The
        // check after loading shows that it was neither lost nor created a second time.
        PlayUntil(events, entry.WeeksTotal - 20);
        events.Game.Resolve<GameSaveService>().Save(events.Company.AutoSave!.Value);
        events.Game.Load(events.Company.AutoSave!.Value);
        Assert.Single(timeline.CurrentTimeline!.Events, e => e.EventId == LastVideoStoreEventService.Id);

        // Counted just before the final stretch, so the check asks for exactly one more toast from
        // here on.
        var before = events.Headers().Count(h => h == "events_studio_lastVideoStore_header");
        PlayUntil(events, entry.WeeksTotal);
        Assert.Equal(before + 1, events.Headers().Count(h => h == "events_studio_lastVideoStore_header"));
        // The price is the dying cinema's share of the money of the week, so it grows with the studio.
        var money = events.Money;
        Assert.Equal(EventBalanceHelper.CashShare(money, 0.02f, 50000), events.Price);
        // Far above the 50000 passed to CashShare, which shows that the price follows the money
        // held.
        Assert.True(events.Price > 500_000);

        var fans = events.Fans;
        events.Apply();
        Assert.Equal(("events_studio_lastVideoStore_header", "events_studio_lastVideoStore_applyResult_body"), (events.Header, events.Body));
        var reward = Assert.IsType<int>(events.Argument("fans"));
        // The expected value uses the constants of DyingCinemaEventService, the kind this event
        // shares its balance with, and the fans held before Apply.
        Assert.Equal(EventBalanceHelper.FollowersShare(fans, DyingCinemaEventService.ApplyFollowersShare, DyingCinemaEventService.ApplyMinFollowersReward), reward);
        events.Continue();
        Assert.Equal(fans + reward, events.Fans);
    }

    /// <summary>Plays week by week, closing the toasts that open (an open toast holds the calendar) unanswered.</summary>
    private static void PlayUntil(EventsGame events, int week)
    {
        // Toasts are closed before each week and one screen is left at the bottom, so a toast
        // opened in the target week stays open for the caller. If that week has already come,
        // nothing is played.
        var screens = events.Game.Host.Screens;
        while (events.Week < week)
        {
            while (screens.OpenScreens.Count > 1)
                screens.CloseTop();
            events.Game.Weeks(1);
        }
    }

    /// <summary>
    /// Finds the id that prefixes a handler's text keys. The order of the cases matters: an
    /// observer of "x_enable" must reach the case that cuts the suffix and gives "x" before the
    /// general observer case, which would return the id whole.
    /// </summary>
    private static string TextId(object handler) => handler switch
    {
        MovieEventServiceBase movie => movie.EventId,
        TimelineEventObserver observer when observer.ObservableEventId.EndsWith("_enable", StringComparison.Ordinal) => observer.ObservableEventId[..^"_enable".Length],
        TimelineEventObserver observer => observer.ObservableEventId,
        _ => throw new InvalidOperationException($"{handler.GetType().Name} is no event."),
    };

    /// <summary>
    /// The suffix keeps its leading underscore, so "x_header" gives "_header" and can be joined
    /// straight onto another id. Ordinal sorting makes two lists comparable.
    /// </summary>
    private static List<string> Suffixes(StringTable table, string id) =>
        table.Entries.Select(e => e.Key).Where(k => k.StartsWith(id + "_", StringComparison.Ordinal)).Select(k => k[id.Length..]).Order(StringComparer.Ordinal).ToList();

    private static List<string> Arguments(string text) => ArgumentPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal).ToList();

    /// <summary>
    /// Matches lower-case names in braces, such as {money}; a placeholder with digits or capitals
    /// would go unnoticed. The generated implementation is why the class is partial.
    /// </summary>
    [GeneratedRegex(@"\{[a-z]+\}")]
    private static partial Regex ArgumentPattern();
}
