/*
 * Pins the level arithmetic on one small table where reaching levels 2, 3 and 4 costs 100, 150 and
 * 300. Experience is spent level by level and the rest is kept, while whole-level changes leave
 * experience untouched. The preview works on a copy, and the other operations change the model
 * passed in.
 */
using Solvane.Features.LevelProcessing;

namespace Solvane.Game.Tests.Features.LevelProcessing;

public sealed class LevelProcessingHelperTests
{
    private static readonly RequiredExperienceByLevelConfig Requirements = new(new Dictionary<int, int> { [2] = 100, [3] = 150, [4] = 300 });

    /// <summary>
    /// Each cost is taken off on the way up: 50 + 500 = 550 pays 100, 150 and 300 exactly and ends
    /// at level 4 with 0. Level 4 is the last in the table, so 1000 added at level 3 leaves 700
    /// unspent. A model at level 0 rises to 1 for free.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 120, 2, 20)]
    [InlineData(1, 0, 250, 3, 0)]
    [InlineData(1, 0, 549, 3, 299)]
    [InlineData(1, 50, 500, 4, 0)]
    [InlineData(3, 0, 1000, 4, 700)]
    [InlineData(4, 700, 5, 4, 705)]
    [InlineData(0, 0, 0, 1, 0)]
    [InlineData(0, 0, 100, 2, 0)]
    [InlineData(2, 10, 0, 2, 10)]
    public void Experience_levels_up_across_several_levels_and_keeps_the_surplus(int level, int experience, int added, int toLevel, int toExperience)
    {
        var model = new LevelModel { Level = level, Experience = experience };

        // The preview runs first because AddExperience changes the model; the assert after it
        // proves the preview did not.
        var preview = LevelProcessingHelper.GetLevelModelWithAddedExperience(model, added, Requirements);
        Assert.Equal((level, experience), (model.Level, model.Experience));
        Assert.Equal((toLevel, toExperience), (preview.Level, preview.Experience));

        var result = LevelProcessingHelper.AddExperience(model, added, Requirements);
        Assert.Equal((toLevel, toExperience), (model.Level, model.Experience));
        Assert.Equal((level, toLevel, toLevel - level), (result.OldLevel, result.NewLevel, result.LevelDelta));
    }

    [Fact]
    public void A_requirement_of_the_largest_integer_is_never_reached()
    {
        // Level 2 costs 10, so int.MaxValue - 10 leaves int.MaxValue - 20, still short of level 3.
        var config = new RequiredExperienceByLevelConfig(new Dictionary<int, int> { [2] = 10, [3] = int.MaxValue });
        var model = new LevelModel { Level = 1, Experience = 0 };

        LevelProcessingHelper.AddExperience(model, int.MaxValue - 10, config);

        Assert.Equal((2, int.MaxValue - 20), (model.Level, model.Experience));
    }

    /// <summary>
    /// From level 2, adding 5 stops at 4, and LevelDelta reports the 2 levels really gained, not
    /// the 5 asked for.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 4)]
    [InlineData(2, 5, 4)]
    [InlineData(1, 1, 2)]
    public void Whole_levels_stop_at_the_cap_and_leave_the_experience_alone(int level, int delta, int toLevel)
    {
        var model = new LevelModel { Level = level, Experience = 42 };

        var result = LevelProcessingHelper.AddLevel(model, delta, Requirements);

        Assert.Equal((toLevel, 42), (model.Level, model.Experience));
        Assert.Equal(toLevel - level, result.LevelDelta);
    }

    /// <summary>
    /// -1 marks a level missing from the table, which keeps it apart from the 0 of a free level.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 100)]
    [InlineData(4, 300)]
    [InlineData(5, -1)]
    public void Level_one_is_free_and_an_unlisted_level_cannot_be_reached(int level, int required) =>
        Assert.Equal(required, LevelProcessingHelper.GetRequiredExperienceForLevel(Requirements, level));

    [Fact]
    public void Bad_levels_and_deltas_are_refused_without_a_change()
    {
        var model = new LevelModel { Level = 3, Experience = 7 };

        // The split drops the "(Parameter ...)" suffix that ArgumentException appends when it has
        // a parameter name.
        Assert.Equal("Level must be greater than zero.", Assert.Throws<ArgumentException>(() => LevelProcessingHelper.SetLevel(model, 0)).Message.Split(" (")[0]);
        Assert.Equal("Delta must be greater than zero.", Assert.Throws<ArgumentException>(() => LevelProcessingHelper.AddLevel(model, 0, Requirements)).Message.Split(" (")[0]);
        Assert.Equal((3, 7), (model.Level, model.Experience));

        LevelProcessingHelper.SetLevel(model, 1);
        Assert.Equal((1, 7), (model.Level, model.Experience));
    }
}
