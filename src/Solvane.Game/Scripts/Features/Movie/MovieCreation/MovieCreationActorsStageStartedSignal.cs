namespace Solvane.Features.Movie.MovieCreation;

/// <summary>The cast screen has opened.</summary>
public sealed class MovieCreationActorsStageStartedSignal
{
}
