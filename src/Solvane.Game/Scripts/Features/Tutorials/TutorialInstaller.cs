using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Tutorials;

/// <summary>
/// The tutorials, their store and the service. Each tutorial is reachable only as an <see cref="ITutorial"/>; the
/// service gets them in this order, which is also the order they subscribe in.
/// </summary>
public sealed class TutorialInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<TutorialStorageHandler>(SaveFiles.Tutorials);
        BindService<TutorialService>();
        BindTutorial<WelcomeOfficeTutorial>();
        BindTutorial<MovieCreationConceptTutorial>();
        BindTutorial<MovieCreationScenarioTutorial>();
        BindTutorial<MovieCreationActorsTutorial>();
        BindTutorial<MovieCreationPreProduction1Tutorial>();
        BindTutorial<MovieCreationPreProduction2Tutorial>();
        BindTutorial<MovieCreationExpTutorial>();
        BindTutorial<MovieRevenueTutorial>();
        BindTutorial<MovieDistributionTutorial>();
        BindTutorial<FilmAnalysisTutorial>();
        BindTutorial<ResearchTutorial>();
        BindTutorial<EmployeeStudyTutorial>();
        BindTutorial<StudioLevel2Tutorial>();
        BindTutorial<StudioLevel3Tutorial>();
        BindTutorial<SequelTutorial>();
    }

    private void BindTutorial<T>()
        where T : ITutorial => Container.BindInterfacesTo<T>().AsSingle();
}
