using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.Scale;

/// <summary>The unlocked scales: their store and the service. A slot without an entry starts with Indie alone.</summary>
public sealed class MovieScaleInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<MovieScaleStorageHandler>(SaveFiles.MovieScale);
        BindService<MovieScaleService>();
    }
}
