using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tweening;

/// <summary>
/// Fluent set-up of a tween, right after it is made: <c>tweens.To(...).SetEase(Ease.OutBack).OnComplete(Hide)</c>.
/// Timing (delay, loops) is fixed once the tween starts or joins a sequence; callbacks replace earlier ones.
/// </summary>
public static class TweenSetup
{
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        CheckTimingOpen(tween);
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is zero or more seconds.");
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (−1: until killed; 0 counts as once).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart)
        where T : Tween
    {
        CheckTimingOpen(tween);
        ArgumentOutOfRangeException.ThrowIfLessThan(loops, -1);
        tween.Loops = loops == 0 ? 1 : loops;
        tween.LoopType = type;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tweener
    {
        tween.Ease = ease;
        tween.Overshoot = Eases.DefaultOvershoot;
        return tween;
    }

    /// <summary>An ease with its overshoot (only the back eases use it).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot)
        where T : Tweener
    {
        if (!float.IsFinite(overshoot))
            throw new ArgumentOutOfRangeException(nameof(overshoot), overshoot, "The overshoot must be a number.");
        tween.Ease = ease;
        tween.Overshoot = overshoot;
        return tween;
    }

    /// <summary>Runs after every change of the value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Runs once when the last loop ends (also when killed with completing), not when killed without.</summary>
    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Runs once when killed, with or without completing (not when it simply completes).</summary>
    public static T OnKill<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Ties the tween's life to <paramref name="sceneObject"/>: destroying it kills the tween, uncompleted.</summary>
    public static T SetLink<T>(this T tween, SceneObject? sceneObject)
        where T : Tween
    {
        tween.Link = sceneObject;
        return tween;
    }

    /// <summary>Follows the game's time scale (pauses with it) instead of the default unscaled time.</summary>
    public static T SetScaledTime<T>(this T tween, bool scaled = true)
        where T : Tween
    {
        tween.UsesScaledTime = scaled;
        return tween;
    }

    private static void CheckTimingOpen(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.IsNested || tween.HasStarted || tween.Elapsed > 0f)
            throw new InvalidOperationException("A tween's timing is set before it starts and before it joins a sequence.");
    }
}
