/*
 * Checks how the configured events are placed on a company's timeline when it loads, and that
 * saving and loading neither loses nor repeats them. A test builds a game from a JSON table
 * through Game, loads a company and compares the timeline's entries with CreatedEventIds, the
 * record of ids already dealt with. Placement runs during the load, so scripted draws must be
 * queued before CreateAndLoad or SaveAndLoad. A window's event is not put into a month that
 * already holds an entry.
 */
using Solvane.Core.Saves;
using Solvane.Features.Events;
using Solvane.Features.Events.FansEvents;
using Solvane.Features.Timeline;
using Solvane.UI.Core;

namespace Solvane.Game.Tests.Features.Events;

public sealed class EventsServiceTests
{
    /// <summary>
    /// Weeks are absolute, with 4 to a month and 48 to a year. Start opens a year, so Start + 4 and
    /// Start + 8 are the first weeks of the second and third months.
    /// </summary>
    private static readonly int Start = TestSettings.TotalWeek(1950, 0, 0);

    /// <summary>
    /// Without a placement source the window picks are not scripted, so such a test may only expect
    /// what holds for whichever week is picked.
    /// </summary>
    private static CompanyTestGame Game(string events, ScriptedRandomSource? placement = null) =>
        new(new Dictionary<string, string>
        {
            [TestSettings.GameSettings] = TestSettings.Game((1950, 0, 0)),
            [EventsTestSettings.Name] = events,
        }, extraInstallers: placement is null ? null : [new PlacementDraws(placement)]);

    /// <summary>
    /// Saves into the company's automatic save slot and loads that same slot, which makes the
    /// placement run again over what was saved.
    /// </summary>
    private static void SaveAndLoad(CompanyTestGame game, Solvane.Core.Company.CompanyModel company)
    {
        game.Resolve<GameSaveService>().Save(company.AutoSave!.Value);
        game.Load(company.AutoSave!.Value);
    }

    /// <summary>
    /// Only ids beginning with test_ are returned, so a row has to carry that prefix to show up
    /// here.
    /// </summary>
    private static List<TimelineEvent> Entries(CompanyTestGame game) =>
        game.Resolve<TimelineService>().CurrentTimeline!.Events.Where(e => e.EventId!.StartsWith("test_", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// For example, 53 weeks are one year of 48 and 5 more, which is month 1, week 1. 95 is the
    /// last week of a year: 48 and 47 more give month 11, week 3, as months and weeks count from 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(53, 1, 1, 1)]
    [InlineData(93601, 1950, 0, 1)]
    [InlineData(95, 1, 11, 3)]
    public void Total_weeks_turn_back_into_dates(int weeks, int year, int month, int week) =>
        Assert.Equal(new Solvane.Features.GameDate.GameDateModel(year, month, week), EventsService.ToGameDate(weeks));

    [Fact]
    public void Fixed_events_keep_their_dates_and_windows_land_on_the_scripted_week_of_a_free_month()
    {
        var random = new ScriptedRandomSource();
        using var game = Game(EventsTestSettings.Table(
            windows: [("test_window", Start + 10, Start + 19)],
            fixedEvents: [("test_fixed", Start + 11)]), random);
        // The fixed event takes the window's first month, so the window's candidates are the eight weeks after it.
        random.Enqueue(2);
        game.CreateAndLoad();

        // The fixed event occupies the month from Start + 8 to Start + 11, which removes the
        // window's first two weeks. Start + 12 to Start + 19 remain, and the draw of 2 picks the
        // third of them, Start + 14.
        Assert.Equal([(Start + 11, "test_fixed"), (Start + 14, "test_window")], Entries(game).Select(e => (e.WeeksTotal, e.EventId!)));
        Assert.Equal([(0, 8)], random.Asked);
        Assert.Equal(["test_fixed", "test_window"], game.Resolve<EventsService>().CreatedEventIds);
        Assert.True(game.Resolve<Solvane.Core.Company.CompanyService>().IsAutoSavePending);
    }

    [Fact]
    public void A_second_window_in_a_taken_month_waits_unplaced_until_it_has_passed_then_is_recorded_as_missed()
    {
        // Both windows cover the same single month, so whichever week the first event gets,
        // nothing is left for the second.
        using var game = Game(EventsTestSettings.Table(windows: [("test_first", Start + 4, Start + 7), ("test_second", Start + 4, Start + 7)]));
        var company = game.CreateAndLoad();
        Assert.Equal(["test_first"], Entries(game).Select(e => e.EventId));
        Assert.Equal(["test_first"], game.Resolve<EventsService>().CreatedEventIds);

        // Nine weeks go past the windows' last week, Start + 7. The load then records the second
        // id without giving it an entry, so an id in CreatedEventIds does not prove that the event
        // was ever on the timeline.
        game.Weeks(9);
        SaveAndLoad(game, company);

        Assert.Equal(["test_first", "test_second"], game.Resolve<EventsService>().CreatedEventIds);
        Assert.Equal(["test_first"], Entries(game).Select(e => e.EventId));
    }

    [Fact]
    public void Placement_skips_blank_ids_missing_dates_and_reversed_windows_and_never_records_an_open_ended_one()
    {
        // Written out as JSON because the Table helper can only produce complete rows, with an id
        // and every date present.
        using var game = Game("""
            { "EventsConfig": {
              "Events": [
                { "EventId": " ", "DateFrom": { "Year": 1950, "Month": 1, "Week": 0 }, "DateTo": { "Year": 1950, "Month": 2, "Week": 0 } },
                { "EventId": "test_reversed", "DateFrom": { "Year": 1950, "Month": 5, "Week": 0 }, "DateTo": { "Year": 1950, "Month": 2, "Week": 0 } },
                { "EventId": "test_open", "DateFrom": { "Year": 1950, "Month": 5, "Week": 0 } }
              ],
              "RequiredEvents": [ { "EventId": "test_undated" }, null ] } }
            """);
        game.CreateAndLoad();

        Assert.Empty(Entries(game));
        Assert.Empty(game.Resolve<EventsService>().CreatedEventIds);
        // Being configured is separate from being placeable: the three rows with unusable dates
        // still list their ids, windows before fixed events, while the blank id and the null row
        // are left out.
        Assert.Equal(["test_reversed", "test_open", "test_undated"], game.Resolve<EventsService>().GetConfiguredEventIds());
    }

    [Fact]
    public void An_event_due_when_the_services_come_on_reaches_its_family_once_across_a_save_and_a_load()
    {
        var random = new ScriptedRandomSource();
        using var game = Game(EventsTestSettings.Table(
            windows: [(OfficeTour.Id, Start - 8, Start + 8)],
            fixedEvents: [(FansMeeting.Id, Start - 1)]), random);
        var opened = game.Record<OpenScreenSignal>();
        // The office tour's window began before the company: the pick lands on a past week.
        random.Enqueue(0);
        var company = game.CreateAndLoad();
        // The window holds 17 weeks, from Start - 8 to Start + 8 inclusive. The fixed event at
        // Start - 1 blocks the four weeks of its month, which leaves 13. The draw of 0 takes the
        // earliest, Start - 8.
        Assert.Equal([(0, 13)], random.Asked);

        // Both families are bound after the placement, yet both offers opened, the fixed one first.
        Assert.Equal(["events/events_fans_fansMeeting_header", "events/events_fans_officeTour_header"], opened.Select(Header));
        Assert.Empty(Entries(game));

        SaveAndLoad(game, company);
        // Twelve weeks run beyond the window's end at Start + 8, so a second placement of either
        // event would have opened a third toast by then.
        game.Weeks(12);
        Assert.Equal(2, opened.Count);
        Assert.Equal([FansMeeting.Id, OfficeTour.Id], game.Resolve<EventsService>().CreatedEventIds);
    }

    [Fact]
    public void A_row_added_to_the_table_after_a_company_began_reaches_an_old_save_at_its_next_load()
    {
        using var game = Game(EventsTestSettings.None);
        var company = game.CreateAndLoad();
        game.Weeks(3);
        game.Resolve<GameSaveService>().Save(company.AutoSave!.Value);

        // The loaded table is the game's own instance: a new row stands for an update of the game.
        var config = game.Resolve<TimelineEventsConfig>();
        // The date is week 1 of the company's first month, already past after the three weeks
        // played, so the offer is due as soon as the load places it.
        config.RequiredEvents.Add(new TimelineRequiredEventConfig { EventId = OfficeTour.Id, Date = new(1950, 0, 1) });
        var opened = game.Record<OpenScreenSignal>();
        game.Load(company.AutoSave!.Value);
        // The placement asked for an automatic save, which the next frames write.
        game.Host.RunFrames(2);
        game.Load(company.AutoSave!.Value);

        Assert.Equal(["events/events_fans_officeTour_header"], opened.Select(Header));
    }

    [Fact]
    public void An_id_already_placed_is_skipped_but_its_entry_still_blocks_its_month()
    {
        var random = new ScriptedRandomSource();
        using var game = Game(EventsTestSettings.Table(windows: [("test_first", Start + 8, Start + 11)]), random);
        random.Enqueue(0);
        var company = game.CreateAndLoad();
        // The window runs from Start + 8 to Start + 15, two whole months, the first of which is
        // already taken.
        game.Resolve<TimelineEventsConfig>().Events.Add(new TimelineEventConfig { EventId = "test_second", DateFrom = new(1950, 2, 0), DateTo = new(1950, 3, 3) });
        random.Enqueue(0);
        SaveAndLoad(game, company);

        // The second window's first month holds the first event's entry: only its last four weeks were candidates.
        Assert.Equal([(0, 4), (0, 4)], random.Asked);

        Assert.Equal([(Start + 8, "test_first"), (Start + 12, "test_second")], Entries(game).Select(e => (e.WeeksTotal, e.EventId!)));
    }

    /// <summary>
    /// Gives the header's whole reference as text, with the table before the key, as in
    /// events/events_fans_officeTour_header. A screen without component parameters gives null.
    /// </summary>
    private static string? Header(OpenScreenSignal signal) =>
        signal.ScreenParams is Solvane.UI.Core.IScreenComponentsParams parts
            ? parts.GetComponentParams<Solvane.UI.Screens.Toast.Header.ToastHeaderParams>()?.Header.ToString()
            : null;

    /// <summary>The window picks alone draw from the scripted source.</summary>
    private sealed class PlacementDraws(ScriptedRandomSource source) : Solvane.Engine.Container.Installer
    {
        /// <summary>
        /// Only the distribution service receives this source, so Asked lists the window picks
        /// alone and can be compared exactly.
        /// </summary>
        public override void InstallBindings() =>
            Container.Bind<TimelineEventsDistributionService>().FromInstance(new TimelineEventsDistributionService(source));
    }
}
