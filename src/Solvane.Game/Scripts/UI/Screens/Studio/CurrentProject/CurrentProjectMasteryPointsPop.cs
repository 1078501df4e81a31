/*
 * Displays one mastery payment as an animated pop. Show picks and sizes the stage's icon, switches
 * the crit objects, starts the base animation through Play and, for a crit, adds a rotation shake.
 * That shake's tween is kept in this class and not in the base, so StopTweens has to end it as
 * well. OnReset switches the crit objects off.
 */
using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.Features.Movie;
using Solvane.UI.Screens.Studio.Pops;

namespace Solvane.UI.Screens.Studio.CurrentProject;

/// <summary>A mastery pop: the track's icon fitted into 36 units, the points, and for a doubled payment its crit look and a shake.</summary>
public sealed class CurrentProjectMasteryPointsPop : PointsPop
{
    public const float MaxIconSize = 36f;
    public const float ShakeDuration = 0.45f;
    public const float ShakeStrength = 8f;
    public const int ShakeVibrato = 12;
    public const float ShakeRandomness = 45f;

    /// <summary>
    /// Must hold an icon for each stage passed to Show, which throws when one is missing.
    /// </summary>
    private readonly IReadOnlyDictionary<MovieProductionStage, Sprite> _icons;
    private readonly Image _image;
    private readonly IReadOnlyList<SceneObject> _critStateObj;
    /// <summary>
    /// The latest crit shake; null before the first one and after StopTweens.
    /// </summary>
    private Tween? _rotationTween;

    public CurrentProjectMasteryPointsPop(
        TweenRunner tweens,
        IReadOnlyDictionary<MovieProductionStage, Sprite> icons,
        Image image,
        TextLabel valueText,
        Transform transform,
        CanvasGroup canvasGroup,
        IReadOnlyList<SceneObject> critStateObj)
        : base(tweens, valueText, transform, canvasGroup)
    {
        _icons = icons;
        _image = image;
        _critStateObj = critStateObj;
    }

    public Image Image => _image;

    public IReadOnlyList<SceneObject> CritObjects => _critStateObj;

    /// <summary>The size an icon of these pixels is shown at: inside 36 × 36, never enlarged.</summary>
    public static Vector2 FitIcon(float width, float height)
    {
        // The longer side decides the scale, and the cap of 1 prevents enlarging: 72 × 48 gives
        // 0.5 and so 36 × 24, while 20 × 10 stays as it is.
        var k = MathF.Min(1f, MaxIconSize / MathF.Max(width, height));
        return new Vector2(width * k, height * k);
    }

    public void Show(MovieProductionStage stage, int value) => Show(stage, value, false, null);

    public void Show(MovieProductionStage stage, int value, Action? onShowCompleted) => Show(stage, value, false, onShowCompleted);

    public void Show(MovieProductionStage stage, int value, bool isCrit, Action? onShowCompleted)
    {
        // Looked up before anything is changed, so a missing icon throws and leaves the pop as it
        // was.
        var icon = _icons.TryGetValue(stage, out var sprite) ? sprite : throw new InvalidOperationException($"The mastery pop has no icon for {stage}.");
        _image.Sprite = icon;
        _image.RectTransform.SizeDelta = FitIcon(icon.Rect.Width, icon.Rect.Height);
        // Set on each call, to false as well as true, so a plain payment never keeps the look of
        // an earlier crit.
        foreach (var crit in _critStateObj)
            crit.SetActive(isCrit);
        Play(value, onShowCompleted);
        if (isCrit)
        {
            // Sets the rotation back to zero on completion, so the pop does not stay tilted.
            _rotationTween = Tweens.ShakeRotation(PopTransform, ShakeDuration, ShakeStrength, ShakeVibrato, ShakeRandomness)
                .OnComplete(() => PopTransform.LocalRotation = 0f);
        }
    }

    /// <summary>A developer's check of the look: Atmosphere, 100, no crit.</summary>
    public void ShowTest() => Show(MovieProductionStage.Atmosphere, 100);

    protected override void StopTweens()
    {
        // Overridden because the base does not know the shake; the field is cleared so that the
        // same tween is not killed twice.
        base.StopTweens();
        _rotationTween?.Kill();
        _rotationTween = null;
    }

    protected override void OnReset()
    {
        foreach (var crit in _critStateObj)
            crit.SetActive(false);
    }
}
