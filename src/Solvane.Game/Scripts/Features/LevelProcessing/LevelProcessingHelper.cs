using Solvane.Utils;

namespace Solvane.Features.LevelProcessing;

/// <summary>The one levelling rule of employees, actors and studio production skills; surplus experience carries over.</summary>
public static class LevelProcessingHelper
{
    /// <summary>Read as "cannot be reached" in a requirements table.</summary>
    public const int Unreachable = int.MaxValue;

    /// <summary>0 below level 2 (level 1 is free), the table's value when listed, −1 when the level cannot be reached.</summary>
    public static int GetRequiredExperienceForLevel(RequiredExperienceByLevelConfig config, int level)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (level < 2)
            return 0;
        return config.TryGetValue(level, out var experience) ? experience : -1;
    }

    public static void SetLevel(LevelModel model, int level)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (level <= 0)
            throw new ArgumentException("Level must be greater than zero.", nameof(level));
        model.Level = level;
    }

    /// <summary>Raises the level by up to <paramref name="delta"/> whole levels, stopping at the cap; experience is untouched.</summary>
    public static AddExperienceResult AddLevel(LevelModel model, int delta, RequiredExperienceByLevelConfig config)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(config);
        if (delta <= 0)
            throw new ArgumentException("Delta must be greater than zero.", nameof(delta));
        var oldLevel = model.Level;
        for (var i = 0; i < delta; i++)
        {
            if (GetRequiredExperienceForLevel(config, model.Level + 1) == -1)
                break;
            model.Level++;
        }

        return new AddExperienceResult(oldLevel, model.Level);
    }

    /// <summary>A copy of <paramref name="model"/> with the experience applied; the argument is not changed.</summary>
    public static LevelModel GetLevelModelWithAddedExperience(LevelModel model, int experience, RequiredExperienceByLevelConfig config)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(config);
        var copy = DeepCloneUtility.DeepClone(model);
        copy.Experience += experience;
        while (true)
        {
            var required = GetRequiredExperienceForLevel(config, copy.Level + 1);
            if (required < 0 || required == Unreachable || copy.Experience < required)
                break;
            copy.Level++;
            copy.Experience -= required;
        }

        return copy;
    }

    /// <summary>Applies the experience to <paramref name="model"/> itself; several levels can come at once.</summary>
    public static AddExperienceResult AddExperience(LevelModel model, int experience, RequiredExperienceByLevelConfig config)
    {
        var oldLevel = model.Level;
        var applied = GetLevelModelWithAddedExperience(model, experience, config);
        model.Level = applied.Level;
        model.Experience = applied.Experience;
        return new AddExperienceResult(oldLevel, model.Level);
    }
}
