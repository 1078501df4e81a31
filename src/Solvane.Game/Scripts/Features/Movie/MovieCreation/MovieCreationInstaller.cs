/*
 * Registers what the movie creation feature needs in the container: first the save stores, then
 * the services, the participant creator and the signals. Services go through BindService or
 * through the local BindLazy, and the choice decides whether the registration itself asks for the
 * instance early. The stage services receive one another through their constructors, so each needs
 * a binding here.
 */
using Solvane.Core;
using Solvane.Core.Storage;
using Solvane.Features.Movie.CreationFeatures;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>
/// Making a movie: the stores of the movie in production and of the unlocked creation features, every stage service
/// (the timed ones, the accrual and the owner created at start-up), the new-company creator of the features, and
/// the thirteen creation signals.
/// </summary>
public sealed class MovieCreationInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<MovieCreationStorageHandler>(SaveFiles.MovieCreation);
        BindStorage<MovieUnlockedCreationFeaturesStorageHandler>(SaveFiles.MovieUnlockedCreationFeatures);
        BindService<MovieUnlockedCreationFeaturesService>();
        BindLazy<MovieCreationConceptStageService>();
        BindLazy<MovieCreationScenarioStageService>();
        BindLazy<MovieCreationActorsStageService>();
        BindLazy<MovieCreationConceptProductionStageService>();
        BindLazy<MovieCreationPreProduction1StageService>();
        BindLazy<MovieCreationPreProduction2StageService>();
        BindService<MovieCreationProduction1StageService>();
        BindService<MovieCreationProduction2StageService>();
        BindService<MovieCreationMasteryPointsAccrualService>();
        BindLazy<MovieCreationExpStageService>();
        BindService<MovieCreationService>();
        BindService<MovieCreator>();
        // NonLazy has the creator built although nothing in this method asks for it.
        Container.Bind<CompanyParticipantCreator<MovieUnlockedCreationFeaturesModel>>().AsSingle().NonLazy();

        // The first four report points paid during a production pass; the others each report that
        // a stage has started. A new signal of this feature belongs in this list.
        DeclareSignal<MovieCreationEmployeeMasteryPointsGeneratedSignal>();
        DeclareSignal<MovieCreationActorMasteryPointsGeneratedSignal>();
        DeclareSignal<MovieCreationEmployeeResearchPointsGeneratedSignal>();
        DeclareSignal<MovieCreationActorResearchPointsGeneratedSignal>();
        DeclareSignal<MovieCreationConceptStageStartedSignal>();
        DeclareSignal<MovieCreationScenarioStageStartedSignal>();
        DeclareSignal<MovieCreationActorsStageStartedSignal>();
        DeclareSignal<MovieCreationConceptProductionStageStartedSignal>();
        DeclareSignal<MovieCreationPreProduction1StageStartedSignal>();
        DeclareSignal<MovieCreationProduction1StageStartedSignal>();
        DeclareSignal<MovieCreationPreProduction2StageStartedSignal>();
        DeclareSignal<MovieCreationProduction2StageStartedSignal>();
        DeclareSignal<MovieCreationExpStageStartedSignal>();
    }

    /// <summary>
    /// Binds one shared instance under its own type and its interfaces. Without NonLazy this line
    /// does not itself force creation; the instance is made when something resolves it.
    /// </summary>
    private void BindLazy<TService>() => Container.BindInterfacesAndSelfTo<TService>().AsSingle();
}
