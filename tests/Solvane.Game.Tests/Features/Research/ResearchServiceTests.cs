/*
 * Runs the research feature inside a test company and checks it through its public state, its
 * signals and its analytics events. The constructor founds a company in 1955 on small hand-written
 * settings and gives it 200 research points, and the tests share that state through the properties
 * below. A typical path starts a program with an employee, lets the employee's action run out by
 * advancing the calendar, and then reads what was unlocked. Signals are recorded before the step
 * under test, because the assertions count what arrived from then on.
 */
using Solvane.Core.Company;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Actions;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.Features.Movie.Themes;
using Solvane.Features.Research;
using Solvane.Features.ResearchPoints;
using Solvane.Game.Tests.Features.Employees;
using Solvane.Game.Tests.Features.Movie;
using Solvane.UI.Core;
using Solvane.UI.Screens.Research;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Game.Tests.Features.Research;

public sealed class ResearchServiceTests : IDisposable
{
    /// <summary>
    /// The name under which the constructor hands these settings to the game, next to the epochs
    /// table that goes in the same way.
    /// </summary>
    private const string Name = "ResearchSettingsInstaller";

    // Level 1 opens at once; level 2 needs the second epoch and studio level 3. The producer researches the general
    // and actor programs, the editor the atmosphere ones.
    private const string Settings = """
        {
          "ResearchesCsv": null,
          "ResearchConfig": {
            "AllowedCategories": { "Producer": [ "General", "Actor" ], "Editor": [ "Atmosphere" ], "Cinematographer": [ "Actor" ] },
            "UnlockRules": [
              { "RequiredEpoch": 1, "RequiredStudioLevel": 1, "ResearchLevel": 1 },
              { "RequiredEpoch": 2, "RequiredStudioLevel": 3, "ResearchLevel": 2 },
              { "RequiredEpoch": 2, "RequiredStudioLevel": 4, "ResearchLevel": 3 }
            ],
            "DistributionResearchPrograms": {
              "tv_rights": { "UnlockDistributionType": "TV", "Category": "General", "ResearchPointsCost": 50, "MoneyCost": 20000, "Level": 1 }
            },
            "ThemeResearchPrograms": {
              "new_themes": { "Category": "Actor", "ResearchPointsCost": 10, "MoneyCost": 5000, "Level": 1 },
              "more_themes": { "Category": "Actor", "ResearchPointsCost": 10, "MoneyCost": 5000, "Level": 2 }
            },
            "ScenarioCardResearchPrograms": {
              "new_cards": { "Category": "Atmosphere", "ResearchPointsCost": 10, "MoneyCost": 5000, "Level": 1 }
            },
            "MovieCreationFeatureResearchPrograms": {
              "backdrops": { "UnlockCreationFeatureId": "acting_coach", "Category": "General", "ResearchPointsCost": 30, "MoneyCost": 10000, "Level": 1 },
              "crane": { "UnlockCreationFeatureId": "rehearsals", "Category": "General", "ResearchPointsCost": 30, "MoneyCost": 10000, "Level": 3 }
            }
          }
        }
        """;

    /// <summary>
    /// Owned by this class: created afresh for each test case, since xUnit builds a new instance
    /// per case, and released in Dispose.
    /// </summary>
    private readonly StaffTestGame _staff;

    /// <summary>
    /// The year 1955 lies between the two epoch starts, 1950 and 1960, so the company is in the
    /// first epoch and the level 1 programs are the ones on offer. The 100000 money and 200 points
    /// cover the four programs of the longest test, which together cost 40000 and 100.
    /// </summary>
    public ResearchServiceTests()
    {
        _staff = new StaffTestGame(start: (1955, 0, 0), money: 100000, moreSettings: new Dictionary<string, string>
        {
            [Name] = Settings,
            [TestSettings.EpochsSettings] = TestSettings.Epochs(("1", (1950, 0, 0)), ("2", (1960, 0, 0))),
        });
        // The company has to exist before points are added, as the balance belongs to the loaded
        // company.
        _staff.Found();
        Points.Add(200);
    }

    private CompanyTestGame Game => _staff.Game;

    private ResearchService Research => Game.Resolve<ResearchService>();

    private ResearchPointsService Points => Game.Resolve<ResearchPointsService>();

    /// <summary>
    /// Reads the balance at the moment of the call, so a test can compare it before and after a
    /// step. It needs a loaded company, because the current value is null-forgiven.
    /// </summary>
    private long Money => Game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value;

    /// <summary>
    /// Three employees research three kinds of program side by side, then the producer takes a
    /// fourth. Which theme or card gets unlocked is not fixed by the settings, so the test finds it
    /// by comparing the lists before and after.
    /// </summary>
    [Fact]
    public void Each_kind_unlocks_what_it_names_after_six_weeks_with_its_notice()
    {
        var themes = Game.Resolve<MovieUnlockedThemesService>();
        var cards = Game.Resolve<MovieUnlockedScenarioCardsService>();
        var channels = Game.Resolve<IMovieUnlockedDistributionTypes>();
        var features = Game.Resolve<MovieUnlockedCreationFeaturesService>();
        var lockedThemes = themes.CountLockedThemes();
        // ToList takes a copy, so the later Except compares with the themes as they were before
        // the research, even if the underlying list changes.
        var themesBefore = themes.CurrentThemes.CurrentValue!.Value!.ToList();
        var lockedCards = cards.CountLockedScenarioCards();
        var unlockedChannels = Game.Record<MovieDistributionTypeUnlockedSignal>();
        var screens = Game.Record<OpenScreenSignal>();

        Assert.True(Research.TryResearch(_staff.Employee(EmployeeSpecialization.Producer), "tv_rights"));
        Assert.True(Research.TryResearch(_staff.Employee(EmployeeSpecialization.Cinematographer), "new_themes"));
        Assert.True(Research.TryResearch(_staff.Employee(EmployeeSpecialization.Editor), "new_cards"));
        // One step of the full action length ends the three researches together, as they were
        // started in the same week.
        Game.Weeks(EmployeesService.ActionDurationWeeks);

        Assert.True(channels.IsUnlocked(MovieDistributionType.TV));
        Assert.Equal(MovieDistributionType.TV, Assert.Single(unlockedChannels).Type);
        Assert.Equal(lockedThemes - 1, themes.CountLockedThemes());
        Assert.Equal(lockedCards - 1, cards.CountLockedScenarioCards());
        // Exactly one theme may be new. Its id is then expected in the second notice, which ties
        // the notice to what was really unlocked.
        var newTheme = Assert.Single(themes.CurrentThemes.CurrentValue!.Value!.Except(themesBefore));
        // The notices come in the order the researches were started: the channel, the theme, the
        // card. The recording also holds other opened screens, so it is filtered by the type of
        // its parameters.
        var notices = screens.Select(s => s.ScreenParams).OfType<ResearchEndedToastParams>().Select(p => p.UnlockedName.TableEntryReference.Key).ToList();
        Assert.Equal(3, notices.Count);
        Assert.Contains("tv", notices[0], StringComparison.OrdinalIgnoreCase);
        Assert.Equal(newTheme, notices[1]);
        // The channel is done for good; themes and cards stay listed while some are locked.
        Assert.Equal(["tv_rights"], Research.CurrentResearch.CurrentValue!.CompletedResearchIds);
        // The category has three programs: tv_rights is completed and crane is level 3, which
        // leaves backdrops.
        Assert.Equal(["backdrops"], Research.GetVisibleProgramsIds([ResearchProgramCategory.General]));
        // The theme program was just finished and is still offered, while more_themes stays out
        // because its level 2 is not open.
        Assert.Equal(["new_themes"], Research.GetVisibleProgramsIds([ResearchProgramCategory.Actor]));
        Assert.All(_staff.Model.Employees, e => Assert.Null(e.CurrentAction));

        // The producer can start again because the finished action was cleared, as the line above
        // checks.
        Assert.True(Research.TryResearch(_staff.Employee(EmployeeSpecialization.Producer), "backdrops"));
        Game.Weeks(EmployeesService.ActionDurationWeeks);

        Assert.True(features.IsUnlocked("acting_coach"));
        Assert.Equal(["tv_rights", "backdrops"], Research.CurrentResearch.CurrentValue!.CompletedResearchIds);
        Assert.Empty(Research.GetVisibleProgramsIds([ResearchProgramCategory.General]));
        // The recording goes on collecting, so the three earlier notices are still in it and the
        // newest is the last one.
        Assert.Equal("acting_coach", screens.Select(s => s.ScreenParams).OfType<ResearchEndedToastParams>().Last().UnlockedName.TableEntryReference.Key);
    }

    /// <summary>
    /// The rows sit on both edges of the price of tv_rights, 50 points and 20000 money: one point
    /// short, one unit of money short, and exactly enough, which is accepted.
    /// </summary>
    [Theory]
    [InlineData(49, 100000, false)]
    [InlineData(50, 19999, false)]
    [InlineData(50, 20000, true)]
    public void Points_and_money_short_of_the_cost_refuse_the_start_and_charge_nothing(int points, long money, bool started)
    {
        // Brings the 200 points down to the wanted balance by spending the difference, for example
        // 200 - 49 = 151 for the first row.
        Points.TryMinus(Points.CurrentResearchPoints.CurrentValue!.Value - points);
        Game.SetMoney(money);
        var producer = _staff.Employee(EmployeeSpecialization.Producer);

        // Asking first shows that the check agrees with the attempt and takes nothing itself, or
        // the exact balance of the last row would no longer cover the start.
        Assert.Equal(started, Research.CanResearch(producer, "tv_rights"));
        Assert.Equal(started, Research.TryResearch(producer, "tv_rights"));

        // A start at exactly 50 points leaves 0, while a refusal must leave both balances
        // untouched, including the one that was sufficient.
        Assert.Equal(started ? 0 : points, Points.CurrentResearchPoints.CurrentValue!.Value);
        Assert.Equal(started ? money - 20000 : money, Money);
        // The employee is looked up again instead of reusing the variable, so the assertion reads
        // the state after the attempt.
        Assert.Equal(started, _staff.Employee(EmployeeSpecialization.Producer).CurrentAction is ResearchEmployeeAction { ResearchId: "tv_rights" });
        // A start asks for an autosave and a refusal does not, which also shows that the setup
        // leaves none pending.
        Assert.Equal(started, Game.Resolve<CompanyService>().IsAutoSavePending);
    }

    /// <summary>
    /// Goes through the reasons for a refusal one at a time, then shows what stays allowed. The one
    /// repeated program tried here, new_themes, is accepted for a second employee.
    /// </summary>
    [Fact]
    public void A_busy_employee_a_foreign_category_a_hidden_program_and_a_running_duplicate_are_refused()
    {
        var producer = _staff.Employee(EmployeeSpecialization.Producer);
        var editor = _staff.Employee(EmployeeSpecialization.Editor);

        // The editor is idle and the program is open, so the category alone decides: editors may
        // research Atmosphere and this program is General.
        Assert.False(Research.CanResearch(editor, "tv_rights"));
        // The producer may research both categories, so these two are refused for their levels, 2
        // and 3, which are not open yet.
        Assert.False(Research.CanResearch(producer, "more_themes"));
        Assert.False(Research.CanResearch(producer, "crane"));
        Assert.True(Research.TryResearch(producer, "new_themes"));
        // The same program would suit an idle producer. It is refused now because the line above
        // gave the producer an action.
        Assert.False(Research.CanResearch(producer, "tv_rights"));
        // The cinematographer may research actor programs, and many themes are locked: a second theme research may run.
        Assert.True(Research.CanResearch(_staff.Employee(EmployeeSpecialization.Cinematographer), "new_themes"));
        // The cinematographer was only asked about and not started, so the producer's research is
        // the one that counts.
        Assert.Equal(1, Research.CountRunningResearchesOfType<ResearchProgramThemeConfig>());
        Assert.Equal(EmployeeSpecialization.Editor, Research.GetRequiredSpecialization(ResearchProgramCategory.Atmosphere));
        // Actor is allowed to both the producer and the cinematographer, so there is no single
        // specialization to name and the answer is null. Atmosphere belongs to the editor alone.
        Assert.Null(Research.GetRequiredSpecialization(ResearchProgramCategory.Actor));
    }

    /// <summary>
    /// Passes the epoch and the studio level straight to the refresh, so the 1955 date of the
    /// company plays no part.
    /// </summary>
    [Fact]
    public void A_level_opens_with_its_notice_once_both_its_epoch_and_studio_level_are_reached()
    {
        var screens = Game.Record<OpenScreenSignal>();

        // Epoch 2 is enough for level 2 but studio level 2 is below the required 3, so nothing
        // opens, no notice appears and no save is requested.
        Research.RefreshUnlockedPrograms(2, 2, showToast: true);
        Assert.Empty(screens);
        Assert.False(Game.Resolve<CompanyService>().IsAutoSavePending);

        // Studio level 4 meets the rules of levels 2 and 3 at once, so one call opens both and
        // shows one notice for each.
        Research.RefreshUnlockedPrograms(2, 4, showToast: true);

        // The order is part of the check: the level 1 programs from the setup come first, then
        // more_themes from level 2 and crane from level 3.
        Assert.Equal(["tv_rights", "new_themes", "new_cards", "backdrops", "more_themes", "crane"], Research.CurrentResearch.CurrentValue!.UnlockedPrograms);
        // The casts and Single are strict on purpose of the check: any other screen opened
        // meanwhile, or a toast without exactly one body, fails the test.
        var levels = screens.Select(s => ((ToastParams)s.ScreenParams!).ComponentParams.OfType<ToastBodyParams>().Single().Body.Arguments["level"]).ToList();
        Assert.Equal([2, 3], levels.Cast<int>());
        Assert.True(Game.Resolve<CompanyService>().IsAutoSavePending);
    }

    [Fact]
    public void A_saved_research_whose_program_left_the_settings_ends_with_the_employee_idle_and_nothing_unlocked()
    {
        var screens = Game.Record<OpenScreenSignal>();
        // Starts the action through the employees service, which bypasses the checks of
        // TryResearch and so allows an id that the settings do not contain.
        Game.Resolve<EmployeesService>().StartAction(EmployeeSpecialization.Producer, new ResearchEmployeeAction { ResearchId = "gone_program" });

        // Counting has to look up the program of the running action. An unknown id must count as
        // no theme research and must not throw.
        Assert.Equal(0, Research.CountRunningResearchesOfType<ResearchProgramThemeConfig>());
        Game.Weeks(EmployeesService.ActionDurationWeeks);

        // The employee must be freed even though the program is unknown, or the post would stay
        // busy with a research that cannot be resolved.
        Assert.Null(_staff.Employee(EmployeeSpecialization.Producer).CurrentAction);
        Assert.DoesNotContain(screens, s => s.ScreenParams is ResearchEndedToastParams);
        Assert.Empty(Research.CurrentResearch.CurrentValue!.CompletedResearchIds!);
    }

    [Fact]
    public void A_started_and_a_completed_research_are_reported_with_what_they_unlocked()
    {
        var cards = Game.Resolve<MovieUnlockedScenarioCardsService>();
        var before = cards.CurrentScenarioCards.CurrentValue!.Value!.ToList();

        Assert.True(Research.TryResearch(_staff.Employee(EmployeeSpecialization.Editor), "new_cards"));
        // Read before any week passes, which proves that the event is sent at the start and
        // exactly once.
        var started = _staff.Analytics.Single("research_started");
        Game.Weeks(EmployeesService.ActionDurationWeeks);

        // Compares the values by position, so adding or reordering a parameter breaks this test.
        // The 190 is the balance after payment: 200 points less the cost of 10.
        Assert.Equal(
            ["new_cards", "scenario_card", "atmosphere", 1, 10, 5000, "editor", 190, 6, 1],
            started.Parameters.Select(p => p.Value));
        // The program does not say which card it gives, so the new one is found by difference and
        // then expected in both the completion and the unlock event.
        var card = Assert.Single(cards.CurrentScenarioCards.CurrentValue!.Value!.Except(before));
        var completed = _staff.Analytics.Single("research_completed");
        Assert.Equal(("new_cards", "scenario_card", card, "editor", 0), ((string?)completed["program_id"], (string?)completed["program_type"], (string?)completed["unlocked_id"], (string?)completed["specialization"], (int?)completed["completed"]));
        var unlock = Assert.Single(_staff.Analytics.FeatureUnlocks("scenario_card"));
        Assert.Equal((card, "research", true), ((string?)unlock["feature_id"], (string?)unlock["trigger"], (bool?)unlock["toast_shown"]));
    }

    /// <summary>
    /// Research opens with the second release. A third one follows to show that the unlock is not
    /// reported again.
    /// </summary>
    [Fact]
    public void The_second_released_movie_opens_research_silently_and_once()
    {
        var movies = Game.Resolve<MovieService>();
        // A movie is finished from a screen, which the reviews notice that follows its release replaces.
        Game.Bus.Fire(new OpenScreenSignal("TestScreen", null, OpenScreenSignal.OpenType.Open, null));
        var screens = Game.Record<OpenScreenSignal>();

        // Puts a released movie into the history first and then announces it by its id, so that
        // handlers of the signal can find it there.
        void Release(int seed) => Game.Bus.Fire(new MovieAddedSignal(MovieFixtures.InHistory(movies, MovieFixtures.Released(seed), Game.Calendar.CurrentDate.CurrentValue).Id!.Value));

        Release(1);
        Assert.False(Research.CurrentResearch.CurrentValue!.IsFeatureUnlocked);
        Release(2);
        Release(3);

        Assert.True(Research.CurrentResearch.CurrentValue!.IsFeatureUnlocked);
        var unlock = Assert.Single(_staff.Analytics.FeatureUnlocks("research"));
        Assert.Equal(("research", "movies_count", false), ((string?)unlock["feature_id"], (string?)unlock["trigger"], (bool?)unlock["toast_shown"]));
        // Matches the false toast_shown above: the unlock must not open an image toast.
        Assert.DoesNotContain(screens, s => s.ScreenId == Screens.ImageToast);
    }

    public void Dispose() => _staff.Dispose();
}
