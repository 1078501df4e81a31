using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tweening;

/// <summary>
/// Tweens of the user interface's usual properties. Each one targets the component it animates, so
/// <see cref="TweenRunner.Kill(object, bool)"/> with that component ends it; tie it to the object's life with
/// <see cref="TweenSetup.SetLink{T}"/> where it should die with it.
/// </summary>
public static class UiTweens
{
    /// <summary>The group's alpha, which multiplies everything under it.</summary>
    public static Tweener<float> FadeTo(this TweenRunner tweens, CanvasGroup group, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        return tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);
    }

    /// <summary>A graphic's own alpha (an image's tint, a text's colour), keeping its colour.</summary>
    public static Tweener<float> FadeTo(this TweenRunner tweens, Graphic graphic, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return tweens.To(() => graphic.Alpha, a => graphic.Alpha = a, alpha, duration).SetTarget(graphic);
    }

    /// <summary>A graphic's colour: an image's tint, a text's colour.</summary>
    public static Tweener<Color> ColorTo(this TweenRunner tweens, Graphic graphic, Color color, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return tweens.To(() => graphic.Color, c => graphic.Color = c, color, duration).SetTarget(graphic);
    }

    public static Tweener<Vector3> ScaleTo(this TweenRunner tweens, Transform transform, Vector3 scale, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return tweens.To(() => transform.LocalScale, s => transform.LocalScale = s, scale, duration).SetTarget(transform);
    }

    /// <summary>The same scale on every axis.</summary>
    public static Tweener<Vector3> ScaleTo(this TweenRunner tweens, Transform transform, float scale, float duration) =>
        tweens.ScaleTo(transform, new Vector3(scale), duration);

    /// <summary>The rectangle's size beyond its anchors (its size, for anchors at one point).</summary>
    public static Tweener<Vector2> SizeTo(this TweenRunner tweens, RectTransform rect, Vector2 sizeDelta, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return tweens.To(() => rect.SizeDelta, s => rect.SizeDelta = s, sizeDelta, duration).SetTarget(rect);
    }

    public static Tweener<Vector2> MoveTo(this TweenRunner tweens, RectTransform rect, Vector2 anchoredPosition, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, anchoredPosition, duration).SetTarget(rect);
    }

    public static Tweener<float> FillTo(this TweenRunner tweens, Image image, float amount, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        return tweens.To(() => image.FillAmount, f => image.FillAmount = f, amount, duration).SetTarget(image);
    }

    /// <summary>
    /// Shakes the rotation about the axis that faces the viewer by up to <paramref name="strength"/> degrees and
    /// puts it back (see <see cref="ShakeTweener"/>).
    /// </summary>
    public static ShakeTweener ShakeRotation(
        this TweenRunner tweens,
        Transform transform,
        float duration,
        float strength,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true,
        ShakeRandomness mode = ShakeRandomness.Full)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        ArgumentNullException.ThrowIfNull(transform);
        return tweens.Shake(() => new Vector3(0f, 0f, transform.LocalRotation), r => transform.LocalRotation = r.Z, duration,
            new Vector3(0f, 0f, strength), vibrato, randomness, fadeOut, mode).SetTarget(transform);
    }
}
