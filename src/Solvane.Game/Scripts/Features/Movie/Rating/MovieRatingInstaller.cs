/*
 * Registers the services behind a movie's rating with the container, each as one shared instance
 * under its own class and its interfaces; MovieRatingService takes its factors by concrete class,
 * so it relies on the self bindings.
 */
using Solvane.Engine.Container;
using Solvane.Features.Movie.Audience;
using Solvane.Features.Movie.ScenarioCards;

namespace Solvane.Features.Movie.Rating;

/// <summary>The rating's factor services and the rating itself, each created on first use.</summary>
public sealed class MovieRatingInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<MovieGenreActorSkillCompatibilityService>().AsSingle();
        Container.BindInterfacesAndSelfTo<MovieGenreAudienceCompatibilityService>().AsSingle();
        Container.BindInterfacesAndSelfTo<MovieGenreIdealTimeDistributionService>().AsSingle();
        Container.BindInterfacesAndSelfTo<MovieScenarioCardStageCompatibilityService>().AsSingle();
        Container.BindInterfacesAndSelfTo<MovieScenarioCardGenreCompatibilityService>().AsSingle();
        Container.BindInterfacesAndSelfTo<MovieQualityCharacteristicService>().AsSingle();
        Container.BindInterfacesAndSelfTo<MovieRecordCoefficientService>().AsSingle();
        Container.BindInterfacesAndSelfTo<MovieCreationFeaturesRatingCapService>().AsSingle();
        // LastBreakdown lives on this instance, so a second one would not show the rating just
        // assigned. The constructor also needs MovieGenreThemeCombinationService and
        // IRandomSource, which this method does not bind.
        Container.BindInterfacesAndSelfTo<MovieRatingService>().AsSingle();
    }
}
