using Solvane.Engine.Container;
using Solvane.Features.Movie.MovieCreation;

namespace Solvane.Features.Tutorials;

public sealed class MovieCreationConceptTutorial : MovieCreationStageTutorial<MovieCreationConceptStageStartedSignal>
{
    public MovieCreationConceptTutorial(SignalBus signalBus)
        : base(signalBus)
    {
    }

    public override string TutorialId => "movie_creation_concept";
}
