using Solvane.Engine.Localization;
using Solvane.Features.LevelProcessing;

namespace Solvane.UI.Screens.MovieCreation.ExperienceScreen;

/// <summary>One staff member or actor now and after the movie; named by a localized name or by the player's own.</summary>
public sealed class EmployeeSkillLevelDelta
{
    public EmployeeSkillLevelDelta(LocalizedString name, LevelModel oldLevel, LevelModel newLevel, int targetExperience)
    {
        Name = name;
        CustomName = string.Empty;
        OldLevel = oldLevel;
        NewLevel = newLevel;
        TargetExperience = targetExperience;
    }

    public EmployeeSkillLevelDelta(string customName, LevelModel oldLevel, LevelModel newLevel, int targetExperience)
    {
        CustomName = customName;
        OldLevel = oldLevel;
        NewLevel = newLevel;
        TargetExperience = targetExperience;
    }

    public LocalizedString? Name { get; }

    public string CustomName { get; }

    public LevelModel OldLevel { get; }

    public LevelModel NewLevel { get; }

    public int TargetExperience { get; }
}
