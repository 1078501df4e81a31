using Solvane.Features.LevelProcessing;

namespace Solvane.Features.Movie.ProductionSkills;

/// <summary>The studio's skill in one production track. Saved.</summary>
public sealed class StudioProductionSkillLevelModel
{
    public LevelModel LevelModel = new();
    public MovieProductionStage Stage;

    public StudioProductionSkillLevelModel(MovieProductionStage stage, int level, int experience)
    {
        Stage = stage;
        LevelModel = new LevelModel { Level = level, Experience = experience };
    }

    // For the settings reader, which fills the fields itself.
    private StudioProductionSkillLevelModel()
    {
    }

    public int Level
    {
        get => LevelModel.Level;
        set => LevelModel.Level = value;
    }

    public int Experience
    {
        get => LevelModel.Experience;
        set => LevelModel.Experience = value;
    }
}
