using Solvane.Features.Employees;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>Research points a staff member earned in production were added to the company's.</summary>
public sealed record MovieCreationEmployeeResearchPointsGeneratedSignal(EmployeeSpecialization Specialization, MovieProductionStage Stage, int Points);
