using Solvane.Engine.Container;
using Solvane.Features.Movie.Audience;
using Solvane.Features.Movie.ScenarioCards;

namespace Solvane.Features.Movie.Rating;

/// <summary>
/// The rating's factor services, created on first use, and the rating itself. Until the remaining factors exist the
/// rating is a stand-in that leaves a movie's rating as it came.
/// </summary>
public sealed class MovieRatingInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<MovieGenreAudienceCompatibilityService>().AsSingle();
        Container.BindInterfacesAndSelfTo<MovieScenarioCardStageCompatibilityService>().AsSingle();
        Container.BindInterfacesAndSelfTo<MovieScenarioCardGenreCompatibilityService>().AsSingle();
        Container.BindInterfacesAndSelfTo<MovieRatingStandIn>().AsSingle();
    }
}
