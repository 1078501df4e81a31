namespace Solvane.Features.Movie.ProductionSkills;

/// <summary>A company's six production skills. Saved.</summary>
public sealed class StudioProductionSkillsModel
{
    public List<StudioProductionSkillLevelModel>? Skills = [];

    /// <summary>The first entry of the track, or null.</summary>
    public StudioProductionSkillLevelModel? GetSkill(MovieProductionStage stage) =>
        Skills?.Find(s => s is not null && s.Stage == stage);
}
