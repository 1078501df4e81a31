using Solvane.Engine.Container;
using Solvane.Features.Movie.MovieCreation;

namespace Solvane.Features.Tutorials;

public sealed class MovieCreationScenarioTutorial : MovieCreationStageTutorial<MovieCreationScenarioStageStartedSignal>
{
    public MovieCreationScenarioTutorial(SignalBus signalBus)
        : base(signalBus)
    {
    }

    public override string TutorialId => "movie_creation_scenario";
}
