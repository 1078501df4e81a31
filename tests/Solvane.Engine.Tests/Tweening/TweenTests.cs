/*
 * Checks the life of a single tween: when it starts and takes its start value, how delay, ease,
 * loops and time scale shape it, and how it completes, is killed or fails. The tests drive Value
 * on a TweenHarness, or a local variable when a second tween is needed, and step the loop in
 * quarter-second frames. Since a tween advances only inside a frame, options are set right after
 * creation and results are read after Run. Linear easing is used where exact fractions are
 * expected.
 */
using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;

namespace Solvane.Engine.Tests.Tweening;

public sealed class TweenTests
{
    private readonly TweenHarness _h = new();

    [Fact]
    public void A_tween_starts_in_the_next_frame_from_the_value_at_its_start_and_completes_once()
    {
        var updates = 0;
        var completes = 0;
        _h.Value = 2f;
        var tween = _h.Linear(6f, 1f).OnUpdate(() => updates++).OnComplete(() => completes++);

        Assert.Equal(2f, _h.Value);
        // The first frame already advances the tween by its full 0.25 s: 2 + (6 − 2) × 0.25 = 3.
        _h.Run();
        Assert.Equal(3f, _h.Value);
        Assert.Equal(2f, tween.StartValue);
        _h.Run(3);
        Assert.Equal(6f, _h.Value);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
        // Two frames past the end must add neither an update nor a second completion.
        _h.Run(2);

        Assert.Equal((4, 1), (updates, completes));
        Assert.Equal(0, _h.Tweens.ActiveCount);
    }

    [Fact]
    public void OutQuad_is_the_default_ease()
    {
        var tween = _h.Tweens.To(() => _h.Value, v => _h.Value = v, 8f, 1f);

        // Halfway through, OutQuad gives 1 − (1 − 0.5)² = 0.75, so the value is 6; a linear ease
        // would give 4.
        _h.Run(2);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        Assert.Equal(6f, _h.Value);
    }

    [Fact]
    public void A_delay_waits_before_the_start_value_is_taken()
    {
        _h.Linear(10f, 1f).SetDelay(0.5f);

        _h.Run();
        Assert.Equal(0f, _h.Value);
        // Changed while the delay still runs. The start is taken at 0.5 s, so at 1.0 s the tween
        // is halfway from 6 to 10, at 8; a start of 0 would have given 5.
        _h.Value = 6f;
        _h.Run(3);

        Assert.Equal(8f, _h.Value);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, new[] { 5f, 10f, 5f, 10f })]
    [InlineData(LoopType.Yoyo, 2, new[] { 5f, 10f, 5f, 0f })]
    [InlineData(LoopType.Yoyo, 3, new[] { 5f, 10f, 5f, 0f, 5f, 10f })]
    public void Loops_restart_or_run_back_and_complete_after_the_last(LoopType type, int loops, float[] expected)
    {
        var completes = 0;
        // One loop lasts two frames. A frame that ends exactly on a loop boundary shows the end of
        // the finished loop (10), not the start of the next, and a yoyo with an even count
        // finishes back at 0.
        var tween = _h.Linear(10f, 0.5f).SetLoops(loops, type).OnComplete(() => completes++);
        var seen = new List<float>();

        for (var i = 0; i < expected.Length; i++)
        {
            _h.Run();
            seen.Add(_h.Value);
            Assert.Equal(i == expected.Length - 1, tween.IsComplete);
        }

        Assert.Equal(expected, seen);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Endless_loops_go_on_until_killed_and_completing_them_ends_the_loop()
    {
        var completes = 0;
        var tween = _h.Linear(10f, 0.5f).SetLoops(-1).OnComplete(() => completes++);

        // 41 frames are twenty whole loops and one frame more, so the value is halfway at 5.
        _h.Run(41);
        Assert.True(tween.IsActive);
        Assert.Equal(5f, _h.Value);
        // Completing cannot wait for a last loop here, so it jumps to the end of the range and
        // reports completion once.
        tween.Kill(complete: true);

        Assert.Equal(10f, _h.Value);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(false, 2.5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_leaves_the_value_or_completes_it(bool complete, float value, int completes)
    {
        var completed = 0;
        var killed = 0;
        var tween = _h.Linear(10f, 1f).OnComplete(() => completed++).OnKill(() => killed++);
        _h.Run();

        tween.Kill(complete);
        // The second call must have no effect: OnKill and OnComplete run at most once. The frames
        // that follow show that the value stays put.
        tween.Kill(complete);
        _h.Run(4);

        Assert.Equal(value, _h.Value);
        Assert.Equal((completes, 1), (completed, killed));
        Assert.False(tween.IsActive);
        Assert.True(tween.IsKilled);
    }

    [Fact]
    public void A_tween_killed_from_its_own_update_does_not_complete()
    {
        var completes = 0;
        // Declared before it is assigned so that the callback can capture it; the callback first
        // runs in a later frame, when the variable is set.
        Tweener<float>? tween = null;
        tween = _h.Linear(10f, 0.25f).OnUpdate(() => tween!.Kill()).OnComplete(() => completes++);

        _h.Run(2);

        // The value was written before OnUpdate ran, so it is at its end, but the kill comes
        // before completion and suppresses it.
        Assert.Equal(10f, _h.Value);
        Assert.Equal(0, completes);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void Kill_by_target_ends_only_that_targets_tweens()
    {
        var a = new object();
        var b = new object();
        var other = 0f;
        var first = _h.Linear(10f, 1f).SetTarget(a);
        var second = _h.Tweens.To(() => 0f, _ => { }, 1f, 1f).SetTarget(a);
        _h.Tweens.To(() => other, v => other = v, 4f, 1f).SetTarget(b).SetEase(Ease.Linear);
        _h.Run();

        Assert.True(_h.Tweens.IsTweening(a));
        // Returns how many tweens it ended, both of those targeting a. The one on b keeps running
        // and reaches 2 after two frames.
        Assert.Equal(2, _h.Tweens.Kill(a, complete: true));
        _h.Run();

        Assert.False(_h.Tweens.IsTweening(a));
        Assert.True(_h.Tweens.IsTweening(b));
        Assert.Equal(10f, _h.Value);
        Assert.Equal(2f, other);
        Assert.True(first.IsComplete && second.IsComplete);
        Assert.Equal(0, _h.Tweens.Kill(a));
    }

    [Fact]
    public void A_tween_linked_to_a_scene_object_dies_uncompleted_with_it()
    {
        var scenes = new SceneManager(_h.Loop);
        scenes.RegisterScene("S", _ => { });
        var badge = scenes.LoadAdditive("S").CreateObject("Badge");
        var completes = 0;
        var tween = _h.Linear(10f, 1f).SetLink(badge).OnComplete(() => completes++);
        var unlinked = _h.Tweens.To(() => 0f, _ => { }, 1f, 1f);
        _h.Run();

        // Destroying the linked object stops the tween at 2.5 without completing it, while the
        // unlinked one has all five frames and finishes.
        badge.Destroy();
        _h.Run(4);

        Assert.Equal(2.5f, _h.Value);
        Assert.False(tween.IsActive);
        Assert.Equal(0, completes);
        Assert.True(unlinked.IsComplete);
    }

    [Fact]
    public void Tweens_run_on_unscaled_time_unless_told_otherwise()
    {
        var scaled = 0f;
        _h.Linear(10f, 1f);
        _h.Tweens.To(() => scaled, v => scaled = v, 10f, 1f).SetEase(Ease.Linear).SetScaledTime();
        // At scale 0 only the unscaled tween moves. The third frame at scale 0.5 adds 0.125 s of
        // scaled time, so scaled ends at 1.25 while Value has had 0.75 s and reaches 7.5.
        _h.Loop.Time.TimeScale = 0f;

        _h.Run(2);
        _h.Loop.Time.TimeScale = 0.5f;
        _h.Run();

        Assert.Equal(7.5f, _h.Value);
        Assert.Equal(1.25f, scaled);
    }

    [Fact]
    public void A_tween_made_during_a_frame_waits_for_the_next_one()
    {
        Tweener<float>? madeInFrame = null;
        // The handler creates the tween in the middle of a frame; ??= keeps it to one, and the
        // using block removes the handler afterwards. That frame must not advance the tween, so
        // Value is still 0.
        using (_h.Loop.AddPhaseHandler(LoopPhase.Input, () => madeInFrame ??= _h.Linear(10f, 1f)))
            _h.Run();

        Assert.Equal(0f, _h.Value);
        _h.Run();
        Assert.Equal(2.5f, _h.Value);
        Assert.NotNull(madeInFrame);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_end_in_its_first_frame()
    {
        var completes = 0;
        // The first frame of 0.25 s uses up the delay exactly, and the tween has to land and
        // complete in that same frame.
        _h.Linear(3f, 0f).SetDelay(0.25f).OnComplete(() => completes++);

        _h.Run();

        Assert.Equal(3f, _h.Value);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_kills_only_its_tween()
    {
        var other = 0f;
        var bad = _h.Linear(10f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        _h.Tweens.To(() => other, v => other = v, 4f, 1f).SetEase(Ease.Linear);

        // The callback throws in the first frame. A single log entry after two frames shows that
        // it was not called again, and other reaching 2 shows that the exception did not stop the
        // remaining tweens.
        _h.Run(2);

        Assert.False(bad.IsActive);
        Assert.Equal(2f, other);
        var entry = Assert.Single(_h.Log.OfLevel(LogLevel.Exception));
        Assert.Contains("boom", entry.ToString());
    }

    [Fact]
    public void Vectors_and_colours_blend_and_colour_overshoot_stops_at_the_channel_limits()
    {
        var position = Vector2.Zero;
        var color = new Color(0, 0, 0, 0);
        var popColor = new Color(200, 200, 200);
        _h.Tweens.To(() => position, v => position = v, new Vector2(8f, -4f), 1f).SetEase(Ease.Linear);
        _h.Tweens.To(() => color, v => color = v, new Color(255, 100, 50, 255), 1f).SetEase(Ease.Linear);
        _h.Tweens.To(() => popColor, v => popColor = v, new Color(250, 250, 250), 1f).SetEase(Ease.OutBack, 10f);

        // Channels round to whole numbers: half of 255 is 127.5 and becomes 128. popColor aims at
        // 250, so a red of 255 means that the overshoot went past the target and was held at the
        // limit.
        _h.Run(2);

        Assert.Equal(new Vector2(4f, -2f), position);
        Assert.Equal(new Color(128, 50, 25, 128), color);
        Assert.Equal(255, popColor.R);
    }

    [Fact]
    public void Timing_is_fixed_once_a_tween_has_started()
    {
        var tween = _h.Linear(1f, 1f);
        _h.Run();

        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1f));
        Assert.Throws<InvalidOperationException>(() => tween.SetLoops(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => _h.Linear(1f, -1f));
        // −1 stands for endless loops, so −2 is the first count that is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => _h.Linear(1f, 1f).SetLoops(-2));
    }

    [Fact]
    public void A_disposed_runner_stops_advancing()
    {
        _h.Linear(10f, 1f);
        _h.Run();

        _h.Tweens.Dispose();
        _h.Run(3);

        Assert.Equal(2.5f, _h.Value);
    }
}
