/*
 * Looks up level requirements through LevelProcessingHelper, using the same table the skills
 * service passes when adding levels or experience.
 */
using Solvane.Features.LevelProcessing;

namespace Solvane.Features.Movie.ProductionSkills;

/// <summary>The experience the studio's production skills need for each level.</summary>
public sealed class StudioProductionSkillsConfig
{
    public RequiredExperienceByLevelConfig? RequiredExperienceByLevel = new();

    public int GetRequiredExperienceForLevel(int level) =>
        LevelProcessingHelper.GetRequiredExperienceForLevel(RequiredExperience, level);

    /// <summary>
    /// Replaces a null table with a default one and keeps it.
    /// </summary>
    internal RequiredExperienceByLevelConfig RequiredExperience => RequiredExperienceByLevel ??= new();
}
