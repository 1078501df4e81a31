namespace Solvane.Features.Movie.MovieCreation;

/// <summary>A cast actor was paid mastery points on a track; <see cref="Points"/> is after doubling.</summary>
public sealed record MovieCreationActorMasteryPointsGeneratedSignal(Guid ActorId, MovieProductionStage Stage, int Points, bool IsCrit);
