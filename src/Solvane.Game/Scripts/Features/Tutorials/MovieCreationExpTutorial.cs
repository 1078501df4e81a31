/*
 * Gives the experience step's message its id and a place at the right instead of the default; the
 * base classes listen and open it.
 */
using Solvane.Engine.Container;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Screens.Toast.Placement;

namespace Solvane.Features.Tutorials;

public sealed class MovieCreationExpTutorial : MovieCreationStageTutorial<MovieCreationExpStageStartedSignal>
{
    public MovieCreationExpTutorial(SignalBus signalBus)
        : base(signalBus)
    {
    }

    public override ToastPlacement Placement => TutorialPlacements.AtRight;

    public override string TutorialId => "movie_creation_exp";
}
