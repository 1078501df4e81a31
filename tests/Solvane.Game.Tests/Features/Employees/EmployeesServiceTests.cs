/*
 * Checks how staff are created, hired, levelled and given timed work, by driving the real service
 * through StaffTestGame. Each test founds a company before it touches the staff, because the
 * employees it reads come with the founding. Time moves only when a test calls Weeks, so start
 * dates and completions can be checked to the exact week. Tests subscribe or record before the
 * call they watch and then read both the employee model and the published signals.
 */
using R3;
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Actions;

namespace Solvane.Game.Tests.Features.Employees;

public sealed class EmployeesServiceTests
{
    /// <summary>
    /// Integer division sets the bounds: level 1 at 20 percent gives speed 8 to 12 and mastery 11 -
    /// 2 = 9 to 13. The row with deviation 0 narrows each range to the target alone, so level 7
    /// must give exactly 70, 71 and 72.
    /// </summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(4, 20)]
    [InlineData(7, 0)]
    [InlineData(10, 50)]
    public void New_employees_take_their_level_s_values_spread_by_at_most_the_deviation(int level, int deviationPercent)
    {
        using var staff = new StaffTestGame(EmployeesTestSettings.Employees(deviationPercent: deviationPercent));
        staff.Found();
        // The test rule's targets are 10 × level for speed, one more for mastery and two more for research.
        (int Low, int High) Range(int target) => (target - target * deviationPercent / 100, target + target * deviationPercent / 100);

        // The sample is large because the later checks look for both genders and for both ends of
        // the speed range among these employees. A smaller one would make a missing case more
        // likely by chance.
        var made = Enumerable.Range(0, 200).Select(_ => staff.Staff.CreateEmployee(EmployeeSpecialization.Editor, level, null)).ToList();

        Assert.All(made, e =>
        {
            Assert.Equal((level, 0, EmployeeSpecialization.Editor), (e.Level, e.Experience, e.Specialization));
            Assert.InRange(e.Speed, Range(10 * level).Low, Range(10 * level).High);
            Assert.InRange(e.Mastery, Range(10 * level + 1).Low, Range(10 * level + 1).High);
            Assert.InRange(e.Research, Range(10 * level + 2).Low, Range(10 * level + 2).High);
            // Creating an employee does not hire them; the date stays null until HireEmployee
            // stamps it.
            Assert.Null(e.HireDate);
            // Looks come from the pool of the employee's own gender.
            Assert.StartsWith(e.Gender == EmployeeGender.Male ? "man_" : "woman_", e.SkinConfig!.SkinId);
        });
        Assert.Contains(made, e => e.Gender == EmployeeGender.Male);
        Assert.Contains(made, e => e.Gender == EmployeeGender.Female);
        if (deviationPercent > 0)
        {
            // Both ends of the spread are reached: the draw includes its upper bound.
            Assert.Contains(made, e => e.Speed == Range(10 * level).High);
            Assert.Contains(made, e => e.Speed == Range(10 * level).Low);
        }
    }

    [Fact]
    public void Hiring_replaces_the_post_s_holder_moves_the_newcomer_last_and_stamps_the_hiring_date()
    {
        using var staff = new StaffTestGame();
        staff.Found();
        var candidate = staff.Staff.CreateEmployee(EmployeeSpecialization.Cinematographer, 3, null);
        // The holder is fetched before the hiring, since afterwards the same lookup returns the
        // candidate.
        var former = staff.Employee(EmployeeSpecialization.Cinematographer);
        // The calendar counts months and weeks from zero with four weeks to a month, so five weeks
        // from (1950, 0, 0) lead to month 1, week 1, the date expected below.
        staff.Game.Weeks(5);
        var announced = 0;
        // A reactive property hands its current value to a new subscriber at once. Skip(1) drops
        // that value, so the counter sees only what the hiring announces.
        using var _ = staff.Staff.CurrentEmployees.Skip(1).Subscribe(_ => announced++);

        staff.Staff.HireEmployee(candidate);

        var model = staff.Model;
        // The count stays at six because the newcomer takes the former holder's place instead of
        // adding a seventh employee.
        Assert.Equal(6, model.Employees.Count);
        Assert.Same(candidate, model.Employees[^1]);
        Assert.Same(candidate, model.GetEmployee(EmployeeSpecialization.Cinematographer));
        Assert.DoesNotContain(former, model.Employees);
        Assert.Equal((1950, 1, 1), (candidate.HireDate!.Year, candidate.HireDate.Month, candidate.HireDate.Week));
        // The stamp must be an object of its own, so that the hiring date does not share an
        // instance with the calendar's current date.
        Assert.NotSame(staff.Game.Calendar.CurrentDate.CurrentValue, candidate.HireDate);
        Assert.Equal(1, announced);
        Assert.True(staff.Game.Resolve<CompanyService>().IsAutoSavePending);
    }

    [Fact]
    public void Experience_raises_levels_carrying_the_rest_and_each_level_adds_five_to_every_value()
    {
        using var staff = new StaffTestGame();
        staff.Found();
        var editor = staff.Employee(EmployeeSpecialization.Editor);
        var before = (editor.Speed, editor.Mastery, editor.Research);

        // The test table needs 100 for level 2 and 150 for level 3; level 4 (300) is the cap.
        staff.Staff.AddExperience(EmployeeSpecialization.Editor, 260);

        // 260 - 100 reaches level 2 with 160 left, and 160 - 150 reaches level 3 with 10 left. Two
        // levels at five points each explain the 10 added to every value.
        Assert.Equal((3, 10), (editor.Level, editor.Experience));
        Assert.Equal((before.Speed + 10, before.Mastery + 10, before.Research + 10), (editor.Speed, editor.Mastery, editor.Research));

        // Five levels are asked for but the cap leaves room for one. Only that one pays its five
        // points, making 15 in total, and the 10 experience stays as it was.
        staff.Staff.AddLevel(EmployeeSpecialization.Editor, 5);

        Assert.Equal((4, 10), (editor.Level, editor.Experience));
        Assert.Equal(before.Speed + 15, editor.Speed);
        Assert.Equal(4, staff.Staff.GetLevel(EmployeeSpecialization.Editor));
        // GetLevelModel hands out a different object from the one the employee holds, so a caller
        // does not get the employee's own instance.
        Assert.NotSame(editor.LevelModel, staff.Staff.GetLevelModel(EmployeeSpecialization.Editor));
    }

    [Fact]
    public void An_action_ends_on_the_first_step_six_weeks_after_its_start_with_the_employee_already_idle()
    {
        using var staff = new StaffTestGame();
        staff.Found();
        // Ten weeks are two months of four weeks and two more, which is the (1950, 2, 2) start
        // date checked below.
        staff.Game.Weeks(10);
        var action = new ResearchEmployeeAction { ResearchId = "color_film" };
        var started = staff.Game.Record<EmployeeActionStartedSignal>();
        var completions = new List<(int Week, EmployeeSpecialization Post, IEmployeeAction Action, IEmployeeAction? CurrentInHandler)>();
        // The handler reads CurrentAction while the signal is being delivered. A null there proves
        // the employee was freed before the announcement, so a handler can already give them new
        // work.
        staff.Game.Bus.Subscribe<EmployeeActionCompletedSignal>(s => completions.Add((
            staff.Game.Calendar.CurrentDate.CurrentValue!.TotalWeek,
            s.EmployeeSpecialization,
            s.Action,
            staff.Employee(s.EmployeeSpecialization).CurrentAction)));

        staff.Staff.StartAction(EmployeeSpecialization.SoundEngineer, action);

        var engineer = staff.Employee(EmployeeSpecialization.SoundEngineer);
        Assert.Same(action, Assert.Single(started).Action);
        Assert.Equal(TestSettings.TotalWeek(1950, 2, 2), engineer.CurrentActionStartDate!.TotalWeek);
        // Five weeks stop one step short of the end, which pins the duration from below; the
        // single week after it pins it from above.
        staff.Game.Weeks(5);
        Assert.Empty(completions);
        Assert.Same(action, engineer.CurrentAction);

        staff.Game.Weeks(1);

        var completion = Assert.Single(completions);
        Assert.Equal((TestSettings.TotalWeek(1950, 2, 2) + 6, EmployeeSpecialization.SoundEngineer), (completion.Week, completion.Post));
        Assert.Same(action, completion.Action);
        Assert.Null(completion.CurrentInHandler);
        Assert.Null(engineer.CurrentActionStartDate);
        // The extra weeks show that a finished action is not completed again on later steps.
        staff.Game.Weeks(3);
        Assert.Single(completions);
    }

    [Fact]
    public void A_saved_action_keeps_its_start_date_and_actions_ending_together_complete_in_hiring_order()
    {
        using var staff = new StaffTestGame();
        var company = staff.Found();
        // A newly hired designer stands last in the list, after the VFX designer.
        staff.Staff.HireEmployee(staff.Staff.CreateEmployee(EmployeeSpecialization.ProductionDesigner, 2, null));
        staff.Game.Weeks(10);
        // The designer starts first but is expected to finish second: both actions end in the same
        // week, and the order then follows the employee list, not the order of the starts.
        staff.Staff.StartAction(EmployeeSpecialization.ProductionDesigner, new FilmAnalysisEmployeeAction { MovieId = Guid.NewGuid() });
        staff.Staff.StartAction(EmployeeSpecialization.VFXDesigner, new StudyEmployeeAction { ProgramId = "vfx_books" });
        staff.Game.Weeks(2);
        staff.Game.Resolve<GameSaveService>().Save(company.AutoSave!.Value);

        staff.Game.Load(company.AutoSave.Value);
        var completed = staff.Game.Record<EmployeeActionCompletedSignal>();
        // Two weeks passed before the save, so three more make five and the fourth makes six. Had
        // the load restarted the count, nothing would complete here.
        staff.Game.Weeks(3);
        Assert.Empty(completed);
        staff.Game.Weeks(1);

        Assert.Equal([EmployeeSpecialization.VFXDesigner, EmployeeSpecialization.ProductionDesigner], completed.Select(c => c.EmployeeSpecialization));
        // The program id must survive the save and load together with the concrete action type.
        Assert.Equal("vfx_books", ((StudyEmployeeAction)completed[0].Action).ProgramId);
    }

    [Fact]
    public void Completing_early_ends_the_job_at_once_and_an_idle_employee_is_left_alone()
    {
        using var staff = new StaffTestGame();
        staff.Found();
        var completed = staff.Game.Record<EmployeeActionCompletedSignal>();
        staff.Staff.StartAction(EmployeeSpecialization.Editor, new ResearchEmployeeAction { ResearchId = "sound" });

        staff.Staff.CompleteCurrentAction(EmployeeSpecialization.Editor);
        // The second call finds the editor idle, and the cinematographer never had a job. Neither
        // may publish a signal or throw.
        staff.Staff.CompleteCurrentAction(EmployeeSpecialization.Editor);
        staff.Staff.CompleteCurrentAction(EmployeeSpecialization.Cinematographer);
        // Seven weeks run past the point where the job would have ended by itself, so a second
        // completion would show up in the list.
        staff.Game.Weeks(7);

        Assert.Equal("sound", ((ResearchEmployeeAction)Assert.Single(completed).Action).ResearchId);
        Assert.Null(staff.Employee(EmployeeSpecialization.Editor).CurrentAction);
    }

    [Fact]
    public void Study_opens_once_with_its_analytics_and_a_save_request()
    {
        using var staff = new StaffTestGame();
        staff.Found();

        staff.Staff.UnlockStudyFeature();
        // The repeated call must change nothing, which is why exactly one analytics event is
        // expected below.
        staff.Staff.UnlockStudyFeature();

        Assert.True(staff.Model.IsStudyFeatureUnlocked);
        var unlocked = Assert.Single(staff.Analytics.FeatureUnlocks("study"));
        Assert.Equal(["study", "study", "year", false], unlocked.Parameters.Select(p => p.Value));
        Assert.True(staff.Game.Resolve<CompanyService>().IsAutoSavePending);
    }
}
