/*
 * Checks in which frame a sequence takes each step, and how a sequence ends: by finishing, by
 * being stopped or by throwing. A typical test builds a routine with Steps, starts it on the
 * harness's loop, runs frames by hand and compares the step and frame log in _events. Start takes
 * the first step before it returns, so a log begins before RunFrames is called. Routines that stop
 * themselves, throw or count their calls are written separately.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Runtime;

public sealed class SequenceRunnerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts at frame 0
    /// with an empty log.
    /// </summary>
    private readonly LoopHarness _harness = new();
    private readonly List<string> _events = [];

    private SequenceRunner Sequences => _harness.Loop.Sequences;

    [Fact]
    public void Starting_runs_the_first_step_at_once_and_null_waits_one_frame()
    {
        var handle = Sequences.Start(Steps(null, null));

        Assert.Equal(["step 0 at frame 0"], _events);
        _harness.RunFrames(3);

        Assert.Equal(["step 0 at frame 0", "step 1 at frame 1", "step 2 at frame 2"], _events);
        Assert.False(handle.IsRunning);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(10, 10)]
    public void Waiting_frames_resumes_that_many_frames_later(int frames, long expectedFrame)
    {
        // The three extra frames would expose a sequence that resumes late or logs a step too
        // many.
        Sequences.Start(Steps(SequenceStep.WaitFrames(frames)));

        _harness.RunFrames(frames + 3);

        Assert.Equal(["step 0 at frame 0", $"step 1 at frame {expectedFrame}"], _events);
    }

    [Theory]
    [InlineData(1f, 60f, 60)]
    [InlineData(1f, 50f, 50)]
    [InlineData(0.5f, 60f, 30)]
    [InlineData(2f, 50f, 100)]
    [InlineData(0f, 60f, 1)]
    public void Waiting_seconds_resumes_in_the_first_frame_that_reaches_them(float seconds, float hertz, long expectedFrame)
    {
        // The frame length is 1 / hertz, so 0.5 s at 60 Hz is due in frame 30. Summed float frame
        // times can fall just short of the wait, yet the exact frame is required. A wait of 0 s
        // still takes one frame.
        Sequences.Start(Steps(SequenceStep.WaitSeconds(seconds)));

        _harness.RunFrames((int)expectedFrame + 5, 1f / hertz);

        Assert.Equal($"step 1 at frame {expectedFrame}", _events[^1]);
    }

    [Fact]
    public void Scaled_waits_hold_while_paused_and_realtime_waits_do_not()
    {
        _harness.Loop.Time.TimeScale = 0f;
        var scaled = Sequences.Start(Steps(SequenceStep.WaitSeconds(0.5f)));
        var realtime = Sequences.Start(Steps(SequenceStep.WaitSecondsRealtime(0.5f)));

        _harness.RunFrames(30);

        Assert.True(scaled.IsRunning);
        Assert.False(realtime.IsRunning);
    }

    [Fact]
    public void Waiting_until_a_condition_checks_it_once_a_frame_from_the_next_frame_on()
    {
        var checks = 0;
        // The condition is false in frames 1 and 2 and true in frame 3. Checking again after
        // success would push the count past 3 in the two frames left.
        Sequences.Start(Steps(SequenceStep.WaitUntil(() => ++checks == 3)));
        Assert.Equal(0, checks);

        _harness.RunFrames(5);

        Assert.Equal(3, checks);
        Assert.Equal("step 1 at frame 3", _events[^1]);
    }

    [Fact]
    public void A_stopped_sequence_takes_no_more_steps_and_is_disposed()
    {
        var routine = new TrackedRoutine();
        var handle = Sequences.Start(routine);
        _harness.RunFrames(2);

        Sequences.Stop(handle);
        _harness.RunFrames(3);

        // One step comes from Start and one from each of the two frames. The routine never ends by
        // itself, so the count stays at 3 only because of Stop.
        Assert.Equal(3, routine.Steps);
        Assert.True(routine.Disposed);
        Assert.False(handle.IsRunning);
        Assert.Equal(0, Sequences.RunningCount);
    }

    [Fact]
    public void A_sequence_can_stop_itself_from_inside_a_step()
    {
        // The first step runs inside Start, while self is still null. The routine therefore stops
        // itself only in its second step, when the handle has been assigned.
        SequenceHandle? self = null;
        var steps = 0;

        IEnumerator<SequenceStep?> StopsAtTwo()
        {
            while (true)
            {
                steps++;
                if (steps == 2)
                    Sequences.Stop(self!);
                yield return null;
            }
        }

        self = Sequences.Start(StopsAtTwo());
        _harness.RunFrames(5);

        Assert.Equal(2, steps);
        Assert.False(self.IsRunning);
    }

    [Fact]
    public void A_failing_step_is_logged_and_stops_only_its_own_sequence()
    {
        // The first yield lets Start return normally; the exception comes in frame 1. The healthy
        // sequence logs its four steps in frames 0 to 3, so four events prove that the failure did
        // not cut it short.
        var failing = Sequences.Start(FailsOnSecondStep());
        var healthy = Sequences.Start(Steps(null, null, null));

        _harness.RunFrames(4);

        Assert.False(failing.IsRunning);
        Assert.Equal(4, _events.Count);
        Assert.Contains("Step of Sequence", Assert.Single(_harness.Exceptions).Message);
        Assert.False(healthy.IsRunning);
    }

    [Fact]
    public void A_sequence_started_during_the_update_phase_waits_for_the_next_frame()
    {
        _harness.Loop.AddPhaseHandler(LoopPhase.Input, () =>
        {
            // The brackets matter: a bare null would be passed as the whole params array, and
            // Steps would fail on its Length.
            if (_harness.Loop.Time.FrameCount == 1)
                Sequences.Start(Steps([null]));
        });

        _harness.RunFrames(3);

        Assert.Equal(["step 0 at frame 1", "step 1 at frame 2"], _events);
    }

    [Fact]
    public void Waits_refuse_meaningless_arguments()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => SequenceStep.WaitFrames(0));
        // NaN compares false with every number, so a plain check for negative values would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => SequenceStep.WaitSeconds(float.NaN));
        Assert.Throws<ArgumentNullException>(() => SequenceStep.WaitUntil(null!));
    }

    /// <summary>
    /// Takes one step more than there are waits, and the last one logs and ends the routine. An
    /// iterator body runs only when advanced, so the logged frame is that of the step, not of the
    /// call to Steps.
    /// </summary>
    private IEnumerator<SequenceStep?> Steps(params SequenceStep?[] waits)
    {
        for (var i = 0; i <= waits.Length; i++)
        {
            _events.Add($"step {i} at frame {_harness.Loop.Time.FrameCount}");
            if (i < waits.Length)
                yield return waits[i];
        }
    }

    private static IEnumerator<SequenceStep?> FailsOnSecondStep()
    {
        yield return null;
        throw new InvalidOperationException("broken step");
    }

    /// <summary>
    /// Written by hand so that a test can count MoveNext calls and see Dispose. Its Current is
    /// null, which waits one frame.
    /// </summary>
    private sealed class TrackedRoutine : IEnumerator<SequenceStep?>
    {
        public int Steps { get; private set; }

        public bool Disposed { get; private set; }

        public SequenceStep? Current => null;

        object? System.Collections.IEnumerator.Current => null;

        public bool MoveNext()
        {
            Steps++;
            return true;
        }

        public void Reset()
        {
        }

        public void Dispose() => Disposed = true;
    }
}
