using Solvane.Features.Employees;

namespace Solvane.UI.Screens.Studio.ResearchPointsGenerationTracking;

/// <summary>Research points a staff member earned the company during production.</summary>
public readonly record struct EmployeeResearchPointsPopData(EmployeeSpecialization Specialization, int Points);
