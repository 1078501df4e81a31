namespace Solvane.Engine.Tweening;

/// <summary>
/// Tweens, intervals and callbacks on one timeline. <see cref="Append"/> puts a tween after everything so far,
/// <see cref="Join"/> starts it with the last appended one, <see cref="Insert"/> at a given time. A tween in a
/// sequence is played by it alone: build the sequence in the frame it is made, before it plays, and set each
/// tween up before adding it. Its own delay and loops count inside the sequence; endless loops cannot go in.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _length;
    private float _lastAppendStart;
    private int _loop = -1;
    private float _time;

    internal Sequence(TweenRunner runner)
        : base(runner)
    {
    }

    public override float Duration => _length;

    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        _lastAppendStart = _length;
        return Place(tween, _length);
    }

    /// <summary>Starts <paramref name="tween"/> together with the last appended (or joined) one.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        return Place(tween, _lastAppendStart);
    }

    public Sequence Insert(float atSeconds, Tween tween)
    {
        CheckTime(atSeconds);
        Adopt(tween);
        return Place(tween, atSeconds);
    }

    public Sequence AppendInterval(float seconds)
    {
        CheckTime(seconds);
        CheckOpen();
        _length += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        CheckOpen();
        var point = new CallbackTween(Runner, callback);
        Adopt(point);
        return Place(point, _length);
    }

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        CheckTime(atSeconds);
        CheckOpen();
        var point = new CallbackTween(Runner, callback);
        Adopt(point);
        return Place(point, atSeconds);
    }

    private protected override void Begin()
    {
    }

    private protected override void Apply(int loop, float t)
    {
        if (loop != _loop)
        {
            if (_loop >= 0 && LoopType == LoopType.Restart)
            {
                // Finish the loop just left (its ends and callbacks), then start every tween again from its beginning.
                SeekForward(_time, _length);
                for (var i = _entries.Count - 1; i >= 0; i--)
                    _entries[i].Tween.Rewind();
                _time = 0f;
            }

            _loop = loop;
        }

        var time = t * _length;
        if (time >= _time)
            SeekForward(_time, time);
        else
            Seek(time, forward: false);
        _time = time;
    }

    private protected override void Killed()
    {
        foreach (var entry in _entries)
            entry.Tween.Kill();
    }

    /// <summary>
    /// Stops at every start and end on the way, so a long frame runs the callbacks and completions in the order of
    /// their times, not of their entries.
    /// </summary>
    private void SeekForward(float from, float to)
    {
        var at = from;
        while (true)
        {
            var next = to;
            foreach (var entry in _entries)
            {
                var start = entry.Start + entry.Tween.Delay;
                var end = entry.Start + entry.Tween.TotalDuration;
                if (start > at && start < next)
                    next = start;
                if (end > at && end < next)
                    next = end;
            }

            Seek(next, forward: true);
            if (next >= to)
                return;
            at = next;
        }
    }

    private void Seek(float time, bool forward)
    {
        var count = _entries.Count;
        for (var n = 0; n < count; n++)
        {
            var entry = _entries[forward ? n : count - 1 - n];
            var tween = entry.Tween;
            var local = time - entry.Start;
            // Not reached yet, or already standing at its end: leave it be (and take no start values early).
            if (!tween.HasStarted && local < tween.Delay)
                continue;
            if (forward && tween.IsComplete)
                continue;
            tween.GoTo(local, forceComplete: false);
        }
    }

    private Sequence Place(Tween tween, float start)
    {
        _entries.Add(new Entry(tween, start));
        _length = MathF.Max(_length, start + tween.TotalDuration);
        return this;
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (tween == this)
            throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (tween.Runner != Runner)
            throw new ArgumentException("The tween belongs to another tween runner.", nameof(tween));
        if (tween.Parent is not null)
            throw new ArgumentException("The tween is in a sequence already.", nameof(tween));
        if (!tween.IsActive || tween.HasStarted || tween.Elapsed > 0f)
            throw new ArgumentException("Only a tween that has not played yet can join a sequence.", nameof(tween));
        if (tween.Loops < 0)
            throw new ArgumentException("A tween with endless loops would never let its sequence end.", nameof(tween));
        tween.Parent = this;
    }

    private void CheckOpen()
    {
        if (HasStarted || Elapsed > 0f || !IsActive)
            throw new InvalidOperationException("A sequence is built before it starts playing.");
        // Its length was counted into the outer sequence when it went in.
        if (Parent is not null)
            throw new InvalidOperationException("A sequence is built before it goes into another one.");
    }

    private static void CheckTime(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Sequence times are zero or more seconds.");
    }

    private readonly record struct Entry(Tween Tween, float Start);
}
