namespace Solvane.Features.Movie.MovieCreation;

/// <summary>The second pre-production screen has opened.</summary>
public sealed class MovieCreationPreProduction2StageStartedSignal
{
}
