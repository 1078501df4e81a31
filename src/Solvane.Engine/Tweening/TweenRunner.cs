using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tweening;

/// <summary>
/// Makes and plays tweens. It advances every running tween once a frame in the loop's update phase (after
/// sequences), on unscaled time unless a tween asks for scaled time. A tween made during a frame starts advancing in
/// the next one, so its first frame is drawn at its start. A tween whose callback throws is logged and killed; the
/// others go on.
/// </summary>
public sealed class TweenRunner : IDisposable
{
    // Shakes are only looks: they draw from a source of their own so the game's random stream stays the same.
    private const int ShakeSeed = 0x5EED;

    private static readonly Predicate<Tween> IsFinished = static t => !t.IsActive || t.Parent is not null;

    private readonly List<Tween> _tweens = [];
    private readonly GameLoop _loop;
    private readonly IRandomSource _shakeRandom = new SeededRandomSource(ShakeSeed);
    private IDisposable? _handler;

    public TweenRunner(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        _loop = loop;
        _handler = loop.AddPhaseHandler(LoopPhase.Update, Tick);
    }

    /// <summary>Running tweens and sequences, not counting those inside sequences.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsActive && tween.Parent is null)
                    count++;
            }

            return count;
        }
    }

    internal long CurrentFrame => _loop.Time.FrameCount;

    /// <summary>Tweens any value: <paramref name="interpolate"/> blends start and end at a progress that may leave 0..1.</summary>
    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> interpolate)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(interpolate);
        return Add(new Tweener<T>(this, getter, setter, endValue, duration, interpolate));
    }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(getter, setter, endValue, duration, Interpolators.Float);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To(getter, setter, endValue, duration, Interpolators.Vector2);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        To(getter, setter, endValue, duration, Interpolators.Vector3);

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        To(getter, setter, endValue, duration, Interpolators.Color);

    /// <summary>
    /// Shakes a vector around its value at the start and returns it there (see <see cref="ShakeTweener"/>).
    /// <paramref name="random"/> replaces the runner's own source, for tests.
    /// </summary>
    public ShakeTweener Shake(
        Func<Vector3> getter,
        Action<Vector3> setter,
        float duration,
        Vector3 strength,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true,
        ShakeRandomness mode = ShakeRandomness.Full,
        IRandomSource? random = null) =>
        Add(new ShakeTweener(this, getter, setter, duration, strength, vibrato, randomness, fadeOut, mode, random ?? _shakeRandom));

    /// <summary>An empty sequence to fill with <see cref="Sequence.Append"/> and the rest.</summary>
    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>Kills every running tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        // Completing one may start others (on-complete); those are not this call's business.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.Parent is null && ReferenceEquals(tween.Target, target))
            {
                SafeKill(tween, complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Whether a tween targeting <paramref name="target"/> is running.</summary>
    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var tween in _tweens)
        {
            if (tween.IsActive && tween.Parent is null && ReferenceEquals(tween.Target, target))
                return true;
        }

        return false;
    }

    public void KillAll(bool complete = false)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.Parent is null)
                SafeKill(tween, complete);
        }
    }

    /// <summary>Stops advancing; running tweens stay where they are.</summary>
    public void Dispose()
    {
        _handler?.Dispose();
        _handler = null;
    }

    private T Add<T>(T tween)
        where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    private void Tick()
    {
        if (_tweens.Count == 0)
            return;
        var time = _loop.Time;
        var frame = time.FrameCount;
        // Tweens made by callbacks during this walk wait for the next frame anyway.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.Parent is not null)
                continue;
            if (tween.Link is { } link && (link.IsDestroyed || link.IsDestroyPending))
            {
                SafeKill(tween, complete: false);
                continue;
            }

            if (tween.CreatedFrame >= frame)
                continue;
            try
            {
                tween.Advance(tween.UsesScaledTime ? time.DeltaTime : time.UnscaledDeltaTime);
            }
            catch (Exception exception)
            {
                _loop.Log.Exception(exception, $"Tween {tween.GetType().Name} on {tween.Target?.ToString() ?? "no target"}");
                SafeKill(tween, complete: false);
            }
        }

        _tweens.RemoveAll(IsFinished);
    }

    // No lambdas here: a closure over the loop variable would be allocated for every tween on every frame.
    private void SafeKill(Tween tween, bool complete)
    {
        try
        {
            tween.Kill(complete);
        }
        catch (Exception exception)
        {
            _loop.Log.Exception(exception, $"Ending tween {tween.GetType().Name} on {tween.Target?.ToString() ?? "no target"}");
        }
    }
}
