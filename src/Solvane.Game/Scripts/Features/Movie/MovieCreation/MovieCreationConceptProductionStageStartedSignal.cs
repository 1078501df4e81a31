namespace Solvane.Features.Movie.MovieCreation;

/// <summary>The movie entered concept production; its end is on the timeline.</summary>
public sealed class MovieCreationConceptProductionStageStartedSignal
{
}
