/*
 * Checks how a tween sequence lays tweens, intervals and callbacks on one timeline, and how loops,
 * kills and nesting act on it as a whole. The tests make sequences through the runner of a
 * TweenHarness, advance its loop by hand, then compare the driven fields and the order of names in
 * _events. Build supplies a two-second timeline, which is eight quarter-second frames; tests that
 * need another shape compose it from Linear. Fields change only when frames run or a kill
 * completes the sequence, so value checks must come after one of those.
 */
using Solvane.Engine.Tweening;

namespace Solvane.Engine.Tests.Tweening;

public sealed class SequenceTests
{
    private readonly TweenHarness _h = new();
    private readonly List<string> _events = [];
    /// <summary>
    /// Starts at 0 in each test, because xUnit makes a new instance of the class for every test it
    /// runs.
    /// </summary>
    private float _a;
    private float _b;
    private float _c;

    /// <summary>
    /// 0.0–1.0 a: 0 → 4; 0.0–0.5 b: 0 → 2 (joined); 0.25 "inserted"; 1.0–1.5 interval; 1.5–2.0 c: 0 → 8; 2.0 "end".
    /// </summary>
    private Sequence Build() => _h.Tweens.Sequence()
        .Append(Linear(() => _a, v => _a = v, 4f, 1f).OnComplete(() => _events.Add("a")))
        .Join(Linear(() => _b, v => _b = v, 2f, 0.5f).OnComplete(() => _events.Add("b")))
        .InsertCallback(0.25f, () => _events.Add("inserted"))
        .AppendInterval(0.5f)
        .Append(Linear(() => _c, v => _c = v, 8f, 0.5f))
        .AppendCallback(() => _events.Add("end"));

    [Fact]
    public void Append_join_insert_interval_and_callbacks_share_one_timeline()
    {
        var sequence = Build().OnComplete(() => _events.Add("complete"));
        Assert.Equal(2f, sequence.Duration);

        // Frames 5 and 6 end inside the interval, so nothing moves; frame 7 ends at 1.75 s,
        // halfway through c, which gives 4.
        var seen = new List<(float, float, float)>();
        for (var i = 0; i < 8; i++)
        {
            _h.Run();
            seen.Add((_a, _b, _c));
        }

        Assert.Equal(
            [(1f, 1f, 0f), (2f, 2f, 0f), (3f, 2f, 0f), (4f, 2f, 0f), (4f, 2f, 0f), (4f, 2f, 0f), (4f, 2f, 4f), (4f, 2f, 8f)],
            seen);
        Assert.Equal(["inserted", "b", "a", "end", "complete"], _events);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void One_long_frame_plays_everything_in_order()
    {
        Build().OnComplete(() => _events.Add("complete"));

        // A single 10 s step passes the whole timeline, so callbacks must fire by their time and
        // not by the order they were added: "a" is added before "b" but ends later.
        _h.Run(1, 10f);

        Assert.Equal((4f, 2f, 8f), (_a, _b, _c));
        Assert.Equal(["inserted", "b", "a", "end", "complete"], _events);
    }

    [Fact]
    public void A_tween_in_a_sequence_takes_its_start_value_when_the_sequence_reaches_it()
    {
        // Both tweens drive _a. The second must start from 4, the value at 0.5 s, so 0.75 s finds
        // it halfway down at 2; a start taken while building would be 0 and leave _a at 0.
        _h.Tweens.Sequence()
            .Append(Linear(() => _a, v => _a = v, 4f, 0.5f))
            .Append(Linear(() => _a, v => _a = v, 0f, 0.5f));

        _h.Run(3);

        Assert.Equal(2f, _a);
    }

    [Fact]
    public void Restart_loops_rewind_every_tween_and_repeat_the_callbacks()
    {
        var sequence = Build().SetLoops(2);

        // Frame 9 is 0.25 s into the second loop. c reads 0 there, not 8, which shows that the
        // rewind also reaches tweens whose turn has not come yet.
        _h.Run(9);
        Assert.Equal((1f, 1f, 0f), (_a, _b, _c));
        _h.Run(7);

        Assert.Equal((4f, 2f, 8f), (_a, _b, _c));
        Assert.Equal(["inserted", "b", "a", "end", "inserted", "b", "a", "end"], _events);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start()
    {
        Build().SetLoops(2, LoopType.Yoyo);

        // Thirteen frames are 3.25 s: 2 s forward and 1.25 s back, which puts the timeline at 0.75
        // s, where a is 3, b is past its end at 2 and c has not begun.
        _h.Run(13);
        Assert.Equal((3f, 2f, 0f), (_a, _b, _c));
        _h.Run(3);

        Assert.Equal((0f, 0f, 0f), (_a, _b, _c));
    }

    [Theory]
    [InlineData(false, 1f, 0f, 0)]
    [InlineData(true, 4f, 8f, 1)]
    public void Killing_a_sequence_kills_its_tweens_and_completing_it_plays_them_to_the_end(bool complete, float a, float c, int ends)
    {
        var sequence = Build();
        _h.Run();

        sequence.Kill(complete);
        // Eight more frames would finish the timeline if anything were still running, and would
        // add a second "end" in the completed case.
        _h.Run(8);

        Assert.Equal((a, c), (_a, _c));
        Assert.Equal(ends, _events.Count(e => e == "end"));
        Assert.False(sequence.IsActive);
        Assert.Equal(0, _h.Tweens.ActiveCount);
    }

    [Fact]
    public void Tweens_in_a_sequence_belong_to_it_alone()
    {
        // The target is set before nesting, yet IsTweening does not find it afterwards, and only
        // the sequence counts as active.
        var nested = Linear(() => _a, v => _a = v, 4f, 1f).SetTarget(this);
        var sequence = _h.Tweens.Sequence().Append(nested);

        Assert.True(nested.IsNested);
        Assert.Equal(1, _h.Tweens.ActiveCount);
        Assert.False(_h.Tweens.IsTweening(this));
        Assert.Throws<InvalidOperationException>(() => nested.SetDelay(1f));
        Assert.Throws<ArgumentException>(() => _h.Tweens.Sequence().Append(nested));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        // An endless tween has no end for the timeline to continue from, so it is refused.
        Assert.Throws<ArgumentException>(() => sequence.Append(Linear(() => 0f, _ => { }, 1f, 1f).SetLoops(-1)));
        _h.Run();
        Assert.Equal(1f, _a);
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
        // A tween that has already run a frame on its own can no longer be taken into a sequence.
        var started = Linear(() => 0f, _ => { }, 1f, 1f);
        _h.Run();
        Assert.Throws<ArgumentException>(() => _h.Tweens.Sequence().Append(started));
    }

    [Fact]
    public void A_delay_and_loops_of_a_tween_count_inside_its_sequence()
    {
        // The delay counts once and the loops twice: 0.25 + 2 × 0.25 = 0.75 s. Two frames reach
        // the top of the yoyo at 4, the third brings it back to 0.
        var sequence = _h.Tweens.Sequence()
            .Append(Linear(() => _a, v => _a = v, 4f, 0.25f).SetDelay(0.25f).SetLoops(2, LoopType.Yoyo))
            .AppendCallback(() => _events.Add("after"));

        Assert.Equal(0.75f, sequence.Duration);
        _h.Run(2);
        Assert.Equal(4f, _a);
        _h.Run();

        Assert.Equal(0f, _a);
        Assert.Equal(["after"], _events);
    }

    [Fact]
    public void A_sequence_plays_inside_another_and_is_closed_once_it_is_in()
    {
        var inner = _h.Tweens.Sequence()
            .Append(Linear(() => _b, v => _b = v, 2f, 0.5f))
            .AppendCallback(() => _events.Add("inner"));
        _h.Tweens.Sequence()
            .Append(Linear(() => _a, v => _a = v, 4f, 0.5f))
            .Append(inner)
            .AppendCallback(() => _events.Add("outer"));

        Assert.Throws<InvalidOperationException>(() => inner.AppendInterval(1f));
        // inner occupies 0.5–1.0 s of the outer timeline, so at 0.75 s _b is halfway, at 1. Both
        // callbacks fall at 1.0 s, and the inner one must come first.
        _h.Run(3);
        Assert.Equal((4f, 1f), (_a, _b));
        _h.Run();

        Assert.Equal(2f, _b);
        Assert.Equal(["inner", "outer"], _events);
        Assert.Equal(0, _h.Tweens.ActiveCount);
    }

    private Tweener<float> Linear(Func<float> getter, Action<float> setter, float to, float duration) =>
        _h.Tweens.To(getter, setter, to, duration).SetEase(Ease.Linear);
}
