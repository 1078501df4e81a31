namespace Solvane.Features.Movie.MovieCreation;

/// <summary>The first pre-production screen has opened.</summary>
public sealed class MovieCreationPreProduction1StageStartedSignal
{
}
