using System.Numerics;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tweening;

/// <summary>
/// Shakes a vector (a rotation in degrees, a position) around the value it had when it started and puts it back
/// there at the end. It makes <c>vibrato × duration</c> swings (at least two); each swing points the other way from
/// the last, turned by up to <see cref="Randomness"/> degrees, so on each axis it reaches
/// <c>strength × cos(turn)</c>; with fade-out the swings shrink evenly to nothing.
/// </summary>
public sealed class ShakeTweener : Tweener
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly IRandomSource _random;
    private Vector3[] _points = [];

    internal ShakeTweener(
        TweenRunner runner,
        Func<Vector3> getter,
        Action<Vector3> setter,
        float duration,
        Vector3 strength,
        int vibrato,
        float randomness,
        bool fadeOut,
        ShakeRandomness mode,
        IRandomSource random)
        : base(runner, duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentOutOfRangeException.ThrowIfLessThan(vibrato, 1);
        if (!float.IsFinite(randomness))
            throw new ArgumentOutOfRangeException(nameof(randomness), randomness, "The randomness is an angle in degrees.");
        _getter = getter;
        _setter = setter;
        _random = random;
        Strength = strength;
        Vibrato = vibrato;
        Randomness = Math.Clamp(randomness, 0f, 180f);
        FadeOut = fadeOut;
        Mode = mode;
    }

    public Vector3 Strength { get; }

    /// <summary>Swings per second.</summary>
    public int Vibrato { get; }

    public float Randomness { get; }

    public bool FadeOut { get; }

    public ShakeRandomness Mode { get; }

    /// <summary>The value it shakes around and returns to.</summary>
    public Vector3 Origin { get; private set; }

    private protected override void Begin()
    {
        Origin = _getter();
        var swings = Math.Max(2, (int)MathF.Round(Vibrato * Duration));
        _points = new Vector3[swings + 1];
        var sign = _random.Value < 0.5f ? -1f : 1f;
        for (var i = 1; i < swings; i++)
        {
            var size = FadeOut ? (swings - i) / (float)(swings - 1) : 1f;
            var turn = Mode == ShakeRandomness.Full ? _random.Range(-Randomness, Randomness) : 0f;
            _points[i] = Strength * (sign * size * MathF.Cos(turn * (MathF.PI / 180f)));
            sign = -sign;
        }
    }

    private protected override void Evaluate(float eased)
    {
        var segments = _points.Length - 1;
        var position = Math.Clamp(eased, 0f, 1f) * segments;
        var index = Math.Min((int)position, segments - 1);
        var offset = Vector3.Lerp(_points[index], _points[index + 1], position - index);
        _setter(Origin + offset);
    }
}
