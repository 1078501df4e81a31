/*
 * Listens to the signal shared by all timeline events, so Matches has to pick out one event id;
 * the comparison is exact and case-sensitive.
 */
using Solvane.Engine.Container;
using Solvane.Features.Movie.Sequel;
using Solvane.Features.Timeline;

namespace Solvane.Features.Tutorials;

/// <summary>Sequels, on the timeline entry that unlocks them.</summary>
public sealed class SequelTutorial : Tutorial<TimelineEventSignal>
{
    public SequelTutorial(SignalBus signalBus)
        : base(signalBus)
    {
    }

    public override string TutorialId => "sequel";

    public override void Activate() => OpenStandardMessage();

    public override bool Matches(TimelineEventSignal signal) => signal.EventId == MovieSequelTimelineEventsSignals.UnlockSequelFeature;
}
