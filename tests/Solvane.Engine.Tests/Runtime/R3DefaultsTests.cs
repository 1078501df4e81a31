/*
 * Checks that R3 operators given no provider follow the game loop once it is installed as the
 * default. The defaults are static, so the class joins the non-parallel collection and restores
 * them in Dispose.
 */
using R3;

namespace Solvane.Engine.Tests.Runtime;

[Collection(R3DefaultsCollection.Name)]
public sealed class R3DefaultsTests : IDisposable
{
    /// <summary>
    /// Created with the test instance, so it holds the earlier providers before the test body
    /// replaces them.
    /// </summary>
    private readonly R3DefaultsReset _reset = new();
    private readonly LoopHarness _harness = new();

    public void Dispose() => _reset.Dispose();

    [Fact]
    public void Installed_as_defaults_the_loop_drives_operators_that_take_no_provider()
    {
        _harness.Loop.InstallAsR3Defaults();
        var updates = 0;
        var timerFired = false;
        var nextFrames = 0;
        using var everyUpdate = Observable.EveryUpdate().Subscribe(_ => updates++);
        Observable.Timer(TimeSpan.FromSeconds(0.5)).Subscribe(_ => timerFired = true);
        Observable.NextFrame().Subscribe(_ => nextFrames++);

        _harness.RunFrames(30);

        Assert.Same(_harness.Loop.FrameProvider, ObservableSystem.DefaultFrameProvider);
        Assert.Same(_harness.Loop.TimeProvider, ObservableSystem.DefaultTimeProvider);
        // Thirty frames of 1/60 s give thirty updates and reach the timer's 0.5 s.
        Assert.Equal(30, updates);
        Assert.True(timerFired);
        Assert.Equal(1, nextFrames);
    }
}
