namespace Solvane.Features.Movie.MovieCreation;

/// <summary>The experience screen has opened.</summary>
public sealed class MovieCreationExpStageStartedSignal
{
}
