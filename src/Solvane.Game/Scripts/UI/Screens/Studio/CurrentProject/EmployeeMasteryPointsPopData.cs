using Solvane.Features.Employees;
using Solvane.Features.Movie;

namespace Solvane.UI.Screens.Studio.CurrentProject;

/// <summary>A mastery payment to a staff member: on which track, how much (after doubling), and whether it was doubled.</summary>
public readonly record struct EmployeeMasteryPointsPopData(EmployeeSpecialization Specialization, MovieProductionStage Stage, int Points, bool IsCrit);
