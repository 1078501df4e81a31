namespace Solvane.Features.Movie.Distribution;

/// <summary>One band of the fans table: the share of new fans up to a critics' average.</summary>
public sealed class MovieDistributionFanRatingConfig
{
    public float MaxRating;
    public float Coefficient;

    public MovieDistributionFanRatingConfig()
    {
    }

    public MovieDistributionFanRatingConfig(float maxRating, float coefficient)
    {
        MaxRating = maxRating;
        Coefficient = coefficient;
    }
}
