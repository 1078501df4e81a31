namespace Solvane.Features.Employees;

/// <summary>Saved as its number; person names and looks follow it.</summary>
public enum EmployeeGender
{
    Male = 0,
    Female = 1,
}
