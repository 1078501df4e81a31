namespace Solvane.Features.Employees.Study;

/// <summary>A company's study: the tiers opened so far, in the order they opened. Saved.</summary>
public sealed class EmployeesStudyModel
{
    public List<EmployeeStudyProgramCategory>? UnlockedCategories = [];
}
