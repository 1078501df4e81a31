namespace Solvane.Features.Movie.Distribution;

/// <summary>An after-release channel chosen for a movie, with its monthly payouts. Saved.</summary>
public sealed class MovieDistributionMethodModel
{
    public MovieDistributionType Type;

    /// <summary>The share of the cinema ticket sales the channel sells as copies, fixed when it starts.</summary>
    public float Strength;

    /// <summary>Copies sold over the channel's life.</summary>
    public int TotalSales;

    public int TotalRevenue;

    /// <summary>The total week the channel started at.</summary>
    public int StartedAtWeek;

    /// <summary>Every payout has been paid.</summary>
    public bool IsCompleted;

    /// <summary>The monthly payouts in due order.</summary>
    public List<MovieDistributionPayoutModel>? PendingPayouts = [];
}
