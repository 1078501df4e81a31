using Solvane.Engine.Serialization;

namespace Solvane.Features.Employees.Actions;

/// <summary>
/// The job an employee is busy with. It is saved inside the staff model, so every kind of job is listed here
/// for the save reader.
/// </summary>
[SaveKnownTypes(typeof(StudyEmployeeAction), typeof(ResearchEmployeeAction), typeof(FilmAnalysisEmployeeAction))]
public interface IEmployeeAction
{
}
