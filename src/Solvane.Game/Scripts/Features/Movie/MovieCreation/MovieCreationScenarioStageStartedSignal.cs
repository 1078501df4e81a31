namespace Solvane.Features.Movie.MovieCreation;

/// <summary>The scenario screen has opened.</summary>
public sealed class MovieCreationScenarioStageStartedSignal
{
}
