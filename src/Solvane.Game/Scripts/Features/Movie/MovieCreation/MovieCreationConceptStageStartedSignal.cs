namespace Solvane.Features.Movie.MovieCreation;

/// <summary>The concept screen has opened.</summary>
public sealed class MovieCreationConceptStageStartedSignal
{
}
