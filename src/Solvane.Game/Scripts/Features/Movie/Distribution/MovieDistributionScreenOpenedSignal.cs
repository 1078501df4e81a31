namespace Solvane.Features.Movie.Distribution;

/// <summary>The results screen of a finished cinema release has opened.</summary>
public sealed class MovieDistributionScreenOpenedSignal
{
}
