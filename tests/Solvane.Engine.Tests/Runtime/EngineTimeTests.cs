/*
 * Checks the loop's clock: scaled and unscaled deltas, running totals, the frame count, and how
 * bad input is handled. The tests drive it through whole frames, because the loop advances the
 * clock.
 */
namespace Solvane.Engine.Tests.Runtime;

public sealed class EngineTimeTests
{
    private readonly LoopHarness _harness = new();

    [Fact]
    public void The_time_scale_scales_delta_and_time_but_not_real_time()
    {
        var time = _harness.Loop.Time;
        time.TimeScale = 0.5f;

        _harness.RunFrames(60);

        Assert.Equal(LoopHarness.Frame60 / 2, time.DeltaTime);
        Assert.Equal(LoopHarness.Frame60, time.UnscaledDeltaTime);
        Assert.Equal(0.5f, time.Time, 5);
        Assert.Equal(1.0, time.RealTimeSinceStartup, 5);
        Assert.Equal(60, time.FrameCount);
    }

    /// <summary>
    /// An unusable delta is treated as 0 instead of being thrown back at the host. The frame still
    /// counts, but the time stays at that of the first frame.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0.5f)]
    [InlineData(float.PositiveInfinity)]
    public void A_bad_host_delta_counts_as_an_empty_frame(float delta)
    {
        _harness.RunFrames(1);

        _harness.Loop.RunFrame(delta);

        var time = _harness.Loop.Time;
        Assert.Equal(0f, time.DeltaTime);
        Assert.Equal(LoopHarness.Frame60, time.Time);
        Assert.Equal(2, time.FrameCount);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_negative_or_endless_time_scale_is_refused(float scale) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => _harness.Loop.Time.TimeScale = scale);

    [Fact]
    public void Time_does_not_drift_over_a_long_session()
    {
        // This is 216,000 frames, or one hour. Near 3600 neighbouring floats lie about 0.00024
        // apart, so adding frames of 0.0167 s to a float total would lose up to 0.7 percent in a
        // step.
        _harness.RunFrames(60 * 60 * 60);

        Assert.Equal(3600f, _harness.Loop.Time.Time, 2);
    }
}
