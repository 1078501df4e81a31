/*
 * Checks the timeline: entries scheduled for a game week fire a TimelineEventSignal when the
 * calendar reaches that week. Each test gets a fresh CompanyTestGame at week 0 of 1950 whose
 * settings already hold an entry "fixed" for week 2, then schedules more, moves the calendar with
 * Weeks and reads the recorded signals. Recording has to start before the weeks pass, as it sees
 * only later signals. The last test drives TimelineEventObserver through a small probe class
 * instead.
 */
using R3;
using Solvane.Engine.Container;
using Solvane.Features.GameDate;
using Solvane.Features.Timeline;

namespace Solvane.Game.Tests.Features.Timeline;

public sealed class TimelineServiceTests : IDisposable
{
    /// <summary>
    /// The configured entry lies two weeks after the start date, so tests that pass week 2 with the
    /// timeline on see "fixed" among their signals.
    /// </summary>
    private readonly CompanyTestGame _game = new(new Dictionary<string, string>
    {
        [TestSettings.GameSettings] = TestSettings.Game((1950, 0, 0), timeline: [(TestSettings.TotalWeek(1950, 0, 2), "fixed")]),
    });

    /// <summary>
    /// xUnit builds a new instance for each test case, so no entry or date carries over from one
    /// test to another.
    /// </summary>
    public TimelineServiceTests() => _game.CreateAndLoad();

    private TimelineService Timeline => _game.Resolve<TimelineService>();

    /// <summary>
    /// Weeks are counted from year 0 with 48 to a year and 4 to a month: 1950, month 0, week 2 is
    /// 1950 * 48 + 2 = 93602.
    /// </summary>
    private int Today => _game.Calendar.CurrentDate.CurrentValue!.TotalWeek;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Three entries meet in week 2: the configured one, one given by date and one given as an
    /// interval from today. The late entry is scheduled first but fires last, so the week decides
    /// before the scheduling order does.
    /// </summary>
    [Fact]
    public void Entries_fire_on_their_week_one_signal_each_in_scheduling_order()
    {
        var fired = _game.Record<TimelineEventSignal>();
        Timeline.ScheduleEvent(new GameDateModel(1950, 0, 3), "late");
        Timeline.ScheduleEvent(new GameDateModel(1950, 0, 2), "same_week");
        Timeline.ScheduleEvent(new GameDateInterval(0, 0, 2), "same_week");

        _game.Weeks(1);
        Assert.Empty(fired);
        _game.Weeks(1);
        Assert.Equal(["fixed", "same_week", "same_week"], fired.Select(s => s.EventId));
        _game.Weeks(1);
        Assert.Equal("late", fired[^1].EventId);
        Assert.Equal(4, fired.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(-48)]
    public void An_entry_at_or_before_the_current_week_fires_at_once_and_is_not_stored(int weeksFromToday)
    {
        // Sixty weeks lead past "fixed" and far enough that 48 weeks back is still inside the
        // game: week 60 - 48 = 12 after the start. Recording begins afterwards, so "fixed" is not
        // in the list.
        _game.Weeks(60);
        var fired = _game.Record<TimelineEventSignal>();
        var count = Timeline.CurrentTimeline!.Events.Count;
        var date = _game.Calendar.CurrentDate.CurrentValue!;
        var week = Today + weeksFromToday;
        // Splits the week total back into a date. For 0 weeks from today the total is 93660, which
        // gives year 1951, 12 / 4 = month 3 and week 0.
        var target = new GameDateModel(week / 48, week % 48 / 4, week % 4);

        Timeline.ScheduleEvent(target, "now");
        Timeline.ScheduleEvent(new GameDateInterval(0, 0, 0), "zero_interval");

        Assert.Equal(["now", "zero_interval"], fired.Select(s => s.EventId));
        // An unchanged count shows that neither entry was stored, and the same date instance below
        // shows that firing did not touch the calendar.
        Assert.Equal(count, Timeline.CurrentTimeline.Events.Count);
        Assert.Same(date, _game.Calendar.CurrentDate.CurrentValue);
    }

    [Fact]
    public void A_handler_scheduling_during_the_firing_adds_an_immediate_signal_for_today_and_an_entry_for_later()
    {
        var fired = _game.Record<TimelineEventSignal>();
        _game.Bus.Subscribe<TimelineEventSignal>(s =>
        {
            // Without this guard the "echo" signal would reach the handler too and schedule
            // another "echo" at once, without end.
            if (s.EventId != "fixed")
                return;
            Timeline.ScheduleEvent(new GameDateInterval(0, 0, 0), "echo");
            Timeline.ScheduleEvent(new GameDateInterval(0, 0, 1), "next_week");
        });
        var count = Timeline.CurrentTimeline!.Events.Count;

        _game.Weeks(2);
        Assert.Equal(["fixed", "echo"], fired.Select(s => s.EventId));
        // Just "next_week" is added. "fixed" has fired by now but is still counted, since a fired
        // entry stays in the list.
        Assert.Equal(count + 1, Timeline.CurrentTimeline.Events.Count);
        _game.Weeks(1);
        Assert.Equal(["fixed", "echo", "next_week"], fired.Select(s => s.EventId));
    }

    [Fact]
    public void GetEvents_lists_past_entries_too_matching_the_id_exactly()
    {
        Timeline.ScheduleEvent(new GameDateModel(1950, 0, 1), "yearly");
        Timeline.ScheduleEvent(new GameDateModel(1951, 0, 1), "yearly");
        Timeline.ScheduleEvent(new GameDateModel(1951, 0, 1), "Yearly");
        // Ten weeks pass the 1950 entry at week 1 but not the 1951 one at week 49, so the result
        // mixes a fired and a waiting entry.
        _game.Weeks(10);

        var entries = Timeline.GetEvents("yearly")!;

        Assert.Equal([TestSettings.TotalWeek(1950, 0, 1), TestSettings.TotalWeek(1951, 0, 1)], entries.Select(e => e.WeeksTotal));
        // The result holds the stored entry objects themselves, not copies.
        Assert.Same(Timeline.CurrentTimeline!.Events.First(e => e.EventId == "yearly"), entries[0]);
    }

    [Fact]
    public void A_switched_off_timeline_misses_the_weeks_that_pass_and_switching_on_twice_subscribes_once()
    {
        var fired = _game.Record<TimelineEventSignal>();
        Timeline.ScheduleEvent(new GameDateModel(1950, 1, 0), "after");

        // The timeline is off through week 3, so "fixed" in week 2 is missed and is not made up
        // for when it is switched on again. "after" is due in week 4; a doubled subscription would
        // fire it twice.
        Timeline.SetEnabled(false);
        _game.Weeks(3);
        Timeline.SetEnabled(true);
        Timeline.SetEnabled(true);
        Assert.Empty(fired);

        _game.Weeks(1);
        Assert.Equal(["after"], fired.Select(s => s.EventId));
    }

    [Fact]
    public void A_saved_agenda_comes_back_with_its_slot_and_another_company_starts_from_the_configured_one()
    {
        var first = _game.Resolve<Solvane.Core.Company.CompanyService>().CurrentCompany!;
        Timeline.ScheduleEvent(new GameDateModel(1950, 1, 0), "saved");
        // Writes to the first company's slot before the second company replaces it as the loaded
        // one.
        Timeline.Save(first.AutoSave!.Value);

        _game.CreateAndLoad("Second");
        Assert.Single(Timeline.GetEvents("fixed")!);
        // An unknown id gives an empty list, not null.
        Assert.Empty(Timeline.GetEvents("saved")!);
        _game.Load(first.AutoSave!.Value);

        Assert.Equal(TestSettings.TotalWeek(1950, 1, 0), Assert.Single(Timeline.GetEvents("saved")!).WeeksTotal);
    }

    [Fact]
    public void An_event_observer_acts_on_its_own_id_only_and_switches_its_subscriptions_on_and_off_once()
    {
        using var observer = new GameEndedProbe(_game.Bus);
        var extra = new Subject<Unit>();

        observer.SetEnabled(true);
        observer.SetEnabled(true);
        Timeline.FireSignal("game_ended_soon");
        Timeline.FireSignal("game_ended");
        // Nobody listens to the subject yet, so this value is lost and ExtraHits stays at 0.
        extra.OnNext(Unit.Default);
        Assert.Equal(1, observer.Hits);
        Assert.Equal(1, observer.Enabled);

        observer.AddToCd(extra.Subscribe(_ => observer.ExtraHits++));
        extra.OnNext(Unit.Default);
        // Switching off also disposes what was added to Cd, so neither the subject nor the
        // matching signal below raises a count.
        observer.SetEnabled(false);
        extra.OnNext(Unit.Default);
        Timeline.FireSignal("game_ended");

        Assert.Equal(1, observer.Hits);
        Assert.Equal(1, observer.ExtraHits);
    }

    private sealed class GameEndedProbe(SignalBus signalBus) : TimelineEventObserver(signalBus)
    {
        public int Hits { get; private set; }

        public int Enabled { get; private set; }

        public int ExtraHits { get; set; }

        public override string ObservableEventId => "game_ended";

        /// <summary>
        /// Opens the protected Cd to the test, which can then hand over a subscription that ends
        /// with the observer's own.
        /// </summary>
        public void AddToCd(IDisposable subscription) => Cd.Add(subscription);

        protected override void OnEnabled() => Enabled++;

        protected override void OnObservableEventSignal() => Hits++;
    }
}
