namespace Solvane.Features.Employees;

/// <summary>A quarter's salaries were just paid.</summary>
public sealed class EmployeesSalarySignal
{
    public EmployeesSalarySignal(int value)
    {
        Value = value;
    }

    /// <summary>The whole amount taken for the quarter.</summary>
    public int Value { get; }
}
