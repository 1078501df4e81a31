/*
 * Checks that R3 observables can run on the loop's frame provider. Running a frame on the harness
 * advances the provider, which calls the registered work items and drops those that finish or
 * throw. The tests record the frame number of each emission to pin down exactly which frame it
 * falls in, with the first frame counted as 1.
 */
using R3;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Runtime;

public sealed class EngineFrameProviderTests
{
    private readonly LoopHarness _harness = new();

    [Fact]
    public void Every_update_emits_once_per_frame_with_the_frame_count()
    {
        var frames = new List<long>();
        using var subscription = Observable.EveryUpdate(_harness.Loop.FrameProvider)
            .Subscribe(_ => frames.Add(_harness.Loop.FrameProvider.GetFrameCount()));

        _harness.RunFrames(3);

        Assert.Equal([1L, 2L, 3L], frames);
    }

    [Fact]
    public void Every_update_stops_when_its_subscription_is_disposed()
    {
        var emitted = 0;
        var subscription = Observable.EveryUpdate(_harness.Loop.FrameProvider).Subscribe(_ => emitted++);
        _harness.RunFrames(2);

        subscription.Dispose();
        _harness.RunFrames(2);

        Assert.Equal(2, emitted);
        // Disposing must also release the work item in the provider, not just silence the
        // observer, or finished subscriptions would pile up in the loop.
        Assert.Equal(0, _harness.Loop.FrameProvider.RegisteredCount);
    }

    [Fact]
    public void Next_frame_subscribed_between_frames_emits_in_the_coming_frame()
    {
        var emittedAt = new List<long>();
        Observable.NextFrame(_harness.Loop.FrameProvider).Subscribe(_ => emittedAt.Add(_harness.Loop.Time.FrameCount));

        _harness.RunFrames(3);

        Assert.Equal([1L], emittedAt);
    }

    /// <summary>
    /// Input is the strict case: the rest of frame 2 still lies ahead when the subscription is
    /// made, and it must not emit there. In all three phases the emission belongs to frame 3.
    /// </summary>
    [Theory]
    [InlineData(LoopPhase.Input)]
    [InlineData(LoopPhase.Update)]
    [InlineData(LoopPhase.Draw)]
    public void Next_frame_subscribed_during_a_frame_emits_in_the_following_frame(LoopPhase phase)
    {
        var emittedAt = new List<long>();
        _harness.Loop.AddPhaseHandler(phase, () =>
        {
            if (_harness.Loop.Time.FrameCount == 2)
                Observable.NextFrame(_harness.Loop.FrameProvider).Subscribe(_ => emittedAt.Add(_harness.Loop.Time.FrameCount));
        });

        _harness.RunFrames(5);

        Assert.Equal([3L], emittedAt);
    }

    [Fact]
    public void A_throwing_work_item_is_logged_and_removed_while_the_others_go_on()
    {
        var provider = _harness.Loop.FrameProvider;
        var healthy = 0;
        provider.Register(new WorkItem(_ => throw new InvalidOperationException("boom")));
        provider.Register(new WorkItem(_ =>
        {
            healthy++;
            // Returning true keeps a work item registered, so this one runs in all three frames.
            // The throwing item is removed after its first call, which leaves one exception and
            // one registration.
            return true;
        }));

        _harness.RunFrames(3);

        Assert.Equal(3, healthy);
        Assert.Single(_harness.Exceptions);
        Assert.Equal(1, provider.RegisteredCount);
    }

    private sealed class WorkItem(Func<long, bool> moveNext) : IFrameRunnerWorkItem
    {
        public bool MoveNext(long frameCount) => moveNext(frameCount);
    }
}
