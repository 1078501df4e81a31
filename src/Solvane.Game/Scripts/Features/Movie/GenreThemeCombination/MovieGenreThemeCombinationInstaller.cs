using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.GenreThemeCombination;

/// <summary>The released genre-theme pairs: their store, the service and the new-company creator.</summary>
public sealed class MovieGenreThemeCombinationInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<MovieGenreThemeCombinationStorageHandler>(SaveFiles.MovieGenreThemeCombination);
        BindService<MovieGenreThemeCombinationService>();
        BindCreator<MovieGenreThemeCombinationModel, MovieGenreThemeCombinationCreator>();
    }
}
