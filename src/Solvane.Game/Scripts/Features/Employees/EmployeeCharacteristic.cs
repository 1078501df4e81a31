namespace Solvane.Features.Employees;

/// <summary>A working value that study can raise; Effectivity is the producer's. Saved as its number.</summary>
public enum EmployeeCharacteristic
{
    Mastery = 0,
    Speed = 1,
    Research = 2,
    Effectivity = 3,
}
