using Solvane.Features.Employees.Actions;

namespace Solvane.Features.Employees;

/// <summary>
/// An employee's job has ended and he is idle again; the feature that started the job applies its result.
/// </summary>
public sealed class EmployeeActionCompletedSignal
{
    public EmployeeActionCompletedSignal(EmployeeSpecialization employeeSpecialization, IEmployeeAction action)
    {
        EmployeeSpecialization = employeeSpecialization;
        Action = action;
    }

    public EmployeeSpecialization EmployeeSpecialization { get; }

    /// <summary>The finished job.</summary>
    public IEmployeeAction Action { get; }
}
