/*
 * Listens to the same signal as the film analysis tutorial, but one movie later.
 */
using Solvane.Engine.Container;
using Solvane.Features.Movie;

namespace Solvane.Features.Tutorials;

/// <summary>Research, after the reviews of the second movie.</summary>
public sealed class ResearchTutorial : Tutorial<MovieReviewsClosedSignal>
{
    private readonly MovieService _movieService;

    public ResearchTutorial(SignalBus signalBus, MovieService movieService)
        : base(signalBus)
    {
        _movieService = movieService;
    }

    public override string TutorialId => "research";

    public override void Activate() => OpenStandardMessage();

    /// <summary>
    /// An exact count, not a minimum: a slot whose history already holds three movies does not
    /// trigger this.
    /// </summary>
    public override bool Matches(MovieReviewsClosedSignal signal) => MovieHistoryCount.Is(_movieService, 2);
}
