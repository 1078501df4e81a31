/*
 * Checks the staff's pay: the monthly formula, the quarterly payment and its schedule across
 * loads. CalculateSalary is worked out from a bare employee model, while the other tests run a
 * StaffTestGame and let the calendar reach the payment dates. The next payment is a timeline event
 * three months ahead, and the date the current period began is kept in LastSalaryDate. Loading has
 * to keep these two in step.
 */
using Solvane.Core.Saves;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Salary;
using Solvane.Features.Money;
using Solvane.Features.Timeline;

namespace Solvane.Game.Tests.Features.Employees;

public sealed class EmployeesSalaryServiceTests
{
    /// <summary>
    /// For the editor 20 + 30 + 25 = 75, and 75 × 500 / 3 = 12500. A sum of 2 gives 333.3 and is
    /// cut to 333; a sum of 5 gives 833.3 and is cut to 833.
    /// </summary>
    [Theory]
    [InlineData(EmployeeSpecialization.Editor, 20, 30, 25, 12500)]
    [InlineData(EmployeeSpecialization.VFXDesigner, 1, 1, 0, 333)]
    [InlineData(EmployeeSpecialization.SoundEngineer, 2, 2, 1, 833)]
    [InlineData(EmployeeSpecialization.Cinematographer, 0, 0, 0, 0)]
    [InlineData(EmployeeSpecialization.Producer, 40, 40, 40, 0)]
    public void A_monthly_salary_is_the_three_values_times_500_over_3_truncated_and_the_producer_earns_nothing(
        EmployeeSpecialization post, int speed, int mastery, int research, int salary)
    {
        var employee = new EmployeeModel { Specialization = post, Speed = speed, Mastery = mastery, Research = research };

        Assert.Equal(salary, EmployeesSalaryService.CalculateSalary(employee));
    }

    [Fact]
    public void Salaries_are_paid_every_quarter_from_the_founding_date_as_three_months_of_the_five_paid_posts()
    {
        // No studio upkeep, so the balance shows the salaries alone.
        var noUpkeep = new Dictionary<string, string> { [TestSettings.StudioSettings] = TestSettings.Studio([], [(1, 0)]) };
        using var staff = new StaffTestGame(start: (1950, 0, 0), money: 5000, moreSettings: noUpkeep);
        staff.Found();
        var paid = staff.Game.Record<EmployeesSalarySignal>();
        var money = staff.Game.Resolve<MoneyService>();
        var paidOn = new List<(int Year, int Month, int Week, long Money)>();
        // The balance is read inside the handler, at the moment of the signal. The amounts
        // expected below hold because the money is taken before the signal is fired.
        staff.Game.Bus.Subscribe<EmployeesSalarySignal>(_ =>
        {
            var d = staff.Game.Calendar.CurrentDate.CurrentValue!;
            paidOn.Add((d.Year, d.Month, d.Week, money.CurrentMoney.CurrentValue!.Value));
        });
        // Each salary is truncated before the sum is tripled, so three months at 333 make 999 and
        // not 1000.
        var quarter = 3 * staff.Model.Employees.Where(e => e.Specialization != EmployeeSpecialization.Producer).Sum(EmployeesSalaryService.CalculateSalary);
        Assert.Equal(quarter, 3 * EmployeesSalaryService.CalculateMonthlySalaries(staff.Model));
        // Guards the test's own premise: the first payment must already exceed the balance, or the
        // debt checks below would show nothing.
        Assert.True(quarter > 5000);

        // 48 weeks are one year, so the fourth payment falls on the very last week of the run.
        staff.Game.Weeks(4 * 12);

        Assert.Equal([(1950, 3, 0), (1950, 6, 0), (1950, 9, 0), (1951, 0, 0)], paidOn.Select(p => (p.Year, p.Month, p.Week)));
        Assert.All(paid, p => Assert.Equal(quarter, p.Value));
        // Paid in full even into debt.
        Assert.Equal([5000 - quarter, 5000 - 2L * quarter, 5000 - 3L * quarter, 5000 - 4L * quarter], paidOn.Select(p => p.Money));
        var report = staff.Analytics.Events.First(e => e.Name == "employees_salary_paid");
        // Compared by position, so the order of the event's parameters matters. The last is the
        // payment as a share of the balance before it, rounded to three places.
        Assert.Equal([quarter, true, 5000L - quarter, (float)Math.Round(quarter / 5000.0, 3)], report.Parameters.Select(p => p.Value));
        // Before the last payment the balance was already below zero, so there is no share to give
        // and -1 is reported.
        Assert.Equal(-1f, staff.Analytics.Events.Last(e => e.Name == "employees_salary_paid")["salary_share"]);
        Assert.Equal((1951, 0, 0), (staff.Model.LastSalaryDate!.Year, staff.Model.LastSalaryDate.Month, staff.Model.LastSalaryDate.Week));
    }

    [Fact]
    public void Loading_keeps_a_scheduled_payment_and_restarts_the_period_when_none_lies_ahead()
    {
        using var staff = new StaffTestGame(start: (1950, 0, 0));
        var company = staff.Found();
        var timeline = staff.Game.Resolve<TimelineService>();
        // Moves to month 1, week 1 of 1950, inside the first period, so the payment set at the
        // founding still lies ahead.
        staff.Game.Weeks(5);
        staff.Game.Resolve<GameSaveService>().Save(company.AutoSave!.Value);

        staff.Game.Load(company.AutoSave.Value);
        // A second load shows that entries do not pile up: one payment remains, on its old date.
        staff.Game.Load(company.AutoSave.Value);

        var salaries = timeline.GetEvents(EmployeesSalaryTimelineEventsSignals.SalaryEventId)!;
        Assert.Equal([TestSettings.TotalWeek(1950, 3, 0)], salaries.Select(e => e.WeeksTotal));

        // A save whose timeline lost the entry starts a new three-month period from the loaded date.
        timeline.CurrentTimeline!.Events.RemoveAll(e => e.EventId == EmployeesSalaryTimelineEventsSignals.SalaryEventId);
        // Writes the changed timeline to the slot; without this the next load would bring the
        // removed entry back.
        timeline.Save(company.AutoSave.Value);
        staff.Game.Load(company.AutoSave.Value);

        // Three months from the loaded date, month 1 week 1, give month 4 week 1.
        Assert.Equal([TestSettings.TotalWeek(1950, 4, 1)], timeline.GetEvents(EmployeesSalaryTimelineEventsSignals.SalaryEventId)!.Select(e => e.WeeksTotal));
        // The period now begins at the loaded date instead of the founding.
        Assert.Equal(TestSettings.TotalWeek(1950, 1, 1), staff.Model.LastSalaryDate!.TotalWeek);
    }
}
