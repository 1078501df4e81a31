using Solvane.Engine.Container;

namespace Solvane.Features.Tutorials;

/// <summary>A tutorial of one step of the movie wizard: shown as soon as the step has started.</summary>
public abstract class MovieCreationStageTutorial<T> : Tutorial<T>
    where T : class
{
    protected MovieCreationStageTutorial(SignalBus signalBus)
        : base(signalBus)
    {
    }

    public override void Activate() => OpenStandardMessage();

    public override bool Matches(T signal) => true;
}
