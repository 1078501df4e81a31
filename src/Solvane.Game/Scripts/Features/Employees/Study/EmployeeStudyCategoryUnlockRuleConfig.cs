namespace Solvane.Features.Employees.Study;

/// <summary>When a study tier opens for the company, and from which employee level it can be used.</summary>
public sealed class EmployeeStudyCategoryUnlockRuleConfig
{
    public EmployeeStudyProgramCategory Category;
    public int RequiredStudioLevel;

    /// <summary>No year requirement at 0 or below.</summary>
    public int RequiredYear;

    public int RequiredEmployeeLevel;
}
