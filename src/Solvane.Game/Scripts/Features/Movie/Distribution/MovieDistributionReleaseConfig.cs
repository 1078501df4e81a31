namespace Solvane.Features.Movie.Distribution;

/// <summary>
/// The cinema forecast's tuning and the channels' payout length and fee factors. The weekly sales of a release are
/// (fans term + interest term) × the weekly decay to the week's power; see
/// <see cref="MovieDistributionCalculatorService.CalculateRelease"/>.
/// </summary>
public sealed class MovieDistributionReleaseConfig
{
    public int ReleaseDurationWeeks = 8;
    public float HypeDivisor = 200f;
    public float BaseShowsFromInterestMultiplier = 500f;

    /// <summary>The share of the company's fans that buy a ticket, scaled by the critics' average over 10.</summary>
    public float FollowersConversionRate = 0.5f;

    public float WeeklyDecay = 0.8f;

    /// <summary>The months over which an after-release channel pays.</summary>
    public int DistributionPayoutMonths = 3;

    public float FanGrowthPer100Sales = 1f;

    /// <summary>Each fan the company has already lowers the share of new fans by this much.</summary>
    public float ExistingFansPenaltyPerFan = 0.000001f;

    public Dictionary<MovieScale, float>? ScaleInterestMultipliers = new()
    {
        [MovieScale.Indie] = 1f, [MovieScale.Medium] = 2f, [MovieScale.Big] = 3.5f, [MovieScale.Blockbuster] = 5f,
    };

    public Dictionary<MovieScale, int>? ScaleTicketPrices = new()
    {
        [MovieScale.Indie] = 10, [MovieScale.Medium] = 15, [MovieScale.Big] = 20, [MovieScale.Blockbuster] = 30,
    };

    public Dictionary<MovieScale, float>? ScaleApplicationCostMultipliers = new()
    {
        [MovieScale.Indie] = 1f, [MovieScale.Medium] = 2f, [MovieScale.Big] = 3.5f, [MovieScale.Blockbuster] = 5f,
    };

    /// <summary>1 for a scale without a value.</summary>
    public float GetScaleInterestMultiplier(MovieScale scale) =>
        ScaleInterestMultipliers is not null && ScaleInterestMultipliers.TryGetValue(scale, out var value) ? value : 1f;

    /// <summary>0 for a scale without a price.</summary>
    public int GetScaleTicketPrice(MovieScale scale) =>
        ScaleTicketPrices is not null && ScaleTicketPrices.TryGetValue(scale, out var value) ? value : 0;

    /// <summary>1 for a scale without a value.</summary>
    public float GetScaleApplicationCostMultiplier(MovieScale scale) =>
        ScaleApplicationCostMultipliers is not null && ScaleApplicationCostMultipliers.TryGetValue(scale, out var value) ? value : 1f;
}
