using Solvane.Core;
using Solvane.Features.GameDate;
using Solvane.Features.Movie.Sequel;

namespace Solvane.Features.Movie.Distribution;

/// <summary>
/// The money arithmetic of a release: the weekly cinema forecast and the after-release channels' sales and monthly
/// parts. Everything is taken in single precision in the order written, rounding halves away from zero. Products of
/// sales and prices are taken in 64 bits and held to the 32-bit range, so a huge hit earns the most a week can hold
/// instead of wrapping round to a loss.
/// </summary>
public sealed class MovieDistributionCalculatorService : IGameService
{
    private readonly MovieDistributionReleaseConfig _releaseConfig;
    private readonly MovieDistributionFansConfig _fansConfig;
    private readonly MovieSequelService _sequelService;

    public MovieDistributionCalculatorService(
        MovieDistributionReleaseConfig releaseConfig,
        MovieDistributionFansConfig fansConfig,
        MovieSequelService sequelService)
    {
        _releaseConfig = releaseConfig;
        _fansConfig = fansConfig;
        _sequelService = sequelService;
    }

    /// <summary>Rounds half away from zero; a value past the 32-bit range (or not a number) is held to it.</summary>
    public static int RoundToInt(float value)
    {
        var rounded = MathF.Round(value, MidpointRounding.AwayFromZero);
        if (float.IsNaN(rounded))
            return 0;
        if (rounded >= int.MaxValue)
            return int.MaxValue;
        return rounded <= int.MinValue ? int.MinValue : (int)rounded;
    }

    /// <summary>A product of two whole numbers taken in 64 bits and held to the 32-bit range.</summary>
    public static int MultiplyClamped(int a, int b) => Clamp((long)a * b);

    public static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    /// <summary>
    /// The release's cinema weeks: week k (from 1) is paid k weeks after <paramref name="releaseStartDate"/>, its sales
    /// the base times the weekly decay to the power k − 1.
    /// </summary>
    public List<MovieDistributionReleasePayoutModel> CalculateRelease(MovieModel movie, int currentFollowers, GameDateModel releaseStartDate)
    {
        ArgumentNullException.ThrowIfNull(movie);
        ArgumentNullException.ThrowIfNull(releaseStartDate);
        var config = _releaseConfig;
        var avg = movie.GetAvgCriticsRate();
        var hype = movie.Hype;
        var interest = config.GetScaleInterestMultiplier(movie.Scale);
        var ticket = config.GetScaleTicketPrice(movie.Scale);
        var sequel = _sequelService.GetStartingShowsBonusCoefficient(movie, releaseStartDate);
        var fanCoef = _fansConfig.GetRatingCoefficient(avg);

        var keep = MathF.Max(0f, 1f - (config.ExistingFansPenaltyPerFan * currentFollowers));
        var fansTerm = config.FollowersConversionRate * currentFollowers * (avg / 10f);
        var interestTerm = interest * (((hype / config.HypeDivisor) + 1f) * (avg * avg)) * config.BaseShowsFromInterestMultiplier;
        var baseSales = sequel * (fansTerm + interestTerm);

        var weeks = Math.Max(0, config.ReleaseDurationWeeks);
        var payouts = new List<MovieDistributionReleasePayoutModel>(weeks);
        for (var i = 0; i < weeks; i++)
        {
            var sales = RoundToInt(baseSales * MathF.Pow(config.WeeklyDecay, i));
            var revenue = RoundToInt(MultiplyClamped(sales, ticket));
            var fans = RoundToInt(keep * (fanCoef * (sales / 100f * config.FanGrowthPer100Sales)));
            var date = new GameDateModel(releaseStartDate.Year, releaseStartDate.Month, releaseStartDate.Week);
            GameDateService.AddDateInterval(date, new GameDateInterval(0, 0, i + 1));
            payouts.Add(new MovieDistributionReleasePayoutModel
            {
                PayoutGameDate = date,
                TotalSales = sales,
                TotalRevenue = revenue,
                TotalFans = fans,
            });
        }

        return payouts;
    }

    /// <summary>What a channel of that strength and copy price sells and earns over its life, and its monthly parts.</summary>
    public MovieDistributionMethodResult CalculateDistribution(int releaseTotalSales, float strength, int copyPrice, int payoutMonths)
    {
        var sales = RoundToInt(releaseTotalSales * strength);
        var revenue = RoundToInt(MultiplyClamped(copyPrice, sales));
        return new MovieDistributionMethodResult(sales, revenue, SplitPayouts(revenue, payoutMonths));
    }

    /// <summary>Equal parts, the remainder added to the last one, so they always add up to the total; none for no months.</summary>
    public static int[] SplitPayouts(int totalRevenue, int payoutMonths)
    {
        if (payoutMonths <= 0)
            return [];
        var parts = new int[payoutMonths];
        var part = totalRevenue / payoutMonths;
        Array.Fill(parts, part);
        parts[^1] += totalRevenue % payoutMonths;
        return parts;
    }

    public void SetEnabled(bool enabled)
    {
    }
}
