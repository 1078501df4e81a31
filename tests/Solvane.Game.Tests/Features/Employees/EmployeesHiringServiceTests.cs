/*
 * Checks the hiring service: what a search costs, which levels are open in which year, and what a
 * search does when it is paid for or refused. The tests run on a StaffTestGame, whose company is
 * loaded by Found; prices can be asked for without one, while searching needs its money and date.
 * A successful TrySearch takes the price, returns two candidates, reports the event and requests
 * an automatic save. A refused one returns null and does none of this.
 */
using Solvane.Core.Company;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Hiring;
using Solvane.Features.Money;

namespace Solvane.Game.Tests.Features.Employees;

public sealed class EmployeesHiringServiceTests
{
    /// <summary>
    /// The budget gives 10000 per level, so level 4 costs 40000. Level 12 costs the same 100000 as
    /// level 10, so the price stops rising there.
    /// </summary>
    [Theory]
    [InlineData(1, 10000)]
    [InlineData(4, 40000)]
    [InlineData(7, 70000)]
    [InlineData(10, 100000)]
    [InlineData(12, 100000)]
    [InlineData(3, 55000)]
    [InlineData(5, 50000)]
    public void A_level_without_its_own_price_costs_its_share_of_the_linear_budget(int level, int cost)
    {
        // Level 3 has a fixed price; level 5 has a rule whose price of 0 falls back to the budget.
        using var staff = new StaffTestGame(EmployeesTestSettings.Employees(levelRules: [(3, 55000, 0), (5, 0, 0)]));

        // No company is founded, since the price comes from the settings alone.
        Assert.Equal(cost, staff.Game.Resolve<EmployeesHiringService>().GetHiringCost(level));
    }

    [Fact]
    public void Levels_open_with_their_year_and_the_highest_open_level_follows()
    {
        // The third number of a rule is the year its level opens. Months count from zero, so the
        // start is the last month of 1950.
        using var staff = new StaffTestGame(
            EmployeesTestSettings.Employees(maxLevel: 7, levelRules: [(5, 0, 1951), (6, 0, 1951), (7, 0, 1960)]),
            start: (1950, 11, 0));
        var hiring = staff.Game.Resolve<EmployeesHiringService>();
        staff.Found();

        Assert.Equal((false, true, 1951, 4), (hiring.IsLevelAvailable(6), hiring.IsLevelAvailable(4), hiring.GetUnlockYear(6), hiring.GetMaxAvailableLevel()));
        Assert.False(hiring.CanSearch(6));
        // A closed level is refused by the search itself too, not just by CanSearch.
        Assert.Null(hiring.TrySearch(EmployeeSpecialization.Editor, 6));

        // Four weeks are one month, which brings the calendar to the first week of 1951 and opens
        // levels 5 and 6 together.
        staff.Game.Weeks(4);

        Assert.Equal((true, false, 6), (hiring.IsLevelAvailable(6), hiring.IsLevelAvailable(7), hiring.GetMaxAvailableLevel()));
        // MaxHiringLevel is the highest level in the settings, open or not. A level without a rule
        // has unlock year 0 and so is open from the start.
        Assert.Equal((1, 7, 0), (hiring.MinHiringLevel, hiring.MaxHiringLevel, hiring.GetUnlockYear(2)));
    }

    /// <summary>
    /// A level 5 search yields levels 4 and 5; level 1 has nothing below it and yields just 1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(5, new[] { 4, 5 })]
    [InlineData(10, new[] { 9, 10 })]
    public void A_paid_search_offers_two_candidates_of_the_level_or_one_below_made_by_their_level_s_rule(int level, int[] levels)
    {
        // Thirty searches at level 10 cost 3,000,000, so the money lasts through the loop.
        using var staff = new StaffTestGame(money: 10_000_000);
        staff.Found();
        var hiring = staff.Game.Resolve<EmployeesHiringService>();
        var money = staff.Game.Resolve<MoneyService>();
        var seen = new HashSet<int>();

        for (var search = 0; search < 30; search++)
        {
            var before = money.CurrentMoney.CurrentValue!.Value;
            var found = hiring.TrySearch(EmployeeSpecialization.SoundEngineer, level)!;

            Assert.Equal(before - hiring.GetHiringCost(level), money.CurrentMoney.CurrentValue!.Value);
            Assert.Equal(EmployeeSpecialization.SoundEngineer, found.Specialization);
            Assert.NotSame(found.Candidate_01, found.Candidate_02);
            foreach (var candidate in new[] { found.Candidate_01, found.Candidate_02 })
            {
                Assert.Contains(candidate.Level, levels);
                Assert.Equal(EmployeeSpecialization.SoundEngineer, candidate.Specialization);
                // A candidate is an offer and not yet an employee, so there is no hire date.
                Assert.Null(candidate.HireDate);
                // Made by the rule of the candidate's own level: 10 × level speed, spread by 20 %.
                Assert.InRange(candidate.Speed, 8 * candidate.Level, 12 * candidate.Level);
                seen.Add(candidate.Level);
            }
        }

        // Contains above shows that no other level turns up; this shows that each expected level
        // did turn up at least once in the 30 searches.
        Assert.Equal(levels, seen.Order());
        // The earliest event is the one to read, as it belongs to the company's first search.
        var search1 = staff.Analytics.Events.First(e => e.Name == "employee_search_started");
        Assert.Equal(("sound_engineer", level, hiring.GetHiringCost(level), true), (search1["specialization"], search1["search_level"], search1["cost"], search1["is_first_search"]));
        Assert.Equal(30, staff.Analytics.Events.Count(e => e.Name == "employee_search_started"));
        // The staff on the post is not touched by a search.
        Assert.Equal(1, staff.Employee(EmployeeSpecialization.SoundEngineer).Level);
        Assert.True(staff.Game.Resolve<CompanyService>().IsAutoSavePending);
    }

    [Fact]
    public void A_search_the_money_does_not_cover_is_refused_and_nothing_is_paid()
    {
        // One short of the 40000 for level 4, but enough for the 30000 of level 3.
        using var staff = new StaffTestGame(money: 39999);
        staff.Found();
        var hiring = staff.Game.Resolve<EmployeesHiringService>();

        Assert.True(hiring.CanSearch(3));
        Assert.False(hiring.CanSearch(4));
        Assert.Null(hiring.TrySearch(EmployeeSpecialization.Editor, 4));

        Assert.Equal(39999, staff.Game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value);
        Assert.DoesNotContain(staff.Analytics.Events, e => e.Name == "employee_search_started");
        // Founding leaves no save pending either, so a pending save after a paid search comes from
        // the search.
        Assert.False(staff.Game.Resolve<CompanyService>().IsAutoSavePending);
    }
}
