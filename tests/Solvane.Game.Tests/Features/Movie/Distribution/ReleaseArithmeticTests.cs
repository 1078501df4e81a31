/*
 * Pins the numbers behind a release with worked examples: weekly tickets, revenue and fans, the
 * split of channel money, and the tables by epoch. The calculator is built by hand on default
 * configs, so these figures do not move with the game's settings. The loaded game only supplies
 * the sequel service and the service that computes channel fees. A failure here points to the
 * arithmetic, since no calendar steps or payouts are run.
 */
using Solvane.Features.GameDate;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.Sequel;

namespace Solvane.Game.Tests.Features.Movie.Distribution;

/// <summary>The forecast, the channels' sales and payouts, and the by-epoch tables, on the constructor defaults.</summary>
public sealed class ReleaseArithmeticTests : IDisposable
{
    private readonly CompanyTestGame _game = new();
    private readonly MovieDistributionCalculatorService _calculator;

    public ReleaseArithmeticTests()
    {
        _game.CreateAndLoad();
        _calculator = new MovieDistributionCalculatorService(new MovieDistributionReleaseConfig(), new MovieDistributionFansConfig(), _game.Resolve<MovieSequelService>());
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_indie_movie_of_average_five_without_hype_or_fans_sells_eight_decaying_weeks_paid_one_to_eight_weeks_after_release()
    {
        var movie = Movie(MovieScale.Indie, 5f, hype: 0);

        var weeks = _calculator.CalculateRelease(movie, 0, new GameDateModel(1950, 11, 2));

        // Each week sells 0.8 of the one before, rounded: 4096 gives 3276.8, so 3277. A ticket
        // brings 10, and fans are 0.002 of the tickets, so 6400 gives 12.8 and 13 fans.
        Assert.Equal([12500, 10000, 8000, 6400, 5120, 4096, 3277, 2621], weeks.Select(w => w.TotalSales));
        Assert.Equal(weeks.Select(w => w.TotalSales * 10), weeks.Select(w => w.TotalRevenue));
        Assert.Equal([25, 20, 16, 13, 10, 8, 7, 5], weeks.Select(w => w.TotalFans));
        Assert.Equal(Enumerable.Range(1, 8).Select(k => new GameDateModel(1950, 11, 2).TotalWeek + k), weeks.Select(w => w.PayoutGameDate!.TotalWeek));
        // Months and weeks count from zero, with four weeks to a month: two weeks after the third
        // week of the last month is the first week of 1951.
        Assert.Equal((1951, 0, 0), (weeks[1].PayoutGameDate!.Year, weeks[1].PayoutGameDate!.Month, weeks[1].PayoutGameDate!.Week));
    }

    /// <summary>
    /// Both rows fit 80000 tickets from interest plus 0.4 a fan: 10000 fans add 4000 and a million
    /// add 400000. New fans shrink as the base grows: 84000 × 0.01 × 0.99 is 831.6, so 832, and at
    /// a million the last factor is 0.
    /// </summary>
    [Theory]
    [InlineData(10_000, 84_000, 832)]
    [InlineData(1_000_000, 480_000, 0)]
    public void A_medium_movie_sells_from_interest_and_fans_and_a_million_fans_win_no_more(int fans, int firstWeek, int firstFans)
    {
        var week = _calculator.CalculateRelease(Movie(MovieScale.Medium, 8f, hype: 50), fans, new GameDateModel(1960, 0, 0))[0];

        Assert.Equal((firstWeek, firstWeek * 15, firstFans), (week.TotalSales, week.TotalRevenue, week.TotalFans));
    }

    /// <summary>
    /// Upper edges are inclusive: exactly 9 still gives 1, and 9.01 is already in the 1.5 band.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.2f)]
    [InlineData(7f, 0.6f)]
    [InlineData(9f, 1f)]
    [InlineData(9.01f, 1.5f)]
    public void An_average_on_a_band_edge_takes_the_lower_band(float average, float coefficient) =>
        Assert.Equal(coefficient, new MovieDistributionFansConfig().GetRatingCoefficient(average));

    /// <summary>
    /// Parts are divided downwards and the last one takes the remainder: 800 over 3 months is 266,
    /// 266 and 268. With zero months there are no parts, and no division by zero, but the totals
    /// are still reported.
    /// </summary>
    [Theory]
    [InlineData(800, 0.5f, 2, 3, 400, new[] { 266, 266, 268 })]
    [InlineData(5, 1f, 2, 3, 5, new[] { 3, 3, 4 })]
    [InlineData(800, 0.5f, 2, 0, 400, new int[0])]
    public void A_channel_sells_its_share_and_splits_the_money_into_monthly_parts_that_add_up(int tickets, float strength, int copyPrice, int months, int copies, int[] parts)
    {
        var result = _calculator.CalculateDistribution(tickets, strength, copyPrice, months);

        Assert.Equal((copies, copies * copyPrice), (result.TotalSales, result.TotalRevenue));
        Assert.Equal(parts, result.MonthlyPayouts);
    }

    [Fact]
    public void Revenue_past_the_32_bit_range_is_held_at_its_top_instead_of_wrapping()
    {
        // Two billion copies at 10 each would be 20 billion, so the result stops at int.MaxValue.
        Assert.Equal(int.MaxValue, _calculator.CalculateDistribution(2_000_000_000, 1f, 10, 3).TotalRevenue);
        var blockbuster = Movie(MovieScale.Blockbuster, 10f, hype: 100);
        // The multiplier is raised only to push the first week past the limit; a negative revenue
        // in any week would reveal a wrapped value.
        var weeks = new MovieDistributionCalculatorService(
            new MovieDistributionReleaseConfig { BaseShowsFromInterestMultiplier = 5_000_000f },
            new MovieDistributionFansConfig(), _game.Resolve<MovieSequelService>()).CalculateRelease(blockbuster, 0, new GameDateModel(1990, 0, 0));
        Assert.All(weeks, w => Assert.True(w.TotalRevenue >= 0));
        Assert.Equal(int.MaxValue, weeks[0].TotalRevenue);
    }

    /// <summary>
    /// Epoch 2 is missing between listed epochs and gives 0 instead of borrowing from a neighbour,
    /// while epoch 5, after the last entry, keeps the 0.8 of epoch 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0f)]
    [InlineData(3, 0.8f)]
    [InlineData(5, 0.8f)]
    [InlineData(0, 0f)]
    public void A_channel_strength_comes_from_its_epoch_the_last_one_after_the_table_and_none_in_a_gap(int epoch, float strength) =>
        Assert.Equal(strength, new MovieDistributionTypeConfig { StrengthByEpoch = new() { [1] = 0.5f, [3] = 0.8f } }.GetStrength(epoch));

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0.4f)]
    [InlineData(4, 0.4f)]
    public void A_table_that_starts_later_gives_nothing_before_it(int epoch, float strength) =>
        Assert.Equal(strength, new MovieDistributionTypeConfig { StrengthByEpoch = new() { [2] = 0.4f } }.GetStrength(epoch));

    /// <summary>
    /// A big movie multiplies the fee by 3.5: 3 gives 10.5, rounded to 10, and 5 gives 17.5,
    /// rounded to 18. Rounding halves up would turn the first into 11.
    /// </summary>
    [Theory]
    [InlineData(3, MovieScale.Big, 10)]
    [InlineData(5, MovieScale.Big, 18)]
    [InlineData(3000, MovieScale.Medium, 6000)]
    public void A_channel_fee_is_scaled_by_the_movie_and_rounded_half_to_even(int baseFee, MovieScale scale, int fee)
    {
        var type = new MovieDistributionTypeConfig { ApplicationCostByEpoch = new() { [1] = baseFee } };

        Assert.Equal(fee, _game.Resolve<MovieDistributionDistributionStageService>().GetApplicationCost(type, 1, scale));
    }

    /// <summary>
    /// All four critics give the same rate, so the movie's average is exactly the value asked for
    /// and can be placed right on a band edge.
    /// </summary>
    private static MovieModel Movie(MovieScale scale, float average, int hype)
    {
        var movie = MovieFixtures.Released(3);
        movie.Scale = scale;
        movie.Hype = hype;
        movie.CriticsRate = [average, average, average, average];
        return movie;
    }
}
