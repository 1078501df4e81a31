using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.Sequel;

/// <summary>Sequels: their store and the service. A slot without an entry starts with no sequels and the feature locked.</summary>
public sealed class MovieSequelInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<MovieSequelStorageHandler>(SaveFiles.MovieSequel);
        BindService<MovieSequelService>();
    }
}
