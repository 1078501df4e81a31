namespace Solvane.Features.Employees;

/// <summary>The tiers of study programs, from the cheapest; a higher tier gives more per program. Saved as its number.</summary>
public enum EmployeeStudyProgramCategory
{
    Textbooks = 0,
    Practice = 1,
    Courses = 2,
    Certification = 3,
}
