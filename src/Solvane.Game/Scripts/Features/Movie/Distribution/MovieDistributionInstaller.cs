using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.Distribution;

/// <summary>
/// Releasing and distributing movies: the stores of the market state and of the unlocked channels, the channels'
/// new-company creator, the forecast, the cinema and channel stages, and the five signals.
/// </summary>
public sealed class MovieDistributionInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<MovieDistributionStorageHandler>(SaveFiles.MovieDistribution);
        BindStorage<MovieUnlockedDistributionTypesStorageHandler>(SaveFiles.MovieUnlockedDistributionTypes);
        BindService<MovieUnlockedDistributionTypesService>();
        Container.Bind<CompanyParticipantCreator<MovieUnlockedDistributionTypesModel>>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<MovieDistributionCalculatorService>().AsSingle();
        BindService<MovieDistributionReleaseStageService>();
        BindService<MovieDistributionDistributionStageService>();
        BindService<MovieDistributionService>();

        DeclareSignal<MovieDistributionReleasePayoutSignal>();
        DeclareSignal<MovieDistributionPayoutSignal>();
        DeclareSignal<MovieDistributionScreenOpenedSignal>();
        DeclareSignal<MovieDistributionTypeUnlockedSignal>();
        DeclareSignal<MovieDistributionReleaseResultsClosedSignal>();
    }
}
