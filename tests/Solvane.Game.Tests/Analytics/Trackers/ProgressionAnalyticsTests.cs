/*
 * Follows a company's progress through analytics: the years it reaches, its lowest balances and
 * debts, studio upgrades, bankruptcy warnings and the two ways a run can end. Each test builds its
 * own recorded game from a start date and a balance, moves it with weeks and money changes, and
 * compares the events with the values left in the device stats. Those stats are kept under the
 * current company's key, so they are read after a company is loaded. Two tests also listen for
 * screens being opened, to prove that a report goes out before the message it belongs to.
 */
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Money;
using Solvane.Features.Studio;
using Solvane.Game.Tests.Analytics.Kit;
using Solvane.Game.Tests.Features;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast.ContinueButton;

namespace Solvane.Game.Tests.Analytics.Trackers;

/// <summary>Alone, like the full-year test: the load tracker of each game hears the static storage-failure hub.</summary>
[Collection(ProcessWideCollection.Name)]
public sealed class ProgressionAnalyticsTests
{
    /// <summary>
    /// Months and weeks in the start date count from zero, so (1999, 11, 3) is the last week of
    /// 1999. The studio rules are replaced only when a test passes its own.
    /// </summary>
    private static CompanyTestGame Game((int, int, int) start, long money = 100000, string? studio = null, params (int, string)[] timeline)
    {
        var settings = new Dictionary<string, string>
        {
            [TestSettings.GameSettings] = TestSettings.Game(start, money: money, timeline: timeline),
        };
        if (studio is not null)
            settings[TestSettings.StudioSettings] = studio;
        return new CompanyTestGame(settings, recordAnalytics: true);
    }

    /// <summary>
    /// Gives null for a missing key, which keeps "not stored" apart from a stored zero. The caller
    /// picks the type the value is stored with, int or long.
    /// </summary>
    private static object? Stat(CompanyTestGame game, string what, bool asLong = false)
    {
        var stats = game.Resolve<AnalyticsDeviceStats>();
        var key = AnalyticsDeviceStats.CompanyKey(what, stats.CurrentCompanyId);
        // The cast to object keeps the int boxed as an int; without it both number branches would
        // become long, and the comparison with an int week would be between different types.
        return !stats.HasKey(key) ? null : asLong ? stats.GetLong(key) : (object)stats.GetInt(key);
    }

    [Fact]
    public void Reaching_2000_reaches_the_milestone_and_a_second_company_there_is_no_new_maximum()
    {
        using var game = Game((1999, 11, 3));
        game.CreateAndLoad("First");
        game.Weeks(1);
        // The second company starts at the same date in the same game, so it reaches 2000 again
        // while the maximum from the first one is still known.
        game.CreateAndLoad("Second");
        game.Weeks(1);

        var years = game.Analytics!.Events.Where(e => e.Name == "game_year_reached").ToList();
        Assert.Equal([(2000, true), (2000, false)], years.Select(e => ((int)e["year"]!, (bool)e["is_new_max_year"]!)));
        Assert.Equal("year_2000", Assert.Single(game.Analytics.Events, e => e.Name == "onboarding_milestone")["milestone"]);
        // The property is sent once, because the second arrival in 2000 raises no maximum.
        Assert.Equal([new RecordedUserProperty("max_game_year", "2000")], game.Analytics.UserProperties.Where(p => p.Name == "max_game_year"));
    }

    [Fact]
    public void The_lowest_balance_of_the_year_and_the_week_the_debt_began_are_followed()
    {
        using var game = Game((1950, 10, 0), money: 50000);
        game.CreateAndLoad();
        game.Weeks(2);
        game.SetMoney(-30000);
        // The debt is dated by the week in which the balance fell, two weeks after the start, and
        // the key disappears as soon as the balance is positive again.
        Assert.Equal(TestSettings.TotalWeek(1950, 10, 2), Stat(game, ProgressionAnalytics.DebtSinceWeekKey));
        game.Weeks(1);
        game.SetMoney(10000);
        Assert.Null(Stat(game, ProgressionAnalytics.DebtSinceWeekKey));

        // Three weeks have passed since month 10 began, so five more cross the last month and land
        // on the first week of 1951.
        game.Weeks(5);

        var year = game.Analytics!.Single("game_year_reached");
        Assert.Equal((-30000L, 10000L, false), ((long)year["money_min_prev_year"]!, (long)year["money"]!, (bool)year["in_debt"]!));
        // The yearly minimum starts again from the balance at the turn of the year, while the
        // overall minimum keeps the -30000 of the year before.
        Assert.Equal(10000L, Stat(game, ProgressionAnalytics.MoneyMinYearKey, asLong: true));
        Assert.Equal(-30000L, Stat(game, ProgressionAnalytics.MoneyMinKey, asLong: true));
    }

    [Fact]
    public void Offers_are_counted_per_target_level_whatever_their_source_and_the_upgrade_reports_them()
    {
        // Level 3 needs a balance of 5000 but costs 4000, and its maintenance is 9000; the
        // different numbers show which one each parameter takes.
        var rules = TestSettings.Studio([(2, null, 1000, 1000), (3, null, 5000, 4000)], [(3, 9000)]);
        using var game = Game((1950, 0, 0), money: 0, studio: rules);
        game.CreateAndLoad();
        var tracker = game.Resolve<ProgressionAnalytics>();
        var upgrades = game.Resolve<StudioUpgradeService>();
        // Reaching the required balance makes the game offer level 2 by itself, which is the first
        // "auto" offer in the list below.
        game.SetMoney(1000);
        Assert.True(upgrades.TryLevelUpStudio());
        var rule3 = game.Resolve<StudioUpgradeConfig>().UpgradeRules[3];
        game.Bus.Fire(new StudioLevelUpAvailableSignal(2, 3, rule3));
        tracker.TrackStudioUpgradeOffered(2, 3, rule3, ProgressionAnalytics.SourceButton);
        // Without a rule nothing is reported and the index does not move: the automatic offer that
        // follows is number 3, not 4.
        tracker.TrackStudioUpgradeOffered(2, 3, null, ProgressionAnalytics.SourceButton);
        game.SetMoney(6000);
        Assert.True(upgrades.TryLevelUpStudio());

        var offers = game.Analytics!.Events.Where(e => e.Name == "studio_upgrade_offered").ToList();
        Assert.Equal(
            [(2, "auto", 1), (3, "auto", 1), (3, "button", 2), (3, "auto", 3)],
            offers.Select(o => ((int)o["target_level"]!, (string)o["source"]!, (int)o["offer_index"]!)));
        var upgraded = game.Analytics.Events.Where(e => e.Name == "studio_upgraded").ToList();
        // The balance is the one before the 4000 is charged, and the offers are those made for
        // level 3 alone, without the one for level 2.
        Assert.Equal(
            [
                ("new_level", 3), ("cost", 4000L), ("money_before", 6000L), ("years_since_required", 0),
                ("offers_count", 3), ("playtime_total_sec", 0), ("maintenance_monthly", 9000L),
            ],
            upgraded[1].Parameters.Take(7));
        Assert.Equal(
            ["studio_level_2", "studio_level_3"],
            game.Analytics.Events.Where(e => e.Name == "onboarding_milestone").Select(e => (string)e["milestone"]!));
        Assert.Equal("3", game.Analytics.UserProperties.Last(p => p.Name == "max_studio_level").Value);
    }

    /// <summary>
    /// An offer made in 1970 for a rule of 1975 would give -5, which is raised to 0; one made in
    /// 1980 gives 5.
    /// </summary>
    [Theory]
    [InlineData(1980, 5)]
    [InlineData(1975, 0)]
    [InlineData(1970, 0)]
    public void Years_since_the_required_year_never_go_below_zero(int offeredIn, int years)
    {
        using var game = Game((offeredIn, 0, 0));
        game.CreateAndLoad();
        var rule = new StudioUpgradeRuleConfig { RequiredDate = new Solvane.Features.GameDate.GameDateModel(1975, 0, 0), RequiredMoney = 1, UpgradeCost = 2 };

        game.Resolve<ProgressionAnalytics>().TrackStudioUpgradeOffered(1, 2, rule, ProgressionAnalytics.SourceButton);

        var offer = game.Analytics!.Single("studio_upgrade_offered");
        Assert.Equal((years, 1975, 2L, 1L), ((int)offer["years_since_required"]!, (int)offer["required_year"]!, (long)offer["cost"]!, (long)offer["required_money"]!));
    }

    [Fact]
    public void Warnings_and_the_game_over_are_reported_before_their_messages_open()
    {
        using var game = Game((1950, 0, 0), money: 1000);
        game.CreateAndLoad();
        var seenWhenOpened = new List<string>();
        var screens = game.Record<OpenScreenSignal>();
        // Notes the latest report at the moment a screen opens. A report sent after its message
        // would leave an earlier event's name in the list.
        game.Bus.Subscribe<OpenScreenSignal>(_ => seenWhenOpened.Add(LastReported(game)));
        game.Bus.Fire(new StudioScreenOpenedSignal());
        // Going back to 100 ends the debt, so each new fall to -5000 counts as another warning,
        // with its index carried on from the last.
        for (var fall = 0; fall < 3; fall++)
        {
            game.SetMoney(-5000);
            PressContinue(screens[^1]);
            game.SetMoney(100);
        }

        game.Weeks(3);
        game.SetMoney(-100);
        PressContinue(screens[^1]);
        // The fourth debt lasts these 12 weeks, and with the 3 before it the company has played
        // 15, the two numbers the game over reports.
        game.Weeks(12);
        game.SetMoney(-200000);

        var warnings = game.Analytics!.Events.Where(e => e.Name == "bankruptcy_warning_shown").ToList();
        Assert.Equal([1, 2, 3, 4], warnings.Select(w => (int)w["warning_index"]!));
        Assert.Equal(
            [("debt", 5000L), ("has_active_movie", false), ("movie_stage", "none"), ("monthly_costs", 1500L), ("warning_index", 1), ("weeks_played", 0)],
            warnings[0].Parameters.Take(6));
        var over = game.Analytics.Single("game_over_shown");
        Assert.Equal(
            [
                ("reason", "bankruptcy"), ("debt", 200000L), ("weeks_in_debt", 12), ("weeks_played", 15),
                ("playtime_company_sec", 0), ("movies_released_company", 0), ("last_movie_rating", 0),
                ("last_movie_profit", 0L), ("money_min", -200000L),
            ],
            over.Parameters.Take(9));
        // One name per opened message: four warnings, then the game over. The last fall deepens an
        // existing debt and brings no fifth warning.
        Assert.Equal(["bankruptcy_warning_shown", "bankruptcy_warning_shown", "bankruptcy_warning_shown", "bankruptcy_warning_shown", "game_over_shown"], seenWhenOpened);
        Assert.Equal(AnalyticsRunEnd.GameOver, game.Resolve<AnalyticsDeviceStats>().PreviousRunEnd);
    }

    // Milestones come along with some reports, and the screen manager reports the message's own screen as it opens
    // it; what matters is which report went out before the message.
    private static string LastReported(CompanyTestGame game) =>
        game.Analytics!.Events.Last(e => e.Name is not ("onboarding_milestone" or "screen_view")).Name;

    /// <summary>
    /// Runs the action of the toast's continue button directly, with no screen shown. It throws if
    /// the signal carries no such button, so a wrong screen fails the test here.
    /// </summary>
    private static void PressContinue(OpenScreenSignal toast) =>
        ((IScreenComponentsParams)toast.ScreenParams!).GetComponentParams<ToastContinueButtonParams>()!.ApplyAction!();

    [Fact]
    public void The_end_of_the_calendar_is_reported_before_its_message_and_marks_the_run_as_ended_by_the_year()
    {
        // The timeline puts the end one week after the start, so a single week reaches it with the
        // balance still at 70000.
        using var game = Game((1950, 0, 0), money: 70000, timeline: [(TestSettings.TotalWeek(1950, 0, 1), "game_ended")]);
        game.CreateAndLoad();
        var seenWhenOpened = new List<string>();
        game.Bus.Subscribe<OpenScreenSignal>(_ => seenWhenOpened.Add(LastReported(game)));

        game.Weeks(1);

        Assert.Equal(["game_end_reached"], seenWhenOpened);
        Assert.Equal(
            [("playtime_company_sec", 0), ("sessions_company", 1), ("fans", 0), ("golden_cats", 0), ("movies_released_company", 0), ("best_rating", 0), ("money", 70000L)],
            game.Analytics!.Single("game_end_reached").Parameters.Take(7));
        // The cause of the end is stored in the device stats as well, with a value different from
        // the one a bankruptcy leaves.
        Assert.Equal(AnalyticsRunEnd.YearEnd, game.Resolve<AnalyticsDeviceStats>().PreviousRunEnd);
        Assert.Equal("game_end", game.Analytics.Single("onboarding_milestone")["milestone"]);
    }
}
