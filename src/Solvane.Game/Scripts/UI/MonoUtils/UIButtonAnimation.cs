/*
 * Scales a button down while it is pressed and back when it is let go. Awake subscribes to the
 * pointer events of the object's EventTrigger and records the resting scale, which later
 * animations multiply by a factor. Both directions go through Animate, which keeps a single
 * running tween in CurrentTweener. Disabling stops that tween, and enabling puts the resting scale
 * back.
 */
using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;

namespace Solvane.UI.MonoUtils;

/// <summary>The press feel of a button: it shrinks a little while held and springs back on release.</summary>
public class UIButtonAnimation : Component
{
    private readonly TweenRunner _tweens;
    private readonly float _duration;
    private readonly Vector3 _downScale;
    private readonly Vector3 _upScale;
    private RectTransform? _rectTransform;
    private readonly List<IDisposable> _entries = [];

    public UIButtonAnimation(TweenRunner tweens, RectTransform? rectTransform = null, float duration = 0.1f, Vector3? downScale = null, Vector3? upScale = null)
    {
        _tweens = tweens;
        _rectTransform = rectTransform;
        _duration = duration;
        _downScale = downScale ?? new Vector3(0.9f, 0.9f, 1f);
        _upScale = upScale ?? Vector3.One;
    }

    /// <summary>
    /// Looked up on first use when the constructor was given none, then kept.
    /// </summary>
    public RectTransform RectTransform => _rectTransform ??= SceneObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"{this} needs a rect transform.");

    public Vector3 DefaultScale { get; private set; } = Vector3.One;

    public Tween? CurrentTweener { get; protected set; }

    protected TweenRunner Tweens => _tweens;

    protected override void Awake()
    {
        // The template must give the button an event trigger; the presses reach this component through it.
        var trigger = SceneObject.GetComponent<EventTrigger>()
            ?? throw new InvalidOperationException($"{this} needs an event trigger on its object.");
        _entries.Add(trigger.Add(UiEventKind.PointerDown, _ => StartDownAnimation()));
        _entries.Add(trigger.Add(UiEventKind.PointerUp, _ => StartUpAnimation()));
        // Read once, so the object must have its resting scale by now.
        DefaultScale = RectTransform.LocalScale;
    }

    /// <summary>
    /// A button disabled in mid-press had its tween killed part way; without this it would come
    /// back shrunken.
    /// </summary>
    protected override void OnEnable() => RectTransform.LocalScale = DefaultScale;

    protected override void OnDisable() => CurrentTweener?.Kill();

    protected override void OnDestroy()
    {
        foreach (var entry in _entries)
            entry.Dispose();
        _entries.Clear();
    }

    public void StartDownAnimation() => Animate(_downScale);

    public void StartUpAnimation() => Animate(_upScale);

    private void Animate(Vector3 factor)
    {
        // A disabled button would otherwise start a tween after OnDisable had stopped the last
        // one.
        if (!IsActiveAndEnabled)
            return;
        // The old tween goes first so that two do not drive the same scale; a quick release grows
        // from the size reached so far.
        CurrentTweener?.Kill();
        // The factor is relative to the resting scale: a button resting at 1.2 shrinks to 1.2 *
        // 0.9 = 1.08.
        CurrentTweener = _tweens.ScaleTo(RectTransform, DefaultScale * factor, _duration).SetLink(SceneObject);
    }
}
