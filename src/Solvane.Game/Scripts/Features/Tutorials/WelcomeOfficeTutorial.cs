using Solvane.Engine.Container;
using Solvane.Features.Studio;

namespace Solvane.Features.Tutorials;

/// <summary>The office, the first time the hub is the top screen.</summary>
public sealed class WelcomeOfficeTutorial : Tutorial<StudioScreenOpenedSignal>
{
    public WelcomeOfficeTutorial(SignalBus signalBus)
        : base(signalBus)
    {
    }

    public override string TutorialId => "first_office_view";

    public override void Activate() => OpenStandardMessage();

    public override bool Matches(StudioScreenOpenedSignal signal) => true;
}
