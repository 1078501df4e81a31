using System.Numerics;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Core;

namespace Solvane.UI.PopUp;

/// <summary>
/// A screen view that fades its backdrop in and grows its window from 90 % with a small overshoot, and undoes both
/// before it reports itself hidden. Both animations take 0.1 s.
/// </summary>
public abstract class PopUpViewBase<T> : ScreenViewBase<T>, IPopUpView
    where T : class, IViewModel
{
    public const float AnimationDuration = 0.1f;
    public const float HideOvershoot = 2f;

    private readonly TweenRunner _tweens;
    private readonly IPopUpFrame? _frame;
    private Tween? _backgroundTweener;
    private Tween? _windowTweener;

    protected PopUpViewBase(TweenRunner tweens)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        _tweens = tweens;
    }

    /// <summary>Takes the canvas, the backdrop and the window of a built frame in one.</summary>
    public IPopUpFrame? Frame
    {
        get => _frame;
        init
        {
            _frame = value;
            if (value is null)
                return;
            Canvases = [value.Canvas];
            Background = value.Backdrop;
            Window = value.Window;
        }
    }

    /// <summary>The dimmed backdrop.</summary>
    public CanvasGroup? Background { get; init; }

    /// <summary>The dialog window that scales in and out.</summary>
    public RectTransform? Window { get; init; }

    public Vector3 StartWindowScale { get; init; } = new(0.9f, 0.9f, 0.9f);

    public Vector3 EndWindowScale { get; init; } = new(0.9f, 0.9f, 0.9f);

    public override void Show()
    {
        SceneObject.SetActive(true);
        _backgroundTweener?.Kill();
        _backgroundTweener = null;
        if (Background is { } background)
        {
            background.Alpha = 0f;
            _backgroundTweener = _tweens.FadeTo(background, 1f, AnimationDuration);
        }

        _windowTweener?.Kill();
        _windowTweener = null;
        if (Window is { } window)
        {
            window.LocalScale = StartWindowScale;
            _windowTweener = _tweens.ScaleTo(window, Vector3.One, AnimationDuration).SetEase(Ease.OutBack);
        }

        EmitShown();
    }

    /// <summary>Reports hidden when the window's shrink ends, then switches the object off.</summary>
    public override void Hide()
    {
        _backgroundTweener?.Kill();
        _backgroundTweener = Background is { } background ? _tweens.FadeTo(background, 0f, AnimationDuration) : null;
        _windowTweener?.Kill();
        _windowTweener = null;
        if (Window is { } window)
        {
            _windowTweener = _tweens.ScaleTo(window, EndWindowScale, AnimationDuration)
                .SetEase(Ease.InBack, HideOvershoot)
                .OnComplete(OnHiden);
            return;
        }

        // Without a window there is nothing to wait for; hiding still takes the animation's time.
        _windowTweener = _tweens.To(() => 0f, _ => { }, 1f, AnimationDuration).OnComplete(OnHiden);
    }

    protected virtual void OnHiden()
    {
        EmitHidden();
        SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        _backgroundTweener?.Kill();
        _windowTweener?.Kill();
        base.OnDestroy();
    }
}
