/*
 * Holds the experience table that EmployeesService also hands to LevelProcessingHelper when staff
 * gain levels, so lookups and level-ups share thresholds.
 */
using Solvane.Features.LevelProcessing;

namespace Solvane.Features.Employees;

/// <summary>The experience each employee level needs.</summary>
public sealed class EmployeesLevelingConfig
{
    public RequiredExperienceByLevelConfig RequiredExperienceByLevel = new();

    public int GetRequiredExperienceForLevel(int level) =>
        LevelProcessingHelper.GetRequiredExperienceForLevel(RequiredExperienceByLevel, level);
}
