namespace Solvane.Features.Movie.MovieCreation;

/// <summary>The first production pass began; its end is on the timeline.</summary>
public sealed class MovieCreationProduction1StageStartedSignal
{
}
