namespace Solvane.Features.Movie.Rating;

/// <summary>A focus plan at most <see cref="MaxDeviation"/> percent off its genre's ideal (on average per track) earns <see cref="Coefficient"/>.</summary>
public sealed class MovieGenreIdealTimeDistributionDeviationConfig
{
    public float MaxDeviation;
    public float Coefficient;
}
