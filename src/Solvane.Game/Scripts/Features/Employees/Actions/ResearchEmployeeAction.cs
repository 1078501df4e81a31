namespace Solvane.Features.Employees.Actions;

/// <summary>A research program in progress.</summary>
public sealed class ResearchEmployeeAction : IEmployeeAction
{
    public string? ResearchId;
}
