namespace Solvane.Features.Employees.Hiring;

/// <summary>The search of one level: a fixed price when above 0, and the first game year it can be made (0 or below: always).</summary>
public sealed class EmployeeHiringLevelRuleConfig
{
    public int SearchCost;
    public int UnlockYear;
}
