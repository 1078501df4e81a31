/*
 * Names the actors step's signal and tutorial id; the base classes match the signal, open the
 * message and supply the default placement.
 */
using Solvane.Engine.Container;
using Solvane.Features.Movie.MovieCreation;

namespace Solvane.Features.Tutorials;

public sealed class MovieCreationActorsTutorial : MovieCreationStageTutorial<MovieCreationActorsStageStartedSignal>
{
    public MovieCreationActorsTutorial(SignalBus signalBus)
        : base(signalBus)
    {
    }

    public override string TutorialId => "movie_creation_actors";
}
