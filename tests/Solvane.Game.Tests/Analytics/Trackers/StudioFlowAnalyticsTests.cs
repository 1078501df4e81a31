/*
 * Plays a research and a study side by side in one company and compares the analytics events with
 * an expected sequence. The settings allow one program for each employee, so the counts and costs
 * in the events follow from the texts below. The company is created, loaded and made current in
 * the stats, the recording is cleared, and then the screen is reported, both actions start, the
 * weeks pass and the screen is reported again. The events are first checked for order, then for
 * their parameter names, and last for their values.
 */
using Solvane.Core.Company;
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Study;
using Solvane.Features.Movie.Themes;
using Solvane.Features.Research;
using Solvane.Features.ResearchPoints;
using Solvane.Game.Tests.Analytics.Kit;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Employees;

namespace Solvane.Game.Tests.Analytics.Trackers;

/// <summary>
/// One research and one study made through the services and the calendar, with the research screen's own report
/// made as the screen makes it, read back from the recording provider in order with their parameters.
/// </summary>
public sealed class StudioFlowAnalyticsTests
{
    // The producer researches a new theme; the editor studies from a textbook.
    private const string Research = """
        {
          "ResearchesCsv": null,
          "ResearchConfig": {
            "AllowedCategories": { "Producer": [ "Actor" ] },
            "UnlockRules": [ { "RequiredEpoch": 1, "RequiredStudioLevel": 1, "ResearchLevel": 1 } ],
            "ThemeResearchPrograms": { "new_themes": { "Category": "Actor", "ResearchPointsCost": 10, "MoneyCost": 5000, "Level": 1 } }
          }
        }
        """;

    /// <summary>
    /// The limit of 40 for textbooks comes back as the cap in the study's event, and the two costs
    /// come back as its money and research points.
    /// </summary>
    private const string Study = """
        {
          "UnlockRules": [ { "Category": "Textbooks", "RequiredStudioLevel": 1, "RequiredYear": 0, "RequiredEmployeeLevel": 1 } ],
          "StudyLimitsByCategory": { "Textbooks": 40 },
          "EmployeePrograms": {
            "editor_textbooks_mastery": { "EmployeeSpecialization": "Editor", "ProgramCategory": "Textbooks", "Characteristic": "Mastery", "ResearchPointsCost": 10, "MoneyCost": 1000 }
          }
        }
        """;

    /// <summary>
    /// The expected events in order, with the parameters each must begin with. The same names
    /// select which recorded events are compared, so an event of a new kind is ignored, but an
    /// extra one of a listed kind breaks the test.
    /// </summary>
    private static readonly (string Event, string[] Keys)[] Steps =
    [
        (AnalyticsEvents.ResearchOpened, ["specialization", "rp_balance", "programs_visible", "programs_affordable", "max_level", "completed", "is_first_open"]),
        (AnalyticsEvents.ResearchStarted, ["program_id", "program_type", "category", "level", "rp_cost", "money_cost", "specialization", "rp_after", "duration_weeks", "research_seq"]),
        (AnalyticsEvents.OnboardingMilestone, ["milestone"]),
        (AnalyticsEvents.EmployeeStudyStarted, ["specialization", "program_id", "category", "characteristic", "money_cost", "rp_cost", "value_before", "cap", "duration_weeks", "studies_total"]),
        (AnalyticsEvents.OnboardingMilestone, ["milestone"]),
        (AnalyticsEvents.ResearchCompleted, ["program_id", "program_type", "unlocked_id", "level", "specialization", "completed", "unlocked_themes", "unlocked_cards", "unlocked_features"]),
        (AnalyticsEvents.FeatureUnlocked, ["feature_type", "feature_id", "trigger", "toast_shown"]),
        (AnalyticsEvents.ResearchOpened, ["specialization", "rp_balance", "programs_visible", "programs_affordable", "max_level", "completed", "is_first_open"]),
    ];

    [Fact]
    public void A_research_and_a_study_report_each_step_in_order_with_its_parameters()
    {
        using var game = new CompanyTestGame(
            new Dictionary<string, string>
            {
                [EmployeesTestSettings.Name] = EmployeesTestSettings.WithStudy(Study),
                [TestSettings.GameSettings] = TestSettings.Game((1976, 0, 0), money: 100000, researchPoints: 200, studioLevel: 2),
                ["ResearchSettingsInstaller"] = Research,
            },
            recordAnalytics: true);
        var company = game.Resolve<CompanyCreatorService>().CreateNewCompany("Northlight", "Mara Vell", EmployeeGender.Female, null);
        game.Load(company.AutoSave!.Value, GameLoadSource.NewCompany);
        // Stats kept per company are stored under the current company's id, so it is set before
        // anything is tracked.
        game.Resolve<AnalyticsDeviceStats>().SetCurrentCompany(company.Id!.Value);
        var staff = game.Resolve<EmployeesService>().CurrentEmployees.CurrentValue!;
        var producer = staff.GetEmployee(EmployeeSpecialization.Producer)!;
        var editor = staff.GetEmployee(EmployeeSpecialization.Editor)!;
        // Mastery is read before the study starts, because the event must carry the value the
        // editor had then.
        var masteryBefore = editor.Mastery;
        // A copy of the themes before the research; the unlocked one is found later as the
        // difference from it.
        var themes = game.Resolve<MovieUnlockedThemesService>().CurrentThemes.CurrentValue!.Value!.ToList();
        var research = game.Resolve<ResearchService>();
        var tracker = game.Resolve<ResearchAnalytics>();
        // Creating and loading the company may have recorded events too, so the sequence is
        // counted from here.
        game.Analytics!.Clear();

        tracker.TrackResearchOpened(EmployeeSpecialization.Producer);
        Assert.True(research.TryResearch(producer, "new_themes"));
        Assert.True(game.Resolve<EmployeesStudyService>().TryStudy(editor, "editor_textbooks_mastery"));
        // Both actions were started in the same week and run over these weeks together; the
        // research's completion and the unlocked theme are reported during them.
        game.Weeks(EmployeesService.ActionDurationWeeks);
        tracker.TrackResearchOpened(EmployeeSpecialization.Producer);

        var names = Steps.Select(s => s.Event).ToHashSet();
        var reported = game.Analytics.Events.Where(e => names.Contains(e.Name)).ToList();
        Assert.Equal(Steps.Select(s => s.Event), reported.Select(e => e.Name));
        // Only the beginning of each parameter list is compared: parameters added at the end are
        // accepted, but a renamed or moved one fails.
        for (var i = 0; i < Steps.Length; i++)
            Assert.Equal(Steps[i].Keys, reported[i].Keys.Take(Steps[i].Keys.Length));

        Assert.Equal(["producer", 200, 1, 1, 1, 0, true], Values(reported[0], Steps[0].Keys));
        // The research takes 10 of the 200 points, so 190 are left, and it is the company's first,
        // with sequence number 1.
        Assert.Equal(["new_themes", "theme", "actor", 1, 10, 5000, "producer", 190, 6, 1], Values(reported[1], Steps[1].Keys));
        Assert.Equal(["first_research", "first_study"], [reported[2]["milestone"], reported[4]["milestone"]]);
        Assert.Equal(["editor", "editor_textbooks_mastery", "textbooks", "mastery", 1000, 10, masteryBefore, 40, 6, 1], Values(reported[3], Steps[3].Keys));
        // The program does not name the theme it unlocks, so the test takes it from the change in
        // the list and also requires that exactly one was added.
        var unlocked = Assert.Single(game.Resolve<MovieUnlockedThemesService>().CurrentThemes.CurrentValue!.Value!.Except(themes));
        // The theme count already includes the new theme. The comparison stops after seven values
        // and leaves out the counts of cards and features.
        Assert.Equal(["new_themes", "theme", unlocked, 1, "producer", 0, themes.Count + 1], Values(reported[5], Steps[5].Keys).Take(7));
        Assert.Equal(["theme", unlocked, "research", true], Values(reported[6], Steps[6].Keys));
        // The same specialization was opened before the research, so the second report is no
        // longer a first opening.
        Assert.Equal(false, reported[7]["is_first_open"]);
    }

    private static object?[] Values(RecordedEvent reported, IEnumerable<string> keys) => keys.Select(k => reported[k]).ToArray();
}
