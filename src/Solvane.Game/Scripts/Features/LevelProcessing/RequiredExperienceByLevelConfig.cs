namespace Solvane.Features.LevelProcessing;

/// <summary>
/// The experience needed to reach each level from the one below. A level that is not listed cannot be reached, so
/// the highest listed level is the cap; <see cref="int.MaxValue"/> also reads as unreachable.
/// </summary>
public sealed class RequiredExperienceByLevelConfig
{
    public Dictionary<int, int> ExperienceByLevel = [];

    public RequiredExperienceByLevelConfig()
    {
    }

    public RequiredExperienceByLevelConfig(Dictionary<int, int> experienceByLevel)
    {
        ExperienceByLevel = experienceByLevel;
    }

    public bool TryGetValue(int level, out int experience) => ExperienceByLevel.TryGetValue(level, out experience);
}
