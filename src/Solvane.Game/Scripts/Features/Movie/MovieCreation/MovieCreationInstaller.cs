using Solvane.Core;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>Movie creation. For now it binds only the stand-in that says no movie is in production.</summary>
public sealed class MovieCreationInstaller : FeatureInstaller
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<NoMovieInProduction>().AsSingle();
}
