namespace Solvane.Features.Employees.Salary;

/// <summary>The timeline id of the quarterly salary payment.</summary>
public static class EmployeesSalaryTimelineEventsSignals
{
    public const string SalaryEventId = "employees_salary";
}
