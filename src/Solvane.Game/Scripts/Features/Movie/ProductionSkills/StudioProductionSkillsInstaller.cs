using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.ProductionSkills;

/// <summary>The studio's production skills: their store, the first skills' creator and the service.</summary>
public sealed class StudioProductionSkillsInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<StudioProductionSkillsStorageHandler>(SaveFiles.StudioProductionSkills);
        Container.BindInterfacesAndSelfTo<StudioProductionSkillsCreator>().AsSingle();
        BindService<StudioProductionSkillsService>();
    }
}
