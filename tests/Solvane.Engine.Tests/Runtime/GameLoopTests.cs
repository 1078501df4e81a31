/*
 * Checks the frame loop itself: the number of fixed steps, the order of phases, changes to the
 * participant lists, next-frame actions and the containment of exceptions. A test registers small
 * participants that count or record their calls, runs frames with a chosen delta and compares the
 * result. Fixed steps are 0.02 s long, so a frame of 0.02 s runs every phase once, including the
 * fixed one. Participants, phase handlers and queued actions can change the loop while it walks
 * them, and many tests make such changes from inside a callback.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Runtime;

public sealed class GameLoopTests
{
    /// <summary>
    /// The time left over must carry from frame to frame. At 30 Hz the first three frames of 0.0333
    /// s run 1, 2 and 2 steps, five in 0.1 s. The runs of 100 seconds would expose rounding errors
    /// that add up to a lost or extra step.
    /// </summary>
    [Theory]
    [InlineData(60, 1, 50)]
    [InlineData(30, 1, 50)]
    [InlineData(50, 1, 50)]
    [InlineData(144, 1, 50)]
    [InlineData(60, 100, 5000)]
    [InlineData(144, 100, 5000)]
    [InlineData(240, 10, 500)]
    public void Frames_of_whole_seconds_give_exactly_fifty_fixed_steps_a_second(int hertz, int seconds, int expectedSteps)
    {
        var harness = new LoopHarness();
        var counter = new FixedCounter();
        harness.Loop.Add(counter);

        harness.RunFrames(hertz * seconds, 1f / hertz);

        Assert.Equal(expectedSteps, counter.Steps);
    }

    [Fact]
    public void A_stalled_frame_runs_at_most_five_fixed_steps_and_drops_the_rest()
    {
        var harness = new LoopHarness();
        var counter = new FixedCounter();
        harness.Loop.Add(counter);

        // Three seconds would owe 150 steps. The limit keeps a slow frame from causing even more
        // work in the next one.
        harness.Loop.RunFrame(3f);
        Assert.Equal(GameLoop.MaxFixedStepsPerFrame, counter.Steps);

        // Nothing of the stall is owed afterwards: a normal frame gets a normal share.
        harness.Loop.RunFrame(0.02f);
        Assert.Equal(GameLoop.MaxFixedStepsPerFrame + 1, counter.Steps);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time()
    {
        var harness = new LoopHarness();
        var counter = new FixedCounter();
        harness.Loop.Add(counter);

        harness.Loop.Time.TimeScale = 0f;
        harness.RunFrames(60);
        Assert.Equal(0, counter.Steps);

        harness.Loop.Time.TimeScale = 2f;
        // Thirty frames at double speed make one second of scaled time, hence 50 steps. Steps
        // saved up during the pause would raise the count.
        harness.RunFrames(30);
        Assert.Equal(50, counter.Steps);
    }

    [Fact]
    public void Phases_run_in_their_fixed_order()
    {
        var harness = new LoopHarness();
        var loop = harness.Loop;
        var events = new List<string>();
        harness.LoadScene().CreateObject("o").AddComponent(new Recorder(events, "c"));
        loop.Add(new Ticker(() => events.Add("Tick")));
        loop.Add(new FixedTicker(() => events.Add("FixedTick")));
        loop.Add(new LateTicker(() => events.Add("LateTick")));
        foreach (var phase in Enum.GetValues<LoopPhase>())
            loop.AddPhaseHandler(phase, () => events.Add($"{phase} handler"));
        // A first frame gets the component's Start out of the way. The sequence, the posted action
        // and the next-frame action are queued only afterwards, so they fall in the measured
        // frame.
        loop.RunFrame(0.02f);
        events.Clear();
        loop.Sequences.Start(Sequence(events));
        loop.Dispatcher.Post(() => events.Add("Posted"));
        loop.NextFrame(() => events.Add("NextFrame"));

        loop.RunFrame(0.02f);

        // Inside a phase, components come first, then tick participants, then phase handlers. In
        // Update the next-frame actions and sequences run between the ticks and the handlers, and
        // posted actions come last, whatever the order in which they were queued.
        Assert.Equal(
            [
                "Input handler",
                "c:FixedUpdate", "FixedTick", "FixedStep handler",
                "c:Update", "Tick", "NextFrame", "Sequence", "Update handler", "Posted",
                "c:LateUpdate", "LateTick", "LateUpdate handler",
                "Layout handler",
                "Draw handler",
            ],
            events);
    }

    [Fact]
    public void Each_phase_reports_itself_while_it_runs()
    {
        var loop = new LoopHarness().Loop;
        var seen = new List<LoopPhase?>();
        foreach (var phase in Enum.GetValues<LoopPhase>())
            loop.AddPhaseHandler(phase, () => seen.Add(loop.CurrentPhase));

        loop.RunFrame(0.02f);

        // Relies on LoopPhase declaring its values in running order, so a new phase has to be
        // inserted at its place in the enum. Outside a frame the current phase is null.
        Assert.Equal(Enum.GetValues<LoopPhase>().Cast<LoopPhase?>(), seen);
        Assert.Null(loop.CurrentPhase);
    }

    [Fact]
    public void A_tick_participant_that_throws_is_logged_and_the_others_still_run_every_frame()
    {
        var harness = new LoopHarness();
        var ticks = 0;
        harness.Loop.Add(new Ticker(() => throw new InvalidOperationException("boom")));
        harness.Loop.Add(new Ticker(() => ticks++));

        harness.RunFrames(2);

        Assert.Equal(2, ticks);
        // A failing tick participant stays registered and fails again in the next frame, unlike a
        // throwing frame provider work item, which is removed.
        Assert.Equal(2, harness.Exceptions.Count);
        Assert.All(harness.Exceptions, e => Assert.IsType<InvalidOperationException>(e.Exception));
        Assert.Contains("Tick", harness.Exceptions[0].Message);
    }

    [Theory]
    [InlineData(LoopPhase.Input)]
    [InlineData(LoopPhase.FixedStep)]
    [InlineData(LoopPhase.Update)]
    [InlineData(LoopPhase.LateUpdate)]
    [InlineData(LoopPhase.Layout)]
    [InlineData(LoopPhase.Draw)]
    public void A_throwing_phase_handler_does_not_stop_the_next_one(LoopPhase phase)
    {
        var harness = new LoopHarness();
        var after = 0;
        harness.Loop.AddPhaseHandler(phase, () => throw new InvalidOperationException("boom"));
        harness.Loop.AddPhaseHandler(phase, () => after++);

        harness.Loop.RunFrame(0.02f);

        Assert.Equal(1, after);
        Assert.Single(harness.Exceptions);
    }

    [Fact]
    public void Throwing_from_every_kind_of_participant_never_escapes_the_frame()
    {
        var harness = new LoopHarness();
        var loop = harness.Loop;
        Action boom = () => throw new InvalidOperationException("boom");
        var recorder = harness.LoadScene().CreateObject("o").AddComponent(new Recorder { OnUpdate = boom, OnStart = boom });
        loop.Add(new Ticker(boom));
        loop.Add(new FixedTicker(boom));
        loop.Add(new LateTicker(boom));
        loop.NextFrame(boom);
        loop.Dispatcher.Post(boom);
        loop.Sequences.Start(Throwing());

        var frame = Record.Exception(() => loop.RunFrame(0.02f));

        Assert.Null(frame);
        Assert.Contains("c:Update", recorder.Events);
        // The eight are the component's Start and Update, the three tick participants, the
        // next-frame action, the posted action and the sequence. Update still runs after Start has
        // failed.
        Assert.Equal(8, harness.Exceptions.Count);
    }

    [Fact]
    public void A_participant_removed_during_a_walk_is_not_called_in_that_walk()
    {
        var loop = new LoopHarness().Loop;
        var calls = new List<string>();
        // Declared before the first ticker so that its lambda can capture the variable. It is read
        // when the ticker runs, and by then it has been assigned.
        Ticker? second = null;
        loop.Add(new Ticker(() =>
        {
            calls.Add("first");
            loop.Remove(second!);
        }));
        second = new Ticker(() => calls.Add("second"));
        loop.Add(second);

        loop.RunFrame(0.02f);
        loop.RunFrame(0.02f);

        Assert.Equal(["first", "first"], calls);
    }

    [Fact]
    public void A_participant_added_during_a_walk_runs_from_the_next_walk_on()
    {
        var loop = new LoopHarness().Loop;
        var calls = new List<string>();
        var added = new Ticker(() => calls.Add("added"));
        loop.Add(new Ticker(() =>
        {
            calls.Add("adder");
            // The second frame adds the same participant again while it is registered, and it
            // still runs only once there.
            loop.Add(added);
        }));

        loop.RunFrame(0.02f);
        loop.RunFrame(0.02f);

        Assert.Equal(["adder", "adder", "added"], calls);
    }

    [Fact]
    public void A_participant_removes_itself_and_is_added_again_without_running_twice()
    {
        var loop = new LoopHarness().Loop;
        var runs = 0;
        Ticker? self = null;
        self = new Ticker(() =>
        {
            runs++;
            // Leaving and rejoining puts the participant behind the current position of the walk,
            // but the new entry counts only from the next walk, so it runs once per frame.
            loop.Remove(self!);
            loop.Add(self!);
        });
        loop.Add(self);

        loop.RunFrame(0.02f);
        Assert.Equal(1, runs);
        loop.RunFrame(0.02f);
        Assert.Equal(2, runs);
    }

    /// <summary>
    /// Covers one gap, scattered gaps and the removal of all but the last. For { 1, 3, 4, 5, 8 }
    /// the order becomes 0, 2, 6, 7, 9, then 10, 1, 11.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 1, 3, 4, 5, 8 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void Participants_removed_between_frames_leave_the_others_in_their_order_and_new_ones_come_last(int[] removed)
    {
        var loop = new LoopHarness().Loop;
        var calls = new List<int>();
        var tickers = Enumerable.Range(0, 12).Select(i => new Ticker(() => calls.Add(i))).ToList();
        foreach (var ticker in tickers.Take(10))
            loop.Add(ticker);

        foreach (var index in removed)
            loop.Remove(tickers[index]);
        loop.Add(tickers[10]);
        // A participant that was removed and is added again loses its old place and queues up like
        // a new one.
        loop.Add(tickers[removed[0]]);
        loop.Add(tickers[11]);
        loop.RunFrame(0.02f);

        int[] expected = [.. Enumerable.Range(0, 10).Except(removed), 10, removed[0], 11];
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void A_disposed_phase_handler_stops_being_called()
    {
        var loop = new LoopHarness().Loop;
        var calls = 0;
        var handler = loop.AddPhaseHandler(LoopPhase.Draw, () => calls++);

        loop.RunFrame(0.02f);
        handler.Dispose();
        loop.RunFrame(0.02f);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_next_frame_action_runs_exactly_once_one_frame_later()
    {
        var loop = new LoopHarness().Loop;
        var ranInFrames = new List<long>();
        loop.AddPhaseHandler(LoopPhase.Update, () =>
        {
            if (loop.Time.FrameCount == 2)
                loop.NextFrame(() => ranInFrames.Add(loop.Time.FrameCount));
        });

        for (var i = 0; i < 5; i++)
            loop.RunFrame(0.02f);

        Assert.Equal([3L], ranInFrames);
    }

    [Fact]
    public void A_next_frame_action_asked_in_the_input_phase_waits_for_the_next_frame_beside_one_due_now()
    {
        var loop = new LoopHarness().Loop;
        var ran = new List<string>();
        loop.NextFrame(() => ran.Add($"due {loop.Time.FrameCount}"));
        loop.AddPhaseHandler(LoopPhase.Input, () =>
        {
            if (loop.Time.FrameCount == 1)
                loop.NextFrame(() => ran.Add($"asked in input {loop.Time.FrameCount}"));
        });

        for (var i = 0; i < 3; i++)
            loop.RunFrame(0.02f);

        // Next-frame actions run in the Update phase, so the one asked for in Input would still be
        // in time for frame 1. It has to be kept apart from the action already due and held until
        // frame 2.
        Assert.Equal(["due 1", "asked in input 2"], ran);
        Assert.Empty(loop.Log is MemoryLog log ? log.OfLevel(LogLevel.Exception) : []);
    }

    [Fact]
    public void A_next_frame_action_asked_between_frames_runs_in_the_coming_frame()
    {
        var loop = new LoopHarness().Loop;
        var ranInFrames = new List<long>();
        loop.RunFrame(0.02f);

        loop.NextFrame(() => ranInFrames.Add(loop.Time.FrameCount));
        loop.RunFrame(0.02f);
        loop.RunFrame(0.02f);

        Assert.Equal([2L], ranInFrames);
    }

    [Fact]
    public void A_next_frame_action_asked_from_a_next_frame_action_waits_another_frame()
    {
        var loop = new LoopHarness().Loop;
        var ranInFrames = new List<long>();
        loop.NextFrame(() =>
        {
            ranInFrames.Add(loop.Time.FrameCount);
            loop.NextFrame(() => ranInFrames.Add(loop.Time.FrameCount));
        });

        for (var i = 0; i < 4; i++)
            loop.RunFrame(0.02f);

        // The inner action is queued while the queue is being run, and must not join that same
        // pass.
        Assert.Equal([1L, 2L], ranInFrames);
    }

    [Fact]
    public void A_cancelled_next_frame_action_never_runs()
    {
        var loop = new LoopHarness().Loop;
        var runs = 0;
        IDisposable? later = null;
        // Cancels an action that is due later in the same pass, so cancellation has to be checked
        // right before each call. The third action is cancelled before any frame runs.
        loop.NextFrame(() => later!.Dispose());
        later = loop.NextFrame(() => runs++);
        loop.NextFrame(() => runs++).Dispose();

        loop.RunFrame(0.02f);
        loop.RunFrame(0.02f);

        Assert.Equal(0, runs);
    }

    [Fact]
    public void Running_a_frame_from_inside_a_frame_is_refused_and_logged()
    {
        var harness = new LoopHarness();
        harness.Loop.Add(new Ticker(() => harness.Loop.RunFrame(0.02f)));

        harness.Loop.RunFrame(0.02f);

        // The nested call is refused before it touches the clock, so only the outer frame is
        // counted. Its exception is caught like any other failure of a ticker.
        Assert.Equal(1, harness.Loop.Time.FrameCount);
        Assert.IsType<InvalidOperationException>(Assert.Single(harness.Exceptions).Exception);
    }

    private static IEnumerator<SequenceStep?> Sequence(List<string> events)
    {
        // The yield parks the sequence, so the event is recorded when the coming frame's Update
        // phase resumes it.
        yield return null;
        events.Add("Sequence");
    }

    private static IEnumerator<SequenceStep?> Throwing()
    {
        // Makes the failure happen when the frame resumes the sequence, where the loop has to
        // catch it.
        yield return null;
        throw new InvalidOperationException("boom");
    }

    private sealed class FixedCounter : IFixedTickable
    {
        public int Steps { get; private set; }

        public void FixedTick() => Steps++;
    }
}
