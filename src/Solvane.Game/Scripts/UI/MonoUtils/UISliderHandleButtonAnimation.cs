/*
 * Snaps a slider handle below its default scale at each value change and tweens it back up. The
 * tween is kept in the base class's CurrentTweener, so a new pop first kills whatever tween is
 * stored there. Value changes that arrive before Awake has run are ignored.
 */
using System.Numerics;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;

namespace Solvane.UI.MonoUtils;

/// <summary>A slider handle that also gives a small pop each time the value moves.</summary>
public sealed class UISliderHandleButtonAnimation : UIButtonAnimation
{
    private readonly Vector3 _startOnValueChangedScale;
    private readonly Vector3 _endOnValueChangedScale;
    private readonly float _onValueChangedAnimDuration;
    private bool _created;

    public UISliderHandleButtonAnimation(
        TweenRunner tweens,
        RectTransform? rectTransform = null,
        Vector3? startOnValueChangedScale = null,
        Vector3? endOnValueChangedScale = null,
        float onValueChangedAnimDuration = 0.05f)
        : base(tweens, rectTransform)
    {
        _startOnValueChangedScale = startOnValueChangedScale ?? new Vector3(0.9f, 0.9f, 1f);
        _endOnValueChangedScale = endOnValueChangedScale ?? Vector3.One;
        _onValueChangedAnimDuration = onValueChangedAnimDuration;
    }

    /// <summary>Connected by the template to the slider's value change.</summary>
    public void OnValueChanged()
    {
        if (!_created)
            return;
        CurrentTweener?.Kill();
        // Both ends are multiples of DefaultScale, so quick repeats never add up: with the default
        // arguments and a DefaultScale of 1, the handle jumps to 0.9 and is back at 1 after 0.05
        // s.
        RectTransform.LocalScale = DefaultScale * _startOnValueChangedScale;
        CurrentTweener = Tweens.ScaleTo(RectTransform, DefaultScale * _endOnValueChangedScale, _onValueChangedAnimDuration).SetLink(SceneObject);
    }

    protected override void Awake()
    {
        base.Awake();
        _created = true;
    }
}
