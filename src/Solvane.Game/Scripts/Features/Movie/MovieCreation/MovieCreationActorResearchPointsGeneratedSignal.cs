namespace Solvane.Features.Movie.MovieCreation;

/// <summary>Research points a cast actor earned in production were added to the company's.</summary>
public sealed record MovieCreationActorResearchPointsGeneratedSignal(Guid ActorId, MovieProductionStage Stage, int Points);
