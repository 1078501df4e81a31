using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.Themes;

/// <summary>The unlocked themes: their store, the service and the new-company creator.</summary>
public sealed class MovieUnlockedThemesInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<MovieUnlockedThemesStorageHandler>(SaveFiles.MovieUnlockedThemes);
        BindService<MovieUnlockedThemesService>();
        BindCreator<MovieUnlockedThemesModel, MovieUnlockedThemesCreator>();
    }
}
