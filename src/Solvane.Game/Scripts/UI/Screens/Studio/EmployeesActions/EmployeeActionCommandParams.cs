using Solvane.Features.Employees;

namespace Solvane.UI.Screens.Studio.EmployeesActions;

/// <summary>An employee action picked in the side menu: whose, and which.</summary>
public readonly record struct EmployeeActionCommandParams(EmployeeSpecialization Specialization, StudioEmployeeActionType ActionType);
