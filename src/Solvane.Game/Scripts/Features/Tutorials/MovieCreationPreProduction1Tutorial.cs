/*
 * Names the signal and id of the first pre-production step; the inherited code accepts each signal
 * and opens the message at the default placement.
 */
using Solvane.Engine.Container;
using Solvane.Features.Movie.MovieCreation;

namespace Solvane.Features.Tutorials;

public sealed class MovieCreationPreProduction1Tutorial : MovieCreationStageTutorial<MovieCreationPreProduction1StageStartedSignal>
{
    public MovieCreationPreProduction1Tutorial(SignalBus signalBus)
        : base(signalBus)
    {
    }

    public override string TutorialId => "movie_creation_pre_production_1";
}
