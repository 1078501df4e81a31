namespace Solvane.Engine.Tweening;

/// <summary>
/// Moves a value from wherever it is when the delay ends to <see cref="EndValue"/>, through a getter and a setter,
/// so it can drive any property of anything.
/// </summary>
public sealed class Tweener<T> : Tweener
    where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _interpolate;

    internal Tweener(TweenRunner runner, Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> interpolate)
        : base(runner, duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _interpolate = interpolate;
        EndValue = endValue;
    }

    /// <summary>The value taken when it started (the default before).</summary>
    public T StartValue { get; private set; }

    public T EndValue { get; }

    private protected override void Begin() => StartValue = _getter();

    private protected override void Evaluate(float eased) => _setter(_interpolate(StartValue, EndValue, eased));
}
