namespace Solvane.Features.Movie.Distribution;

/// <summary>A cinema week of a release was paid.</summary>
public sealed class MovieDistributionReleasePayoutSignal
{
    public MovieDistributionReleasePayoutSignal(int value)
    {
        Value = value;
    }

    /// <summary>The week's revenue.</summary>
    public int Value { get; }
}
