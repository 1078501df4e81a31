namespace Solvane.Features.Employees.Hiring;

/// <summary>
/// The candidate search: its level range, the linear price between the two budgets, and per level the working
/// values of new staff and the search's own price and unlock year.
/// </summary>
public sealed class EmployeesHiringConfig
{
    public int MinBudget;
    public int MaxBudget;
    public int MinLevel;
    public int MaxLevel;
    public Dictionary<int, EmployeeCandidateCreationRuleConfig>? EmployeeCandidateCreationRules;
    public Dictionary<int, EmployeeHiringLevelRuleConfig>? HiringLevelRules;

    /// <summary>The rule for making an employee of that level; a level without one is a configuration error.</summary>
    public EmployeeCandidateCreationRuleConfig GetCandidateCreationRule(int level)
    {
        if (EmployeeCandidateCreationRules is not null && EmployeeCandidateCreationRules.TryGetValue(level, out var rule) && rule is not null)
            return rule;
        throw new InvalidOperationException($"The hiring settings have no candidate rule for employee level {level}.");
    }

    public EmployeeHiringLevelRuleConfig? GetHiringLevelRule(int level) => HiringLevelRules?.GetValueOrDefault(level);
}
