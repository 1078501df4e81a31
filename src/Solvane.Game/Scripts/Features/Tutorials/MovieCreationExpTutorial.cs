using Solvane.Engine.Container;
using Solvane.Features.Movie.MovieCreation;

namespace Solvane.Features.Tutorials;

public sealed class MovieCreationExpTutorial : MovieCreationStageTutorial<MovieCreationExpStageStartedSignal>
{
    public MovieCreationExpTutorial(SignalBus signalBus)
        : base(signalBus)
    {
    }

    public override string TutorialId => "movie_creation_exp";
}
