using Solvane.Engine.Runtime;
using Solvane.Features.LevelProcessing;

namespace Solvane.Features.Actors;

/// <summary>The levels new actors start at in each epoch, and the experience each level needs.</summary>
public sealed class ActorsLevelingConfig
{
    /// <summary>Epoch number → the candidate starting levels, one drawn uniformly.</summary>
    public Dictionary<int, List<int>>? InitLevelByEpoch;

    public RequiredExperienceByLevelConfig? RequiredExperienceByLevel;

    /// <summary>One of the epoch's starting levels; the epoch must be in the table (checked when the settings load).</summary>
    public int GetInitLevelByEpoch(int epoch, IRandomSource random)
    {
        var levels = InitLevelByEpoch![epoch];
        return levels[random.Range(0, levels.Count)];
    }

    public int GetRequiredExperienceForLevel(int level) =>
        LevelProcessingHelper.GetRequiredExperienceForLevel(RequiredExperienceByLevel!, level);
}
