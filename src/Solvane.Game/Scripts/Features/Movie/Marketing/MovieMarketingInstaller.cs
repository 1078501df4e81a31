using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.Marketing;

/// <summary>Marketing: its store, the service and the expense signal.</summary>
public sealed class MovieMarketingInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        DeclareSignal<MovieMarketingExpenseSignal>();
        BindStorage<MovieMarketingStorageHandler>(SaveFiles.MovieMarketing);
        BindService<MovieMarketingService>();
    }
}
