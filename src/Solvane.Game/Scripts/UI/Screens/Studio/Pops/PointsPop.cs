using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;

namespace Solvane.UI.Screens.Studio.Pops;

/// <summary>
/// A short badge that pops up with a plus and a number over a person on the studio floor: fully shown after 0.05 s,
/// swelling a little until 1.4 s, then fading and shrinking until it is done at 1.6 s, when it hands itself back.
/// The mastery and the research pops differ only in what they show.
/// </summary>
public abstract class PointsPop : Component
{
    public const float FadeInDuration = 0.05f;
    public const float HoldDelay = 1.35f;
    public const float FadeOutDuration = 0.2f;

    private readonly CanvasGroup _canvasGroup;
    private Tween? _scaleTween;
    private Tween? _fadeTween;
    private Action? _onShowCompleted;

    protected PointsPop(TweenRunner tweens, TextLabel valueText, Transform transform, CanvasGroup canvasGroup)
    {
        Tweens = tweens;
        ValueText = valueText;
        PopTransform = transform;
        _canvasGroup = canvasGroup;
    }

    public Vector3 StartWindowScale { get; init; } = new(0.8f, 0.8f, 0.8f);

    public Vector3 EndWindowScale { get; init; } = new(0.8f, 0.8f, 0.8f);

    public TextLabel ValueText { get; }

    public CanvasGroup CanvasGroup => _canvasGroup;

    protected TweenRunner Tweens { get; }

    protected Transform PopTransform { get; }

    /// <summary>Back to its hidden state: no animation, no callback, inactive. Done when made and when returned to its pool.</summary>
    public void ResetPop()
    {
        StopTweens();
        _onShowCompleted = null;
        PopTransform.LocalScale = StartWindowScale;
        PopTransform.LocalRotation = 0f;
        _canvasGroup.Alpha = 0f;
        OnReset();
        SceneObject.SetActive(false);
    }

    /// <summary>Shows the value and runs the pop; the callback runs once, when it is done.</summary>
    protected void Play(int value, Action? onShowCompleted)
    {
        SceneObject.SetActive(true);
        _onShowCompleted = onShowCompleted;
        ValueText.Text = "+" + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        StopTweens();
        PopTransform.LocalScale = StartWindowScale;
        PopTransform.LocalRotation = 0f;
        _canvasGroup.Alpha = 0f;
        _fadeTween = Tweens.Sequence()
            .Append(Tweens.FadeTo(_canvasGroup, 1f, FadeInDuration))
            .AppendInterval(HoldDelay)
            .Append(Tweens.FadeTo(_canvasGroup, 0f, FadeOutDuration))
            .OnComplete(Complete);
        _scaleTween = Tweens.Sequence()
            .Append(Tweens.ScaleTo(PopTransform, Vector3.One, 0.2f).SetEase(Ease.OutBack, 2f))
            .Append(Tweens.ScaleTo(PopTransform, new Vector3(1.1f, 1.1f, 1.1f), 1.2f).SetEase(Ease.OutBack))
            .Append(Tweens.ScaleTo(PopTransform, EndWindowScale, 0.2f).SetEase(Ease.InBack));
    }

    protected virtual void StopTweens()
    {
        _scaleTween?.Kill();
        _scaleTween = null;
        _fadeTween?.Kill();
        _fadeTween = null;
    }

    protected virtual void OnReset()
    {
    }

    /// <summary>A pop switched off before its end (its screen went) stops where it is and is never handed back.</summary>
    protected override void OnDisable()
    {
        StopTweens();
        PopTransform.LocalRotation = 0f;
    }

    private void Complete()
    {
        var callback = _onShowCompleted;
        _onShowCompleted = null;
        callback?.Invoke();
    }
}
