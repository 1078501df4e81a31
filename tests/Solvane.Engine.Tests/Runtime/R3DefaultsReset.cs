using R3;

namespace Solvane.Engine.Tests.Runtime;

/// <summary>Puts R3's default providers back as they were when the test began.</summary>
internal sealed class R3DefaultsReset : IDisposable
{
    private readonly FrameProvider _frameProvider = ObservableSystem.DefaultFrameProvider;
    private readonly TimeProvider _timeProvider = ObservableSystem.DefaultTimeProvider;

    public void Dispose()
    {
        ObservableSystem.DefaultFrameProvider = _frameProvider;
        ObservableSystem.DefaultTimeProvider = _timeProvider;
    }
}
