/*
 * Opens its message along the bottom when the distribution screen reports that it has opened.
 * Matches accepts each signal, so showing only the first time rests on the ids TutorialService has
 * recorded as read.
 */
using Solvane.Engine.Container;
using Solvane.Features.Movie.Distribution;
using Solvane.UI.Screens.Toast.Placement;

namespace Solvane.Features.Tutorials;

/// <summary>How a release earns, when the first release results open.</summary>
public sealed class MovieRevenueTutorial : Tutorial<MovieDistributionScreenOpenedSignal>
{
    public MovieRevenueTutorial(SignalBus signalBus)
        : base(signalBus)
    {
    }

    public override ToastPlacement Placement => TutorialPlacements.AlongBottom;

    public override string TutorialId => "movie_revenue";

    public override void Activate() => OpenStandardMessage();

    public override bool Matches(MovieDistributionScreenOpenedSignal signal) => true;
}
