/*
 * Checks how work handed to the dispatcher reaches the loop: Post queues an action, and a later
 * RunFrames call drains the queue on the thread that makes the call. The same queue also serves
 * await continuations through the dispatcher's SynchronizationContext, while Send from the main
 * thread bypasses it. Nothing runs between frames, so each test compares state before and after
 * RunFrames.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Runtime;

public sealed class MainThreadDispatcherTests
{
    private readonly LoopHarness _harness = new();

    private MainThreadDispatcher Dispatcher => _harness.Loop.Dispatcher;

    [Fact]
    public async Task Work_posted_from_other_threads_runs_in_order_on_the_loop_in_the_next_frame()
    {
        var ran = new List<int>();
        var threads = new List<int>();
        await Task.Run(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                // A for loop has one variable for all its turns, so each lambda needs its own
                // copy. Capturing i would record 3 three times.
                var n = i;
                Dispatcher.Post(() =>
                {
                    ran.Add(n);
                    threads.Add(Environment.CurrentManagedThreadId);
                });
            }
        });
        Assert.Empty(ran);

        _harness.RunFrames(1);

        Assert.Equal([0, 1, 2], ran);
        // No await stands between RunFrames and this check, so the current thread is the one that
        // ran the frame, whichever thread the test resumed on after Task.Run.
        Assert.All(threads, id => Assert.Equal(Environment.CurrentManagedThreadId, id));
    }

    [Fact]
    public void Work_posted_while_draining_waits_for_the_next_frame()
    {
        var ranAt = new List<long>();
        Dispatcher.Post(() =>
        {
            ranAt.Add(_harness.Loop.Time.FrameCount);
            // This inner post happens while frame 1 is draining the queue, so it has to wait and
            // records 2. That keeps work that reposts itself from holding a frame forever.
            Dispatcher.Post(() => ranAt.Add(_harness.Loop.Time.FrameCount));
        });

        _harness.RunFrames(3);

        Assert.Equal([1L, 2L], ranAt);
    }

    [Fact]
    public void A_throwing_action_is_logged_and_the_queue_goes_on()
    {
        var after = false;
        Dispatcher.Post(() => throw new InvalidOperationException("boom"));
        Dispatcher.Post(() => after = true);

        _harness.RunFrames(1);

        Assert.True(after);
        // The exception goes to the log as one entry instead of escaping RunFrames or dropping the
        // second action.
        Assert.Single(_harness.Exceptions);
    }

    [Fact]
    public async Task Await_continuations_come_back_through_the_loop_when_its_context_is_installed()
    {
        var previous = SynchronizationContext.Current;
        var steps = new List<string>();
        Task work;
        SynchronizationContext.SetSynchronizationContext(Dispatcher.SynchronizationContext);
        try
        {
            // Work runs up to its first yield here, and that yield captures the dispatcher's
            // context, which must therefore be current before the call.
            work = Work(steps);
        }
        finally
        {
            // Restored even on failure, so later code on this thread does not post to a loop that
            // has stopped running frames.
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        Assert.Equal(["before"], steps);
        _harness.RunFrames(1);
        Assert.Equal(["before", "after one yield"], steps);
        // The second yield captures the context that is current while the first continuation runs
        // inside the frame, so it waits for another frame only if that context leads back to the
        // dispatcher.
        _harness.RunFrames(1);
        Assert.Equal(["before", "after one yield", "after two yields"], steps);
        await work;
    }

    [Fact]
    public void Send_from_the_main_thread_runs_inline()
    {
        var ran = false;
        _harness.RunFrames(1);

        Dispatcher.SynchronizationContext.Send(_ => ran = true, null);

        Assert.True(ran);
        Assert.Equal(0, Dispatcher.PendingCount);
    }

    private static async Task Work(List<string> steps)
    {
        steps.Add("before");
        await Task.Yield();
        steps.Add("after one yield");
        await Task.Yield();
        steps.Add("after two yields");
    }
}
