namespace Solvane.Features.Movie.Distribution;

/// <summary>One monthly payout of a channel. Saved.</summary>
public sealed class MovieDistributionPayoutModel
{
    /// <summary>The total week from which it is due.</summary>
    public int DueAtWeek;

    public int Amount;
    public bool IsPaid;
}
