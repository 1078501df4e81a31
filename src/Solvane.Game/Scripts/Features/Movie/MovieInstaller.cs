using Solvane.Core;
using Solvane.Core.Storage;
using Solvane.Features.Movie.Rating;

namespace Solvane.Features.Movie;

/// <summary>The movie history: its store, the history service and the repeated-combination rule, and the movie signals.</summary>
public sealed class MovieInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<MoviesHistoryStorageHandler>(SaveFiles.MoviesHistory);
        BindService<MovieService>();
        Container.BindInterfacesAndSelfTo<MovieRepeatedCombinationService>().AsSingle();
        DeclareSignal<MovieAddedSignal>();
        DeclareSignal<MovieRatingAssignedSignal>();
        DeclareSignal<MovieReviewsClosedSignal>();
    }
}
