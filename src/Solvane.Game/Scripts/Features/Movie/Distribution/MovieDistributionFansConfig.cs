namespace Solvane.Features.Movie.Distribution;

/// <summary>How many of a release's viewers become fans, by the critics' average, in four bands.</summary>
public sealed class MovieDistributionFansConfig
{
    public MovieDistributionFanRatingConfig? UpToFive = new(5f, 0.2f);
    public MovieDistributionFanRatingConfig? UpToSeven = new(7f, 0.6f);
    public MovieDistributionFanRatingConfig? UpToNine = new(9f, 1f);

    /// <summary>Everything above the third band; its own maximum is never tested.</summary>
    public MovieDistributionFanRatingConfig? UpToTen = new(10f, 1.5f);

    /// <summary>The coefficient of the first band whose maximum the rating does not pass; a missing band is skipped (0 for the last).</summary>
    public float GetRatingCoefficient(float rating)
    {
        if (UpToFive is { } five && rating <= five.MaxRating)
            return five.Coefficient;
        if (UpToSeven is { } seven && rating <= seven.MaxRating)
            return seven.Coefficient;
        if (UpToNine is { } nine && rating <= nine.MaxRating)
            return nine.Coefficient;
        return UpToTen?.Coefficient ?? 0f;
    }
}
