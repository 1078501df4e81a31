namespace Solvane.Engine.Tweening;

/// <summary>A tween of one value over its duration, shaped by its ease (<see cref="Ease.OutQuad"/> unless set).</summary>
public abstract class Tweener : Tween
{
    private protected Tweener(TweenRunner runner, float duration)
        : base(runner)
    {
        if (!float.IsFinite(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts zero or more seconds.");
        Duration = duration;
    }

    public override float Duration { get; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>How far the back eases go past their ends.</summary>
    public float Overshoot { get; internal set; } = Eases.DefaultOvershoot;

    private protected sealed override void Apply(int loop, float t) => Evaluate(Eases.Evaluate(Ease, t, Overshoot));

    /// <summary>Sets the value at eased progress <paramref name="eased"/> (0 the start, 1 the end).</summary>
    private protected abstract void Evaluate(float eased);
}
