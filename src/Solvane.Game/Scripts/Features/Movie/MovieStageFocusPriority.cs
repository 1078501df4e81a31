namespace Solvane.Features.Movie;

/// <summary>A track and the focus slider the player set for it (used clamped to 0..100); never saved.</summary>
public readonly record struct MovieStageFocusPriority(MovieProductionStage MovieStage, int FocusPriority);
