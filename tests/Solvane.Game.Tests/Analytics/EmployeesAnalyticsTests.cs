/*
 * Checks the events EmployeesAnalytics sends for searches, hires, declined candidates and
 * salaries, and the staff's share in the monthly costs ProgressionAnalytics reports. Most tests
 * run a StaffTestGame and compare recorded events with values worked out from the same staff; two
 * build the tracker by hand with a lookup that is given no services. The tracker remembers the
 * search and the candidates shown, so the calls must follow the order of play: search, show, then
 * hire or decline.
 */
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Hiring;
using Solvane.Features.Employees.Salary;
using Solvane.Features.Studio;
using Solvane.Game.Tests.Analytics.Kit;
using Solvane.Game.Tests.Features.Employees;

namespace Solvane.Game.Tests.Analytics;

/// <summary>The trackers that read the staff, in the running game: they find the staff, money and calendar services themselves.</summary>
public sealed class EmployeesAnalyticsTests
{
    [Fact]
    public void A_hire_reports_the_search_the_old_holder_and_the_newcomer_and_reaches_the_first_hire()
    {
        using var staff = new StaffTestGame(money: 1_000_000);
        staff.Found();
        // These weeks are the 9 expected in the hire event.
        staff.Game.Weeks(9);
        var tracker = staff.Game.Resolve<EmployeesAnalytics>();
        var old = staff.Employee(EmployeeSpecialization.Editor);
        // The search reports itself through the hiring service, with no tracker call here. Level 4
        // costs 40000, so money_after is 960000.
        var found = staff.Game.Resolve<EmployeesHiringService>().TrySearch(EmployeeSpecialization.Editor, 4)!;
        tracker.RegisterCandidatesShown(found);

        // Has to come before HireEmployee: the tracker reads the old holder from the staff, and
        // after the hire it would compare the newcomer with himself.
        tracker.TrackHired(EmployeeSpecialization.Editor, 2, found.Candidate_02);
        staff.Staff.HireEmployee(found.Candidate_02);
        tracker.TrackCandidatesDeclined();

        var search = staff.Analytics.Single("employee_search_started");
        Assert.Equal((1, old.Speed + old.Mastery + old.Research, 1_000_000L - 40000), (search["current_level"], search["current_stats_sum"], search["money_after"]));
        var hired = staff.Analytics.Single("employee_hired");
        var newcomer = found.Candidate_02;
        var oldSum = old.Speed + old.Mastery + old.Research;
        var newSum = newcomer.Speed + newcomer.Mastery + newcomer.Research;
        // Values are compared by position, so a change in parameter order fails too. The search
        // level 4 and its cost 40000 are not passed to TrackHired; the tracker has them from the
        // search.
        Assert.Equal(
            new object?[]
            {
                "editor", 2, 4, 40000, 1, newcomer.Level, oldSum, newSum,
                EmployeesSalaryService.CalculateSalary(old), EmployeesSalaryService.CalculateSalary(newcomer), 9, oldSum < newSum, 1,
            },
            hired.Parameters.Select(p => p.Value));
        Assert.Equal("first_hire", staff.Analytics.Single("onboarding_milestone")["milestone"]);
        // Closing after the hire is no decline.
        Assert.DoesNotContain(staff.Analytics.Events, e => e.Name == "employee_candidates_declined");
    }

    [Fact]
    public void Declined_candidates_are_reported_once_against_the_current_holder()
    {
        using var staff = new StaffTestGame(money: 1_000_000);
        staff.Found();
        var tracker = staff.Game.Resolve<EmployeesAnalytics>();
        var found = staff.Game.Resolve<EmployeesHiringService>().TrySearch(EmployeeSpecialization.VFXDesigner, 3)!;
        tracker.RegisterCandidatesShown(found);

        tracker.TrackCandidatesDeclined();
        // The first call uses up the shown candidates, so closing again has nothing left to
        // report.
        tracker.TrackCandidatesDeclined();

        var declined = staff.Analytics.Single("employee_candidates_declined");
        var candidates = new[] { found.Candidate_01, found.Candidate_02 };
        var best = candidates.Max(c => c.Speed + c.Mastery + c.Research);
        var holder = staff.Employee(EmployeeSpecialization.VFXDesigner);
        var current = holder.Speed + holder.Mastery + holder.Research;
        // Best level and best skill sum are taken separately and may belong to different
        // candidates. The last value is true when the holder is at least as good as the best sum,
        // a tie included.
        Assert.Equal(
            new object?[] { "vfx_designer", 3, 30000, candidates.Max(c => c.Level), best, current, current >= best },
            declined.Parameters.Select(p => p.Value));
    }

    [Fact]
    public void A_report_that_fails_is_logged_and_never_reaches_the_search_the_hire_or_the_salary_day()
    {
        using var kit = new AnalyticsKit();
        var tracker = new EmployeesAnalytics(new RecordingAnalytics(), kit.DeviceStats, kit.Milestones, AnalyticsServiceLookup.Of(), kit.Log);
        // From here on the preferences throw. The search and the hire each end in a warning
        // instead of an exception, while the salary report raises none.
        kit.Preferences.Failure = new IOException("preferences gone");

        tracker.TrackSearchStarted(EmployeeSpecialization.Editor, 2, 1000);
        tracker.TrackHired(EmployeeSpecialization.Editor, 1, new EmployeeModel());
        tracker.TrackSalaryPaid(100, true, 1000);

        // Keeps the text between the prefix and " not reported", which leaves just the name of the
        // report.
        Assert.Equal(["Hiring search", "Hire"], kit.Warnings.Select(w => w.Message["[Analytics] ".Length..w.Message.IndexOf(" not reported", StringComparison.Ordinal)]));
    }

    [Fact]
    public void A_salary_against_no_money_reports_no_share()
    {
        var analytics = new RecordingAnalytics();
        using var kit = new AnalyticsKit();
        var tracker = new EmployeesAnalytics(analytics, kit.DeviceStats, kit.Milestones, AnalyticsServiceLookup.Of(), kit.Log);

        tracker.TrackSalaryPaid(12500, true, 0);
        tracker.TrackSalaryPaid(12500, true, 100000);

        // With no money there is nothing to divide by, so the share is -1, a value no real share
        // can have. Against 100000 it is 12500 / 100000 = 0.125.
        Assert.Equal(new object?[] { 12500, true, 0L, -1f }, analytics.Events[0].Parameters.Select(p => p.Value));
        Assert.Equal(0.125f, analytics.Events[1]["salary_share"]);
    }

    [Fact]
    public void The_progression_tracker_counts_the_staff_s_salaries_in_the_monthly_costs()
    {
        using var staff = new StaffTestGame();
        staff.Found();
        var maintenance = staff.Game.Resolve<StudioMaintenanceConfig>().GetMonthlyCost(1);
        var salaries = EmployeesSalaryService.CalculateMonthlySalaries(staff.Model);

        staff.Game.Resolve<ProgressionAnalytics>().TrackBankruptcyWarning();
        // Another editor changes the salary total, so the second warning shows that the costs are
        // worked out afresh for each report.
        staff.Staff.HireEmployee(staff.Staff.CreateEmployee(EmployeeSpecialization.Editor, 9, null));
        staff.Game.Resolve<ProgressionAnalytics>().TrackBankruptcyWarning();

        var warnings = staff.Analytics.Events.Where(e => e.Name == "bankruptcy_warning_shown").ToList();
        // With salaries at zero the next check would pass on the maintenance alone.
        Assert.True(salaries > 0);
        Assert.Equal((long)salaries + maintenance, warnings[0]["monthly_costs"]);
        Assert.Equal((long)EmployeesSalaryService.CalculateMonthlySalaries(staff.Model) + maintenance, warnings[1]["monthly_costs"]);
        Assert.NotEqual(warnings[0]["monthly_costs"], warnings[1]["monthly_costs"]);
    }
}
