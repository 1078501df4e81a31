namespace Solvane.Engine.Tweening;

/// <summary>The easing curves: progress 0..1 in, eased progress out (the back eases leave 0..1 on the way).</summary>
public static class Eases
{
    /// <summary>The overshoot of the back eases when none is given: about a tenth past the end.</summary>
    public const float DefaultOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return t * (2f - t);
            case Ease.InOutCubic:
                if (t < 0.5f)
                    return 4f * t * t * t;
                var u = -2f * t + 2f;
                return 1f - u * u * u * 0.5f;
            case Ease.OutExpo:
                return 1f - MathF.Pow(2f, -10f * t);
            case Ease.OutBack:
                var v = t - 1f;
                return 1f + v * v * ((overshoot + 1f) * v + overshoot);
            case Ease.InBack:
                return t * t * ((overshoot + 1f) * t - overshoot);
            default:
                throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }
}
