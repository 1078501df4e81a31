using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tweening;

/// <summary>
/// Something that plays over time: a <see cref="Tweener"/> or a <see cref="Sequence"/>. Made by a
/// <see cref="TweenRunner"/>, it starts advancing in the frame after it was made, waits its delay, plays its loops,
/// then completes (on-complete runs) and is gone. <see cref="Kill"/> ends it early. Set it up (see
/// <see cref="TweenSetup"/>) right after making it.
/// </summary>
public abstract class Tween
{
    private float _elapsed;
    private bool _killed;

    private protected Tween(TweenRunner runner)
    {
        Runner = runner;
        CreatedFrame = runner.CurrentFrame;
    }

    /// <summary>Seconds of one loop.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds before the first loop starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>How many times it plays; −1 plays until killed.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>The object it animates, for <see cref="TweenRunner.Kill(object, bool)"/> and <see cref="TweenRunner.IsTweening"/>.</summary>
    public object? Target { get; internal set; }

    /// <summary>The scene object whose destruction kills it (without completing it).</summary>
    public SceneObject? Link { get; internal set; }

    /// <summary>False (the default): it runs on unscaled time and keeps going while the game's time is paused.</summary>
    public bool UsesScaledTime { get; internal set; }

    /// <summary>Seconds played so far, the delay included.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;


    /// <summary>True until it completes or is killed.</summary>
    public bool IsActive => !_killed && !IsComplete;

    public bool IsComplete { get; private set; }

    /// <summary>Whether it was killed (completing it with <see cref="Kill"/> counts too).</summary>
    public bool IsKilled => _killed;

    /// <summary>Whether it sits inside a sequence, which then plays it.</summary>
    public bool IsNested => Parent is not null;

    internal TweenRunner Runner { get; }

    internal long CreatedFrame { get; }

    internal Sequence? Parent { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>Whether its start values were taken (at the end of its delay).</summary>
    internal bool HasStarted { get; private set; }

    /// <summary>
    /// Ends it now. With <paramref name="complete"/> it first jumps to its end (the end of the first loop for endless
    /// loops) and runs on-complete. Safe from its own callbacks; nothing happens to one that already ended.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
            GoTo(Loops < 0 ? Delay + Duration : TotalDuration, forceComplete: true);
        _killed = true;
        Killed();
        KillCallback?.Invoke();
    }

    /// <summary>Jumps to the end and completes: the same as <c>Kill(complete: true)</c>.</summary>
    public void Complete() => Kill(complete: true);

    internal void Advance(float delta) => GoTo(_elapsed + delta, forceComplete: false);

    /// <summary>Puts it at <paramref name="elapsed"/> seconds (delay included) and applies the value there.</summary>
    internal void GoTo(float elapsed, bool forceComplete)
    {
        if (_killed)
            return;
        _elapsed = elapsed;
        if (elapsed < Delay && !forceComplete)
        {
            // Before its start: a sequence running backwards puts a started child back at its beginning.
            if (HasStarted)
                Apply(0, 0f);
            IsComplete = false;
            return;
        }

        if (!HasStarted)
        {
            HasStarted = true;
            Begin();
        }

        var local = elapsed - Delay;
        var duration = Duration;
        int loop;
        float t;
        bool done;
        if (forceComplete || duration <= 0f || (Loops >= 0 && local >= duration * Math.Max(1, Loops)))
        {
            loop = Loops < 0 ? 0 : Math.Max(1, Loops) - 1;
            t = 1f;
            done = true;
        }
        else
        {
            loop = (int)MathF.Floor(local / duration);
            t = (local - loop * duration) / duration;
            // On the very boundary show the end of the loop just played, so every loop's end is seen.
            if (t <= 0f && loop > 0)
            {
                loop--;
                t = 1f;
            }

            done = false;
        }

        var wasComplete = IsComplete;
        Apply(loop, LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1f - t : t);
        UpdateCallback?.Invoke();
        // On-update may have killed it; a killed tween does not complete.
        if (_killed)
            return;
        IsComplete = done;
        if (done && !wasComplete)
            CompleteCallback?.Invoke();
    }

    /// <summary>Back to its very beginning, for a sequence that starts a new loop. Start values stay as taken.</summary>
    internal void Rewind()
    {
        if (_killed)
            return;
        if (HasStarted)
            Apply(0, 0f);
        _elapsed = 0f;
        IsComplete = false;
    }

    /// <summary>Called once when it is killed, before on-kill.</summary>
    private protected virtual void Killed()
    {
    }

    /// <summary>Takes the start values; runs once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Applies loop <paramref name="loop"/> at progress <paramref name="t"/> (already turned for yoyo loops).</summary>
    private protected abstract void Apply(int loop, float t);
}
