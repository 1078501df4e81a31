namespace Solvane.Features.Movie.ProductionSkills;

/// <summary>A company's first production skills: every track at level 1, in track order.</summary>
public sealed class StudioProductionSkillsCreator
{
    public StudioProductionSkillsModel Create() => new()
    {
        Skills = Enum.GetValues<MovieProductionStage>().Select(stage => new StudioProductionSkillLevelModel(stage, 1, 0)).ToList(),
    };
}
