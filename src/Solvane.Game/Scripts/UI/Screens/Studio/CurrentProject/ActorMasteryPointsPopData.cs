using Solvane.Features.Movie;

namespace Solvane.UI.Screens.Studio.CurrentProject;

/// <summary>A mastery payment to a cast member.</summary>
public readonly record struct ActorMasteryPointsPopData(Guid ActorId, MovieProductionStage Stage, int Points, bool IsCrit);
