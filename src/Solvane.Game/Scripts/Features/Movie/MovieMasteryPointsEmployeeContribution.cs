using Solvane.Features.Employees;

namespace Solvane.Features.Movie;

/// <summary>The mastery points one post earned over a whole movie.</summary>
public sealed class MovieMasteryPointsEmployeeContribution
{
    public EmployeeSpecialization EmployeeSpecialization;
    public int Value;

    public MovieMasteryPointsEmployeeContribution(EmployeeSpecialization employeeSpecialization, int value)
    {
        EmployeeSpecialization = employeeSpecialization;
        Value = value;
    }

    // For the settings reader, which fills the fields itself.
    private MovieMasteryPointsEmployeeContribution()
    {
    }
}
