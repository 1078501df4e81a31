using Solvane.Engine.Container;

namespace Solvane.Features.Movie.Reviews;

/// <summary>The reviews service and its five kinds of review, each made on first use (the service through the game services' list).</summary>
public sealed class MovieReviewsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<MovieReviewsService>().AsSingle();
        Container.BindInterfacesAndSelfTo<MovieReviewCategory_Standard>().AsSingle();
        Container.BindInterfacesAndSelfTo<MovieReviewCategory_Genre>().AsSingle();
        Container.BindInterfacesAndSelfTo<MovieReviewCategory_Feature>().AsSingle();
        Container.BindInterfacesAndSelfTo<MovieReviewCategory_Sequel>().AsSingle();
        Container.BindInterfacesAndSelfTo<MovieReviewCategory_RepeatedCombination>().AsSingle();
    }
}
