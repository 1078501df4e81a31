using Solvane.Features.GameDate;

namespace Solvane.Features.Movie.Distribution;

/// <summary>One cinema week of a release: when it is paid and what it brings. Saved.</summary>
public sealed class MovieDistributionReleasePayoutModel
{
    /// <summary>The week it is paid; a week without a date is never due.</summary>
    public GameDateModel? PayoutGameDate;

    /// <summary>Tickets sold that week.</summary>
    public int TotalSales;

    public int TotalRevenue;
    public int TotalFans;
}
