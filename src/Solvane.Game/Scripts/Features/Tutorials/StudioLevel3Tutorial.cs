/*
 * Shares its signal with the level 2 tutorial; each compares NewLevel with its own number, so one
 * level-up triggers at most one of the two.
 */
using Solvane.Engine.Container;
using Solvane.Features.Studio;

namespace Solvane.Features.Tutorials;

/// <summary>The third office, once it is bought.</summary>
public sealed class StudioLevel3Tutorial : Tutorial<StudioLevelUpCompletedSignal>
{
    public StudioLevel3Tutorial(SignalBus signalBus)
        : base(signalBus)
    {
    }

    public override string TutorialId => "studio_level_3";

    public override void Activate() => OpenStandardMessage();

    public override bool Matches(StudioLevelUpCompletedSignal signal) => signal.NewLevel == 3;
}
