namespace Solvane.Features.Employees.Actions;

/// <summary>The analysis of a released movie in progress.</summary>
public sealed class FilmAnalysisEmployeeAction : IEmployeeAction
{
    public Guid MovieId;
}
