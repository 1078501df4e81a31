/*
 * Checks the calendar: how fixed steps gather into weeks, how intervals carry, how a date maps to
 * an epoch, and in which order a week step tells its listeners. Months run from 0 to 11 and weeks
 * from 0 to 3, so a year has 48 weeks. A test that runs the clock builds a game with
 * GameStartingAt and loads a company, because the calendar starts paused and has no date before a
 * load. Of turns a date into a tuple that can be compared with literals.
 */
using R3;
using Solvane.Core;
using Solvane.Engine.Settings;
using Solvane.Features.GameDate;
using Solvane.Features.Timeline;

namespace Solvane.Game.Tests.Features.GameDate;

public sealed class GameDateServiceTests
{
    /// <summary>
    /// Start date and epochs go in through the constructor because the epochs table is already
    /// checked while the game starts up.
    /// </summary>
    private static CompanyTestGame GameStartingAt((int Year, int Month, int Week) start, params (string Key, (int, int, int) Start)[] epochs) =>
        new(new Dictionary<string, string>
        {
            [TestSettings.GameSettings] = TestSettings.Game(start),
            [TestSettings.EpochsSettings] = TestSettings.Epochs(epochs),
        });

    private static (int Year, int Month, int Week) Of(GameDateModel date) => (date.Year, date.Month, date.Week);

    [Fact]
    public void The_101st_step_of_two_hundredths_advances_one_week_and_the_excess_is_dropped()
    {
        using var game = GameStartingAt((1950, 0, 0));
        game.CreateAndLoad();
        var calendar = game.Calendar;
        calendar.Resume();

        // A hundred float additions of 0.02 end slightly under the 2 s of a week, so progress is
        // almost 1 and the date has not moved.
        game.FixedSteps(100);
        Assert.Equal((1950, 0, 0), Of(calendar.CurrentDate.CurrentValue!));
        Assert.InRange(calendar.WeekProgress, 0.999f, 1f);
        Assert.True(calendar.WeekProgress < 1f);

        game.FixedSteps(1);
        Assert.Equal((1950, 0, 1), Of(calendar.CurrentDate.CurrentValue!));
        Assert.Equal(0f, calendar.WeekProgress);
        Assert.Equal(new GameDateInterval(0, 0, 1), calendar.DeltaTime);
        // The week step only asks for a save; at this point it is still waiting to be written.
        Assert.True(game.Resolve<Solvane.Core.Company.CompanyService>().IsAutoSavePending);

        // Had the 0.02 s above 2.0 been kept, the next week would come one step early.
        game.FixedSteps(CompanyTestGame.StepsPerWeek - 1);
        Assert.Equal((1950, 0, 1), Of(calendar.CurrentDate.CurrentValue!));
        game.FixedSteps(1);
        Assert.Equal((1950, 0, 2), Of(calendar.CurrentDate.CurrentValue!));
    }

    [Fact]
    public void Pausing_keeps_the_gathered_time_and_resuming_re_announces_the_same_date()
    {
        using var game = GameStartingAt((1950, 0, 0));
        game.CreateAndLoad();
        var calendar = game.Calendar;
        var announced = new List<GameDateModel?>();
        using var subscription = calendar.CurrentDate.Subscribe(announced.Add);
        calendar.Resume();
        game.FixedSteps(75);

        calendar.Pause();
        // Nearly five weeks' worth of steps, none of which may count while paused.
        game.FixedSteps(500);
        Assert.True(calendar.IsPaused.CurrentValue);
        Assert.Equal((1950, 0, 0), Of(calendar.CurrentDate.CurrentValue!));
        // 75 steps of 0.02 s are 1.5 s of the 2 s week; the tolerance absorbs float error in the
        // sum.
        Assert.Equal(0.75f, calendar.WeekProgress, 0.001f);

        announced.Clear();
        calendar.Resume();
        // The very same instance is sent again, so listeners must cope with hearing a date that
        // has not changed.
        Assert.Same(calendar.CurrentDate.CurrentValue, Assert.Single(announced));

        // 101 - 75 - 1 = 25 steps bring the total to 100, one short of a week, which shows that
        // the 75 from before the pause were kept.
        game.FixedSteps(CompanyTestGame.StepsPerWeek - 75 - 1);
        Assert.Equal((1950, 0, 0), Of(calendar.CurrentDate.CurrentValue!));
        game.FixedSteps(1);
        Assert.Equal((1950, 0, 1), Of(calendar.CurrentDate.CurrentValue!));
    }

    [Fact]
    public void The_calendar_starts_paused_ignores_the_game_services_switch_and_steps_nothing_before_a_load()
    {
        using var game = GameStartingAt((1950, 0, 0));
        var calendar = game.Calendar;
        Assert.True(calendar.IsPaused.CurrentValue);

        calendar.Resume();
        game.FixedSteps(3 * CompanyTestGame.StepsPerWeek);
        Assert.Null(calendar.CurrentDate.CurrentValue);

        game.CreateAndLoad();
        // Resume is not called again after the load, so the earlier call still holds, and
        // switching the game services off must not stop the calendar.
        game.Resolve<GameServicesHandler>().SetEnabled(false);
        game.FixedSteps(CompanyTestGame.StepsPerWeek);

        Assert.Equal((1950, 0, 1), Of(calendar.CurrentDate.CurrentValue!));
    }

    /// <summary>
    /// In the fourth row, 1 + 9 = 10 weeks make 2 months and week 2; 5 + 20 + 2 = 27 months make 2
    /// years and month 3; 1950 + 2 + 2 = 1954.
    /// </summary>
    [Theory]
    [InlineData(1950, 11, 3, 0, 0, 1, 1951, 0, 0)]
    [InlineData(1960, 10, 2, 0, 3, 0, 1961, 1, 2)]
    [InlineData(1960, 0, 2, 0, 0, 5, 1960, 1, 3)]
    [InlineData(1950, 5, 1, 2, 20, 9, 1954, 3, 2)]
    [InlineData(1950, 11, 3, 0, 0, 0, 1950, 11, 3)]
    [InlineData(1999, 11, 3, 0, 11, 4, 2000, 11, 3)]
    public void Adding_an_interval_carries_weeks_into_months_and_months_into_years(
        int year, int month, int week, int addYears, int addMonths, int addWeeks, int toYear, int toMonth, int toWeek)
    {
        var date = new GameDateModel(year, month, week);

        // The date passed in is changed in place, so a caller that needs the old value must copy
        // it first.
        GameDateService.AddDateInterval(date, new GameDateInterval(addYears, addMonths, addWeeks));

        Assert.Equal((toYear, toMonth, toWeek), Of(date));
    }

    /// <summary>
    /// A start date belongs to its own epoch: 1959/11/3 is still 1, 1960/0/0 is already 2. The 1940
    /// row lies before the first start and falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(1959, 11, 3, 1)]
    [InlineData(1960, 0, 0, 2)]
    [InlineData(1974, 11, 3, 2)]
    [InlineData(1975, 0, 0, 3)]
    [InlineData(1990, 0, 0, 3)]
    [InlineData(1940, 0, 0, 1)]
    public void The_epoch_is_the_last_one_whose_start_is_not_after_the_date(int year, int month, int week, int epoch)
    {
        var config = new GameDateEpochConfig
        {
            Epochs = { [1] = new GameDateModel(1950, 0, 0), [2] = new GameDateModel(1960, 0, 0), [3] = new GameDateModel(1975, 0, 0) },
        };

        Assert.Equal(epoch, config.GetEpoch(new GameDateModel(year, month, week)));
        // A table without epochs also answers 1, whatever the date.
        Assert.Equal(1, new GameDateEpochConfig().GetEpoch(new GameDateModel(year, month, week)));
    }

    /// <summary>
    /// Epochs must be numbered from 1 without gaps, each with a start date; the last row lacks the
    /// whole table.
    /// </summary>
    [Theory]
    [InlineData("""{ "EpochsConfig": { "Epochs": { "1": { "Year": 1950 }, "3": { "Year": 1970 } } } }""", "2 is missing")]
    [InlineData("""{ "EpochsConfig": { "Epochs": { "2": { "Year": 1950 } } } }""", "1 is missing")]
    [InlineData("""{ "EpochsConfig": { "Epochs": { "1": { "Year": 1950 }, "2": null } } }""", "epoch 2 has no start date")]
    [InlineData("""{ }""", "is missing")]
    public void A_broken_epochs_table_stops_start_up_naming_the_file_and_the_field(string json, string problem)
    {
        // The constructor is what should throw; Dispose only runs if a game is built after all.
        var error = Assert.Throws<SettingsAssetException>(() =>
            new CompanyTestGame(new Dictionary<string, string> { [TestSettings.EpochsSettings] = json }).Dispose());

        Assert.Contains("GameDateEpochsSettingsInstaller.json", error.Message);
        Assert.Equal("EpochsConfig", error.FieldPath);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_step_announces_the_date_then_the_timeline_then_the_epoch_change()
    {
        using var game = GameStartingAt((1959, 11, 2), ("1", (1950, 0, 0)), ("2", (1960, 0, 0)), ("3", (1975, 0, 0)));
        game.CreateAndLoad();
        var calendar = game.Calendar;
        var order = new List<string>();
        using var dates = calendar.CurrentDate.Subscribe(d => order.Add($"date {d!.Year}/{d.Month}/{d.Week}"));
        game.Bus.Subscribe<TimelineEventSignal>(s => order.Add($"timeline {s.EventId}"));
        game.Bus.Subscribe<OnNewEpochSignal>(s => order.Add($"epoch {s.PreviousEpoch}->{s.NewEpoch}"));
        var timeline = game.Resolve<TimelineService>();
        timeline.ScheduleEvent(new GameDateModel(1960, 0, 0), "first");
        timeline.ScheduleEvent(new GameDateModel(1960, 0, 0), "second");
        // Drops the entry made by subscribing, which reports the current date at once.
        order.Clear();

        game.Weeks(2);

        // The first entry is no step: setting the paused calendar going announces the current date
        // again. The two events share a date and fire in the order they were scheduled.
        Assert.Equal(
            ["date 1959/11/2", "date 1959/11/3", "date 1960/0/0", "timeline first", "timeline second", "epoch 1->2"],
            order);
        Assert.Equal(2, calendar.GetEpoch());
    }

    [Fact]
    public void A_loaded_date_is_announced_even_when_equal_to_the_current_one()
    {
        using var game = GameStartingAt((1950, 0, 0));
        var company = game.CreateAndLoad();
        var announced = 0;
        using var subscription = game.Calendar.CurrentDate.Subscribe(_ => announced++);

        game.Load(company.AutoSave!.Value);
        game.Load(company.AutoSave!.Value);

        // One announcement comes from subscribing and one from each load, though both loads bring
        // back the same date.
        Assert.Equal(3, announced);
    }
}
