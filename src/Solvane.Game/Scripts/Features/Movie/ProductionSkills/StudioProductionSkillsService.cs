using R3;
using Solvane.Core;
using Solvane.Features.LevelProcessing;
using Solvane.Utils;

namespace Solvane.Features.Movie.ProductionSkills;

/// <summary>
/// The loaded company's skill in each production track, raised by the experience of every finished movie. A track
/// the model lacks is added at level 1 when first asked for. Nothing here requests a save: the experience stage does.
/// </summary>
public sealed class StudioProductionSkillsService : IGameSaveParticipant, IGameService, IDisposable
{
    private readonly StudioProductionSkillsStorageHandler _storageHandler;
    private readonly StudioProductionSkillsCreator _creator;
    private readonly StudioProductionSkillsConfig _config;
    private readonly ReactiveProperty<StudioProductionSkillsModel?> _currentSkillModel = new(null);

    public StudioProductionSkillsService(
        StudioProductionSkillsStorageHandler storageHandler,
        StudioProductionSkillsCreator creator,
        StudioProductionSkillsConfig config)
    {
        _storageHandler = storageHandler;
        _creator = creator;
        _config = config;
    }

    /// <summary>The loaded company's skills; announced again (the same object) after every change.</summary>
    public ReadOnlyReactiveProperty<StudioProductionSkillsModel?> CurrentSkillModel => _currentSkillModel;

    public int GetLevel(MovieProductionStage stage) => GetOrCreateSkill(stage).Level;

    public int GetExperience(MovieProductionStage stage) => GetOrCreateSkill(stage).Experience;

    /// <summary>A copy: changing it changes nothing.</summary>
    public LevelModel GetLevelModel(MovieProductionStage stage) => DeepCloneUtility.DeepClone(GetOrCreateSkill(stage).LevelModel);

    public int GetRequiredExperienceForLevel(int level) => _config.GetRequiredExperienceForLevel(level);

    public void SetLevel(MovieProductionStage stage, int level)
    {
        LevelProcessingHelper.SetLevel(GetOrCreateSkill(stage).LevelModel, level);
        NotifyChanged();
    }

    public void AddLevel(MovieProductionStage stage, int delta)
    {
        LevelProcessingHelper.AddLevel(GetOrCreateSkill(stage).LevelModel, delta, _config.RequiredExperience);
        NotifyChanged();
    }

    /// <summary>Several levels may come at once; surplus experience carries over.</summary>
    public void AddExperience(MovieProductionStage stage, int experience)
    {
        LevelProcessingHelper.AddExperience(GetOrCreateSkill(stage).LevelModel, experience, _config.RequiredExperience);
        NotifyChanged();
    }

    public void NotifyChanged() => _currentSkillModel.OnNext(_currentSkillModel.Value);

    public void Load(Guid saveId) => _currentSkillModel.OnNext(_storageHandler.Get(saveId) ?? _creator.Create());

    public void Save(Guid saveId)
    {
        if (_currentSkillModel.Value is { } model)
            _storageHandler.Save(saveId, model);
    }

    public void SetEnabled(bool enabled)
    {
    }

    public void Dispose() => _currentSkillModel.Dispose();

    private StudioProductionSkillLevelModel GetOrCreateSkill(MovieProductionStage stage)
    {
        if (_currentSkillModel.Value is not { } model)
        {
            model = _creator.Create();
            _currentSkillModel.OnNext(model);
        }

        if (model.GetSkill(stage) is { } skill)
            return skill;
        // A save from before the track existed: repaired quietly, written by the next save.
        skill = new StudioProductionSkillLevelModel(stage, 1, 0);
        (model.Skills ??= []).Add(skill);
        return skill;
    }
}
