/*
 * Pins down the arithmetic and lookups that pre-production relies on. MovieStageFocusHelper turns
 * slider values into start points on a scale of 0 to 100, as a new plan or by refilling an
 * existing one. MovieCreationFeaturesConfig prices features, scales their bonuses and finds them
 * by track or id. Both are called directly, without a game host, and Config builds the feature
 * table afresh for each test that needs it.
 */
using Solvane.Features.Movie;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Features.Movie.MovieCreation;

namespace Solvane.Game.Tests.Features.Movie;

/// <summary>The focus plan built from the sliders, and the creation features' prices, bonuses and lookups.</summary>
public sealed class FocusPlanAndFeaturesTests
{
    private static readonly MovieProductionStage[] Pass = [MovieProductionStage.Acting, MovieProductionStage.Decor, MovieProductionStage.Action];

    /// <summary>
    /// Three sliders leave 70 to share after the tens: 50, 25, 25 gives lengths of 45, 27.5 and
    /// 27.5, so the third start is 72.5, kept as 72. All zeros split evenly, and -20 counts as 0.
    /// Two sliders leave 80, so 30 of 100 yields 10 + 24 = 34.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 25, 25 }, new[] { 0, 45, 72 })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0, 33, 66 })]
    [InlineData(new[] { 100, 0, 0 }, new[] { 0, 80, 90 })]
    [InlineData(new[] { -20, 200, 0 }, new[] { 0, 10, 90 })]
    [InlineData(new[] { 30, 70 }, new[] { 0, 34 })]
    [InlineData(new[] { 0 }, new[] { 0 })]
    public void Each_track_gets_ten_percent_and_its_part_of_the_rest_the_tracks_following_in_slider_order(int[] sliders, int[] starts)
    {
        var plan = MovieStageFocusHelper.CreateProcess(sliders.Select((s, i) => new MovieStageFocusPriority((MovieProductionStage)i, s)).ToArray());

        Assert.Equal(starts, plan.StagePoints.Select(p => p.StartPoint));
        Assert.Equal(Enumerable.Range(0, sliders.Length).Select(i => (MovieProductionStage)i), plan.StagePoints.Select(p => p.Stage));
    }

    [Fact]
    public void Eleven_sliders_or_more_share_nothing_and_the_plan_is_rebuilt_in_place()
    {
        var plan = new MovieStageFocusProcess { StagePoints = [new MovieStageFocusPoint(50, MovieProductionStage.VFX)] };
        var sliders = Enumerable.Range(0, 12).Select(i => new MovieStageFocusPriority(Pass[i % 3], 100)).ToArray();

        MovieStageFocusHelper.UpdateFocusProcess(plan, sliders);

        // Twelve tens would need 120, so nothing is left to share and the last start, 110, is held
        // at 100. The VFX point the plan began with must be gone.
        Assert.Equal([0, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 100], plan.StagePoints.Select(p => p.StartPoint));
        MovieStageFocusHelper.UpdateFocusProcess(plan, []);
        Assert.Empty(plan.StagePoints);
        MovieStageFocusHelper.UpdateFocusProcess(null, sliders);
    }

    /// <summary>
    /// Price and bonus are rounded separately: at Big the price is 20000, twice the base, yet the
    /// bonus is 22 rather than 20, so neither can be worked out from the other's rounded result.
    /// </summary>
    [Theory]
    [InlineData(MovieScale.Indie, 10000, 10)]
    [InlineData(MovieScale.Medium, 15000, 15)]
    [InlineData(MovieScale.Big, 20000, 22)]
    [InlineData(MovieScale.Blockbuster, 35000, 34)]
    public void A_features_price_goes_in_steps_of_5000_and_its_bonus_grows_with_the_scale_halves_to_even(MovieScale scale, int price, int bonus)
    {
        var config = Config();
        var feature = config.GetConfig("crane_shot")!;

        Assert.Equal(price, config.GetApplyMoneyCost(feature, scale));
        Assert.Equal(bonus, config.GetMasteryPointsBonus(feature, scale));
    }

    [Fact]
    public void The_price_of_several_features_counts_each_configured_one_once()
    {
        var config = Config();

        // 10000 + 5000: the repeated crane_shot, the unknown id and the null add nothing.
        Assert.Equal(15000, config.GetCost(["crane_shot", "rehearsals", "crane_shot", "unknown", null], MovieScale.Indie));
        Assert.Equal(0, config.GetCost(null, MovieScale.Indie));
        Assert.Equal(["rehearsals", "method"], config.GetFeatureIds(MovieProductionStage.Acting));
        Assert.Equal(["method"], config.GetFeatureIds(MovieProductionStage.Acting, ["method", "crane_shot"]));
        // An unknown id keeps its place as null, so results line up with the ids asked for.
        Assert.Equal([null, config.GetConfig("method")], config.GetConfigs(["nope", "method"]));
        Assert.Equal((2, 0), (config.GetFeaturesLimit(MovieScale.Medium), config.GetFeaturesLimit(MovieScale.Big)));
    }

    private static MovieCreationFeaturesConfig Config() => new()
    {
        FeaturesLimitByScale = new() { [MovieScale.Medium] = 2 },
        Features = new()
        {
            ["rehearsals"] = new MovieCreationFeatureConfig { Stage = MovieProductionStage.Acting, ApplyMoneyCost = 5000, MasteryPointsBonus = 5 },
            ["crane_shot"] = new MovieCreationFeatureConfig { Stage = MovieProductionStage.Action, ApplyMoneyCost = 10000, MasteryPointsBonus = 10 },
            ["method"] = new MovieCreationFeatureConfig { Stage = MovieProductionStage.Acting, ApplyMoneyCost = 2400, MasteryPointsBonus = 1 },
            ["broken"] = null,
        },
    };
}
