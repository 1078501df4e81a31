/*
 * Checks the TimeProvider that lets R3 operators and plain timers run on loop time instead of the
 * system clock. Running a frame moves its clock by the scaled delta, and timers that have become
 * due fire in that frame's Update phase. The tests compare frame numbers rather than wall time, so
 * the results do not depend on how fast the machine is.
 */
using R3;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Runtime;

public sealed class EngineTimeProviderTests
{
    private readonly LoopHarness _harness = new();

    private EngineTimeProvider Provider => _harness.Loop.TimeProvider;

    /// <summary>
    /// The 50 Hz case tests rounding: 1f / 50 is a float slightly below 0.02, so fifty of them add
    /// up to just under one second, and the timer must still fire in frame 50. At 60 Hz a quarter
    /// of a second is 15 frames.
    /// </summary>
    [Theory]
    [InlineData(1.0, 60f, 60)]
    [InlineData(1.0, 50f, 50)]
    [InlineData(0.25, 60f, 15)]
    public void Observable_timer_fires_in_the_frame_that_reaches_its_due_time(double seconds, float hertz, long expectedFrame)
    {
        var firedAt = new List<long>();
        Observable.Timer(TimeSpan.FromSeconds(seconds), Provider).Subscribe(_ => firedAt.Add(_harness.Loop.Time.FrameCount));

        // The ten extra frames let a late or repeated firing show up in the list.
        _harness.RunFrames((int)expectedFrame + 10, 1f / hertz);

        Assert.Equal([expectedFrame], firedAt);
    }

    [Fact]
    public void Timers_follow_the_time_scale()
    {
        var fired = false;
        Observable.Timer(TimeSpan.FromSeconds(1), Provider).Subscribe(_ => fired = true);

        _harness.Loop.Time.TimeScale = 0f;
        _harness.RunFrames(120);
        Assert.False(fired);

        _harness.Loop.Time.TimeScale = 2f;
        // Thirty frames of 1/60 s at double speed make exactly the one second the timer waits for,
        // so the 120 frames at scale 0 must have added nothing.
        _harness.RunFrames(30);
        Assert.True(fired);
    }

    [Fact]
    public void Delay_and_interval_run_on_loop_time()
    {
        var delayed = new List<long>();
        var ticks = 0;
        Observable.Return(7).Delay(TimeSpan.FromSeconds(0.5), Provider).Subscribe(_ => delayed.Add(_harness.Loop.Time.FrameCount));
        using var interval = Observable.Interval(TimeSpan.FromSeconds(0.1), Provider).Subscribe(_ => ticks++);

        // Sixty frames are one second: the delay of 0.5 s ends in frame 30, and the tenth tick of
        // the interval falls in the very last frame.
        _harness.RunFrames(60);

        Assert.Equal([30L], delayed);
        Assert.Equal(10, ticks);
    }

    [Fact]
    public void Timers_fire_earliest_first_in_the_update_phase()
    {
        var order = new List<string>();
        var phases = new List<LoopPhase?>();
        // The later timer is created first, so firing in creation order would give the wrong list.
        Provider.CreateTimer(_ => order.Add("late"), null, TimeSpan.FromSeconds(0.3), Timeout.InfiniteTimeSpan);
        Provider.CreateTimer(_ =>
        {
            order.Add("early");
            phases.Add(_harness.Loop.CurrentPhase);
        }, null, TimeSpan.FromSeconds(0.2), Timeout.InfiniteTimeSpan);

        // One long frame makes both timers due together, which leaves their order to the due times
        // of 0.2 and 0.3 s.
        _harness.Loop.RunFrame(0.5f);

        Assert.Equal(["early", "late"], order);
        Assert.Equal([LoopPhase.Update], phases);
    }

    [Fact]
    public void A_timer_armed_with_no_delay_fires_in_the_next_frame_not_at_once()
    {
        var fired = 0;
        // A due time of zero is already reached, yet the callback must not run inside CreateTimer.
        // The infinite period makes it fire once over the three frames.
        Provider.CreateTimer(_ => fired++, null, TimeSpan.Zero, Timeout.InfiniteTimeSpan);
        Assert.Equal(0, fired);

        _harness.RunFrames(3);

        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_stopped_or_disposed_timer_does_not_fire()
    {
        var fired = 0;
        var stopped = Provider.CreateTimer(_ => fired++, null, TimeSpan.FromSeconds(0.1), Timeout.InfiniteTimeSpan);
        var disposed = Provider.CreateTimer(_ => fired++, null, TimeSpan.FromSeconds(0.1), Timeout.InfiniteTimeSpan);

        // An infinite due time stops the timer but leaves it usable, whereas after Dispose a call
        // to Change returns false.
        stopped.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        disposed.Dispose();
        _harness.RunFrames(30);

        Assert.Equal(0, fired);
        Assert.False(disposed.Change(TimeSpan.Zero, Timeout.InfiniteTimeSpan));
    }

    [Fact]
    public void The_clock_reads_scaled_loop_time()
    {
        _harness.Loop.Time.TimeScale = 0.5f;
        _harness.RunFrames(60);

        // Compared without tolerance, so an error of one TimeSpan tick, 100 ns, would fail the
        // test. Sixty frames at half speed make 0.5 s.
        Assert.Equal(TimeSpan.FromSeconds(0.5), Provider.GetElapsedTime(0));
        Assert.Equal(EngineTimeProvider.DefaultOrigin + TimeSpan.FromSeconds(0.5), Provider.GetUtcNow());
    }

    [Fact]
    public void A_throwing_timer_callback_is_logged()
    {
        var after = false;
        Provider.CreateTimer(_ => throw new InvalidOperationException("boom"), null, TimeSpan.FromSeconds(0.01), Timeout.InfiniteTimeSpan);
        Provider.CreateTimer(_ => after = true, null, TimeSpan.FromSeconds(0.01), Timeout.InfiniteTimeSpan);

        // A single frame of about 0.0167 s passes both due times of 0.01 s, so the second callback
        // has to survive the failure in the same pass.
        _harness.RunFrames(1);

        Assert.True(after);
        Assert.Single(_harness.Exceptions);
    }
}
