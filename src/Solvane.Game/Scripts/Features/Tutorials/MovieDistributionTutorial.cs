/*
 * Opens its message on any unlock signal, whichever channel it reports; later unlocks are stopped
 * by TutorialService, which lets a tutorial id through once per save slot.
 */
using Solvane.Engine.Container;
using Solvane.Features.Movie.Distribution;

namespace Solvane.Features.Tutorials;

/// <summary>The release channels, when research opens one.</summary>
public sealed class MovieDistributionTutorial : Tutorial<MovieDistributionTypeUnlockedSignal>
{
    public MovieDistributionTutorial(SignalBus signalBus)
        : base(signalBus)
    {
    }

    public override string TutorialId => "movie_distribution";

    public override void Activate() => OpenStandardMessage();

    public override bool Matches(MovieDistributionTypeUnlockedSignal signal) => true;
}
