using Solvane.Features.Employees;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>A staff member was paid mastery points on a track; <see cref="Points"/> is after doubling.</summary>
public sealed record MovieCreationEmployeeMasteryPointsGeneratedSignal(EmployeeSpecialization Specialization, MovieProductionStage Stage, int Points, bool IsCrit);
