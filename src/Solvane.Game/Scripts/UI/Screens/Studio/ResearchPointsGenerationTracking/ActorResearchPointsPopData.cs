namespace Solvane.UI.Screens.Studio.ResearchPointsGenerationTracking;

/// <summary>Research points a cast member earned the company during production.</summary>
public readonly record struct ActorResearchPointsPopData(Guid ActorId, int Points);
