namespace Solvane.Features.Employees.Actions;

/// <summary>A study program in progress.</summary>
public sealed class StudyEmployeeAction : IEmployeeAction
{
    public string? ProgramId;
}
