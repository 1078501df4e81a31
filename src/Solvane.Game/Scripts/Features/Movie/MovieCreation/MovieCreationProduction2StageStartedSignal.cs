namespace Solvane.Features.Movie.MovieCreation;

/// <summary>The second production pass began; its end is on the timeline.</summary>
public sealed class MovieCreationProduction2StageStartedSignal
{
}
