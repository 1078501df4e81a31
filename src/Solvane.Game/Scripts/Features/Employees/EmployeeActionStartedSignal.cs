/*
 * Carries the post and the job from EmployeesService.StartAction, which fires it after storing
 * both job and start date, so handlers find the employee already busy.
 */
using Solvane.Features.Employees.Actions;

namespace Solvane.Features.Employees;

/// <summary>An employee has begun a job.</summary>
public sealed class EmployeeActionStartedSignal
{
    public EmployeeActionStartedSignal(EmployeeSpecialization employeeSpecialization, IEmployeeAction action)
    {
        EmployeeSpecialization = employeeSpecialization;
        Action = action;
    }

    public EmployeeSpecialization EmployeeSpecialization { get; }

    public IEmployeeAction Action { get; }
}
