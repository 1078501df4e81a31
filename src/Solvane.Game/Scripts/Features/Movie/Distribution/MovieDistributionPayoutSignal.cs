namespace Solvane.Features.Movie.Distribution;

/// <summary>After-release channels paid out in one calendar step.</summary>
public sealed class MovieDistributionPayoutSignal
{
    public MovieDistributionPayoutSignal(int value)
    {
        Value = value;
    }

    /// <summary>The sum of every channel payout of the step, across all movies.</summary>
    public int Value { get; }
}
