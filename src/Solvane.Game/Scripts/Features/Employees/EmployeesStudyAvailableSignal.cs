namespace Solvane.Features.Employees;

/// <summary>Study is open to the staff (announced again on later calendar steps).</summary>
public sealed class EmployeesStudyAvailableSignal
{
}
