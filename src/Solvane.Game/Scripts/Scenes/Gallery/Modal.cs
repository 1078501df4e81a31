/*
 * Shows and hides a pop-up layer with tweens on the group's alpha and the window's scale. Open and
 * Close first kill whatever still runs on both, which works because each tween is tagged with its
 * target. The layer stays active during the closing fade, so IsOpen turns false only when that
 * ends.
 */
using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;

namespace Solvane.Scenes.Gallery;

/// <summary>The gallery's full-screen pop-up: fades its backdrop in and grows its window from 90 % with a small overshoot.</summary>
public sealed class Modal
{
    private const float Duration = 0.25f;

    private readonly SceneObject _layer;
    private readonly CanvasGroup _group;
    private readonly RectTransform _window;
    private readonly TweenRunner _tweens;

    public Modal(SceneObject layer, CanvasGroup group, RectTransform window, TweenRunner tweens)
    {
        _layer = layer;
        _group = group;
        _window = window;
        _tweens = tweens;
    }

    public bool IsOpen => _layer.ActiveSelf;

    public void Open()
    {
        _tweens.Kill(_group);
        _tweens.Kill(_window);
        _layer.SetActive(true);
        _group.Alpha = 0f;
        _window.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        _tweens.FadeTo(_group, 1f, Duration).SetTarget(_group);
        _tweens.ScaleTo(_window, 1f, Duration).SetEase(Ease.OutBack).SetTarget(_window);
    }

    public void Close()
    {
        _tweens.Kill(_group);
        _tweens.Kill(_window);
        // Closing takes 0.25 × 0.6 = 0.15 seconds and leaves the window's scale alone, since Open
        // resets it.
        _tweens.FadeTo(_group, 0f, Duration * 0.6f).SetTarget(_group).OnComplete(() => _layer.SetActive(false));
    }
}
