/*
 * Gives the screenplay step's message its id and a strip along the bottom instead of the default
 * placement; the base classes listen and open it.
 */
using Solvane.Engine.Container;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Screens.Toast.Placement;

namespace Solvane.Features.Tutorials;

public sealed class MovieCreationScenarioTutorial : MovieCreationStageTutorial<MovieCreationScenarioStageStartedSignal>
{
    public MovieCreationScenarioTutorial(SignalBus signalBus)
        : base(signalBus)
    {
    }

    public override ToastPlacement Placement => TutorialPlacements.AlongBottom;

    public override string TutorialId => "movie_creation_scenario";
}
