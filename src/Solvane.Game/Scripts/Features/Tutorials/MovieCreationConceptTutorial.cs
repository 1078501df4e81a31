/*
 * Gives the concept step's message its id and a placement of its own; the base classes do the
 * listening, accept any such signal and open the toast.
 */
using Solvane.Engine.Container;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Screens.Toast.Placement;

namespace Solvane.Features.Tutorials;

public sealed class MovieCreationConceptTutorial : MovieCreationStageTutorial<MovieCreationConceptStageStartedSignal>
{
    public MovieCreationConceptTutorial(SignalBus signalBus)
        : base(signalBus)
    {
    }

    public override ToastPlacement Placement => TutorialPlacements.OverMovieTitle;

    public override string TutorialId => "movie_creation_concept";
}
