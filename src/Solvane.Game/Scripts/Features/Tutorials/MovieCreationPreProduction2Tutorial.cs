/*
 * Names the signal and id of the second pre-production step and, unlike the first one, moves the
 * message to the bottom; listening and opening are inherited.
 */
using Solvane.Engine.Container;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Screens.Toast.Placement;

namespace Solvane.Features.Tutorials;

public sealed class MovieCreationPreProduction2Tutorial : MovieCreationStageTutorial<MovieCreationPreProduction2StageStartedSignal>
{
    public MovieCreationPreProduction2Tutorial(SignalBus signalBus)
        : base(signalBus)
    {
    }

    public override ToastPlacement Placement => TutorialPlacements.AlongBottom;

    public override string TutorialId => "movie_creation_pre_production_2";
}
