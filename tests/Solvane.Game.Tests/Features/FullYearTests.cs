using R3;
using Solvane.Core.Company;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Studio;
using Solvane.Features.Timeline;
using Solvane.Game.Tests.Analytics.Kit;

namespace Solvane.Game.Tests.Features;

/// <summary>A new company played for a whole game year through the game loop, frame by frame.</summary>
/// <remarks>
/// Alone, because its load tracker hears the static storage-failure hub, where other tests' damaged files would add
/// events to the exact list it checks.
/// </remarks>
[Collection(ProcessWideCollection.Name)]
public sealed class FullYearTests : IDisposable
{
    private readonly CompanyTestGame _game = new(new Dictionary<string, string>
    {
        [TestSettings.GameSettings] = TestSettings.Game((1950, 0, 0), money: 100000),
        [TestSettings.EpochsSettings] = TestSettings.Epochs(("1", (1940, 0, 0)), ("2", (1950, 6, 2)), ("3", (1970, 0, 0))),
    }, recordAnalytics: true);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_year_of_fixed_steps_announces_the_epoch_and_the_year_at_their_weeks_and_saves_once_per_week_step()
    {
        var company = _game.CreateAndLoad();
        var slot = company.AutoSave!.Value;
        var calendar = _game.Calendar;
        var companies = _game.Resolve<CompanyService>();
        var log = new List<string>();
        calendar.Resume();
        using var steps = calendar.CurrentDate.Skip(1).Subscribe(date =>
        {
            log.Add($"week {date}");
            // Services ask for saves as they please; a step still makes one save.
            companies.AutoSave();
            companies.AutoSave();
        });
        _game.Bus.Subscribe<StudioMaintenanceSignal>(s => log.Add($"maintenance {s.Value}"));
        _game.Bus.Subscribe<OnNewEpochSignal>(s => log.Add($"epoch {s.PreviousEpoch}->{s.NewEpoch}"));
        _game.Bus.Subscribe<CompanySaveSignal>(s => log.Add($"save {calendar.CurrentDate.CurrentValue} to {(s.SaveId == slot ? "auto" : "?")}"));

        var frames = 0;
        while (calendar.CurrentDate.CurrentValue!.TotalWeek < TestSettings.TotalWeek(1951, 0, 0) && frames < 10000)
            frames += _game.Host.App.Run(1);
        _game.Host.App.Run(1);

        var expected = new List<string>();
        var date = new GameDateModel(1950, 0, 0);
        for (var week = 0; week < 48; week++)
        {
            GameDateService.AddDateInterval(date, new GameDateInterval(0, 0, 1));
            expected.Add($"week {date}");
            if (date.Week == 0 && date.Month % 3 == 0)
                expected.Add("maintenance 4500");
            if (date.Equals(new GameDateModel(1950, 6, 2)))
                expected.Add("epoch 1->2");
            expected.Add($"save {date} to auto");
        }

        Assert.Equal(expected, log);
        // 100 steps of 0.02 s sum to just below 2 s, so each week takes 101 fixed steps.
        Assert.InRange(frames, 48 * CompanyTestGame.StepsPerWeek * 60 / 50 - 2, 48 * CompanyTestGame.StepsPerWeek * 60 / 50 + 2);
        Assert.False(companies.IsAutoSavePending);
        Assert.Equal(new GameDateModel(1951, 0, 0), _game.Resolve<GameDateStorageHandler>().Get(slot));
        Assert.Equal(100000 - 4 * 4500, _game.Resolve<MoneyStorageHandler>().Get(slot)!.Value);
        Assert.Equal(TestSettings.TotalWeek(1951, 3, 0), _game.Resolve<TimelineStorageHandler>().Get(slot)!.Events.Last().WeeksTotal);

        // The progression tracker saw the epoch and the year at their weeks, with the common parameters last.
        var analytics = _game.Analytics!;
        // Made without the company creator, this company has no staff; its empty quarterly payrolls belong to the staff tracker.
        Assert.Equal(
            ["epoch_changed", "game_year_reached"],
            analytics.Events.Select(e => e.Name).Where(n => n is not ("onboarding_milestone" or "employees_salary_paid" or "app_first_open" or "app_open" or "game_loaded" or "load_completed" or "screen_view" or "first_launch_shown" or "feature_unlocked")));
        Assert.Equal(
            [
                ("previous_epoch", "epoch_1"), ("new_epoch", "epoch_2"),
                ("movies_in_prev_epoch", 0), ("best_rating_prev_epoch", 0),
                ("game_year", 1950), ("game_week", TestSettings.TotalWeek(1950, 6, 2)), ("studio_level", 1),
                ("company_index", 1), ("movies_released", 0),
            ],
            analytics.Single("epoch_changed").Parameters.Where(p => p.Key != "playtime_total_sec"));
        Assert.Equal(
            [
                ("year", 1951), ("is_new_max_year", true),
                ("movies_in_prev_year", 0), ("best_rating_prev_year", 0), ("money", 82000L),
                ("money_min_prev_year", 82000L), ("fans", 0), ("in_debt", false),
                ("game_year", 1951), ("game_week", TestSettings.TotalWeek(1951, 0, 0)), ("studio_level", 1),
                ("company_index", 1), ("movies_released", 0),
            ],
            analytics.Single("game_year_reached").Parameters.Where(p => p.Key is not ("playtime_total_sec" or "real_sec_prev_year")));

        // The play times are the run's foreground time so far: the seconds of the frames, a week every 2.02 s.
        var year = analytics.Single("game_year_reached");
        var epochPlaytime = (int)analytics.Single("epoch_changed")["playtime_total_sec"]!;
        Assert.InRange(epochPlaytime, 1, (int)year["playtime_total_sec"]! - 1);
        Assert.InRange((int)year["real_sec_prev_year"]!, 48 * 2 - 2, 48 * 2 + 2);
        Assert.Contains(new RecordedUserProperty("max_game_year", "1951"), analytics.UserProperties);
    }
}
