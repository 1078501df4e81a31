using Solvane.Engine.Container;
using Solvane.Features.Movie.MovieCreation;

namespace Solvane.Features.Tutorials;

public sealed class MovieCreationPreProduction2Tutorial : MovieCreationStageTutorial<MovieCreationPreProduction2StageStartedSignal>
{
    public MovieCreationPreProduction2Tutorial(SignalBus signalBus)
        : base(signalBus)
    {
    }

    public override string TutorialId => "movie_creation_pre_production_2";
}
