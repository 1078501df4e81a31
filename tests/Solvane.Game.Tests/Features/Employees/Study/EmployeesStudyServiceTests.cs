/*
 * Checks the study programs from the moment they open to the reward they pay, against the settings
 * in Study. Game founds a company with known money, research points and studio level, so each
 * refusal or charge can be traced to a number. A test asks the study service to start a program,
 * lets the action's weeks pass and then compares the employee's values. Train gives the tests one
 * way to read and write the value a program trains.
 */
using Solvane.Features.Employees;
using Solvane.Features.Employees.Actions;
using Solvane.Features.Employees.Study;
using Solvane.Features.Money;
using Solvane.Features.ResearchPoints;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Game.Tests.Features.Employees.Study;

public sealed class EmployeesStudyServiceTests
{
    // Every tier of the editor's speed, plus his mastery and research books and the producer's effectivity practice.
    // Courses ask an employee of level 3; certification opens with the year 1970 itself.
    internal const string Study = """
        {
          "UnlockRules": [
            { "Category": "Textbooks", "RequiredStudioLevel": 1, "RequiredYear": 0, "RequiredEmployeeLevel": 1 },
            { "Category": "Practice", "RequiredStudioLevel": 2, "RequiredYear": 0, "RequiredEmployeeLevel": 1 },
            { "Category": "Courses", "RequiredStudioLevel": 1, "RequiredYear": 0, "RequiredEmployeeLevel": 3 },
            { "Category": "Certification", "RequiredStudioLevel": 1, "RequiredYear": 1970, "RequiredEmployeeLevel": 1 }
          ],
          "StudyLimitsByCategory": { "Textbooks": 40, "Practice": 60, "Courses": 80, "Certification": 100 },
          "EmployeePrograms": {
            "editor_textbooks_mastery": { "EmployeeSpecialization": "Editor", "ProgramCategory": "Textbooks", "Characteristic": "Mastery", "ResearchPointsCost": 10, "MoneyCost": 1000 },
            "editor_practice_research": { "EmployeeSpecialization": "Editor", "ProgramCategory": "Practice", "Characteristic": "Research", "ResearchPointsCost": 20, "MoneyCost": 2000 },
            "editor_practice_speed": { "EmployeeSpecialization": "Editor", "ProgramCategory": "Practice", "Characteristic": "Speed", "ResearchPointsCost": 20, "MoneyCost": 2000 },
            "editor_courses_speed": { "EmployeeSpecialization": "Editor", "ProgramCategory": "Courses", "Characteristic": "Speed", "ResearchPointsCost": 30, "MoneyCost": 3000 },
            "editor_certification_speed": { "EmployeeSpecialization": "Editor", "ProgramCategory": "Certification", "Characteristic": "Speed", "ResearchPointsCost": 40, "MoneyCost": 4000 },
            "producer_practice_effectivity": { "EmployeeSpecialization": "Producer", "ProgramCategory": "Practice", "Characteristic": "Effectivity", "ResearchPointsCost": 20, "MoneyCost": 2000 }
          }
        }
        """;

    /// <summary>
    /// The reward depends on the tier: textbooks add 1, practice 2, courses 3 and certification 4.
    /// The limit is tested only against the value before the program, so 39 may start under the
    /// textbook limit of 40, and 99 ends at 103 although certification stops at 100.
    /// </summary>
    [Theory]
    [InlineData("editor_textbooks_mastery", 39, 40)]
    [InlineData("editor_practice_research", 10, 12)]
    [InlineData("editor_courses_speed", 60, 63)]
    [InlineData("editor_certification_speed", 79, 83)]
    [InlineData("editor_certification_speed", 99, 103)]
    public void A_finished_program_adds_its_tiers_reward_to_the_value_it_trains_past_the_limit(string programId, int before, int after)
    {
        using var staff = Game((1976, 0, 0));
        var study = staff.Game.Resolve<EmployeesStudyService>();
        var editor = staff.Employee(EmployeeSpecialization.Editor);
        // Courses need an employee of level 3. The field is set directly, so the three values are
        // not raised as they are when a level is gained through the service.
        editor.Level = 3;
        var program = study.GetProgram(programId)!;
        // Train returns a reference, so this assignment writes straight into the employee's field.
        Train(editor, program.Characteristic) = before;
        // The sum of the two values the program does not train, compared again at the end to show
        // that nothing else moved.
        var untouched = (editor.Mastery + editor.Speed + editor.Research) - before;

        Assert.True(study.TryStudy(editor, programId));
        // The cost is taken when the program starts, before any week passes: the mastery textbooks
        // leave 200 - 10 = 190 points and 100000 - 1000 = 99000 money.
        Assert.Equal(200 - program.ResearchPointsCost, staff.Game.Resolve<ResearchPointsService>().CurrentResearchPoints.CurrentValue!.Value);
        Assert.Equal(100000 - program.MoneyCost, staff.Game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value);
        Assert.IsType<StudyEmployeeAction>(editor.CurrentAction);
        staff.Game.Weeks(EmployeesService.ActionDurationWeeks);

        Assert.Null(editor.CurrentAction);
        Assert.Equal(after, Train(editor, program.Characteristic));
        Assert.Equal(untouched, editor.Mastery + editor.Speed + editor.Research - after);
    }

    /// <summary>
    /// Effectivity belongs to the company's staff model and not to the producer, so the usual
    /// practice reward of 2 is looked for there.
    /// </summary>
    [Fact]
    public void The_producers_effectivity_program_raises_the_companys_effectivity_and_none_of_his_own_values()
    {
        using var staff = Game((1976, 0, 0));
        var producer = staff.Employee(EmployeeSpecialization.Producer);
        var own = (producer.Mastery, producer.Speed, producer.Research);
        var effectivity = staff.Model.ProducerEffectivity;

        Assert.True(staff.Game.Resolve<EmployeesStudyService>().TryStudy(producer, "producer_practice_effectivity"));
        staff.Game.Weeks(EmployeesService.ActionDurationWeeks);

        Assert.Equal(effectivity + 2, staff.Model.ProducerEffectivity);
        Assert.Equal(own, (producer.Mastery, producer.Speed, producer.Research));
    }

    [Fact]
    public void A_value_at_its_tiers_limit_the_employee_level_and_short_funds_refuse_and_charge_nothing()
    {
        using var staff = Game((1976, 0, 0));
        var study = staff.Game.Resolve<EmployeesStudyService>();
        var editor = staff.Employee(EmployeeSpecialization.Editor);
        // 60 is exactly the practice limit, so this row of checks proves that a value equal to the
        // limit is already refused.
        editor.Speed = 60;
        // One level short of what courses ask, which keeps that tier out of the editor's list
        // until the level is raised below.
        editor.Level = 2;

        Assert.False(study.TryStudy(editor, "editor_practice_speed"));
        Assert.DoesNotContain(EmployeeStudyProgramCategory.Courses, study.GetAvailableCategories(editor));
        Assert.False(study.CanStudy(editor, "editor_courses_speed"));
        editor.Level = 3;
        Assert.Contains(EmployeeStudyProgramCategory.Courses, study.GetAvailableCategories(editor));
        Assert.Equal(["editor_courses_speed"], study.GetProgramsIds(editor, [EmployeeStudyProgramCategory.Courses]));
        // One short of the 3000 the course costs, while the research points are still plentiful,
        // so money alone causes the refusal.
        staff.Game.SetMoney(2999);
        Assert.False(study.TryStudy(editor, "editor_courses_speed"));
        staff.Game.SetMoney(3000);
        // 200 - 171 leaves 29 points, one short of the 30 needed, and the money is now exactly
        // enough. This time only the points can refuse.
        staff.Game.Resolve<ResearchPointsService>().TryMinus(171);
        Assert.False(study.TryStudy(editor, "editor_courses_speed"));

        Assert.Null(editor.CurrentAction);
        // Still 29, so neither refusal took points. The money staying at 3000 shows that it is not
        // charged before the points are found to be missing.
        Assert.Equal(29, staff.Game.Resolve<ResearchPointsService>().CurrentResearchPoints.CurrentValue!.Value);
        Assert.Equal(3000, staff.Game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value);
    }

    [Fact]
    public void Study_opens_on_the_first_step_of_1970_where_the_year_bound_tier_announces_itself()
    {
        // Month 11, week 3 is the last week of 1969 when both count from zero, so a single step
        // leads into 1970.
        using var staff = Game((1969, 11, 3));
        var study = staff.Game.Resolve<EmployeesStudyService>();
        var editor = staff.Employee(EmployeeSpecialization.Editor);
        // Recording starts after the company is founded and loaded, so the lists hold only what
        // the step into 1970 publishes.
        var screens = staff.Game.Record<OpenScreenSignal>();
        var available = staff.Game.Record<EmployeesStudyAvailableSignal>();

        // The tiers whose rules hold opened silently at the load, but none can be used before 1970.
        Assert.Equal([EmployeeStudyProgramCategory.Textbooks, EmployeeStudyProgramCategory.Practice, EmployeeStudyProgramCategory.Courses],
            study.CurrentStudy.CurrentValue!.UnlockedCategories);
        // An unlocked tier is not enough by itself: while the whole feature is closed, the
        // available categories are empty and CanStudy refuses.
        Assert.False(staff.Model.IsStudyFeatureUnlocked);
        Assert.Empty(study.GetAvailableCategories(editor));
        Assert.False(study.CanStudy(editor, "editor_textbooks_mastery"));

        staff.Game.Weeks(1);

        Assert.True(staff.Model.IsStudyFeatureUnlocked);
        // Only certification waits for the year, so one toast is expected; the other tiers were
        // already open and must not announce themselves now.
        var notice = Assert.Single(screens, s => s.ScreenId == Screens.ImageToast);
        var body = ((ToastParams)notice.ScreenParams!).ComponentParams.OfType<ToastBodyParams>().Single().Body;
        Assert.Equal("category_certification", ((Solvane.Engine.Localization.LocalizedString)body.Arguments["category"]!).TableEntryReference.Key);
        Assert.NotEmpty(available);
        var unlock = Assert.Single(staff.Analytics.FeatureUnlocks("study_category"), e => (string?)e["feature_id"] == "certification");
        Assert.Equal(("year", true), ((string?)unlock["trigger"], (bool?)unlock["toast_shown"]));
        Assert.True(study.CanStudy(editor, "editor_textbooks_mastery"));
    }

    [Fact]
    public void A_saved_study_whose_program_left_the_settings_ends_with_the_employee_idle_and_nothing_gained()
    {
        using var staff = Game((1976, 0, 0));
        var editor = staff.Employee(EmployeeSpecialization.Editor);
        var values = (editor.Mastery, editor.Speed, editor.Research, staff.Model.ProducerEffectivity);
        // The action is started through the staff service, because TryStudy looks the program up
        // and this id is not in the settings. That puts the employee in the state a save with a
        // removed program would leave.
        staff.Staff.StartAction(EmployeeSpecialization.Editor, new StudyEmployeeAction { ProgramId = "gone_program" });

        staff.Game.Weeks(EmployeesService.ActionDurationWeeks);

        Assert.Null(editor.CurrentAction);
        // The producer's effectivity is compared too, since a program can raise that instead of an
        // employee's value.
        Assert.Equal(values, (editor.Mastery, editor.Speed, editor.Research, staff.Model.ProducerEffectivity));
    }

    /// <summary>
    /// Studio level 2 satisfies the practice rule, and the 200 points and 100000 money cover any
    /// program in Study. The caller owns the returned game and must dispose it.
    /// </summary>
    private static StaffTestGame Game((int Year, int Month, int Week) start)
    {
        // The game settings go in through moreSettings, which StaffTestGame applies last. They
        // therefore replace its default ones, including the start date.
        var staff = new StaffTestGame(EmployeesTestSettings.WithStudy(Study), moreSettings: new Dictionary<string, string>
        {
            [TestSettings.GameSettings] = TestSettings.Game(start, money: 100000, researchPoints: 200, studioLevel: 2),
        });
        staff.Found();
        return staff;
    }

    /// <summary>
    /// Returning a reference lets one call serve for both reading and assigning. It needs the three
    /// values to be fields, as a reference to an ordinary property does not compile.
    /// </summary>
    private static ref int Train(EmployeeModel employee, EmployeeCharacteristic characteristic)
    {
        switch (characteristic)
        {
            case EmployeeCharacteristic.Mastery:
                return ref employee.Mastery;
            case EmployeeCharacteristic.Speed:
                return ref employee.Speed;
            case EmployeeCharacteristic.Research:
                return ref employee.Research;
            default:
                // Effectivity ends up here, because it has no field on the employee.
                throw new ArgumentOutOfRangeException(nameof(characteristic));
        }
    }
}
