/*
 * Slides a menu button between two anchored positions, each new move first killing the tween of
 * the last. StudioSidebar calls HideInstantly on an entry it takes from its pool, then SetParams,
 * then Show or Hide as its progress passes the entry, and releases it in the hide callback.
 * ShowStatus changes when a move starts, so an entry still sliding out already reads as hidden.
 */
using System.Numerics;
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;

namespace Solvane.UI.Screens.Studio.Sidebar;

/// <summary>One entry of the side menu: a button that slides in from its hidden place and back out.</summary>
public sealed class StudioSidebarElement : Component
{
    public const float DefaultShowDuration = 0.25f;
    public const float DefaultHideDuration = 0.2f;

    private readonly TweenRunner _tweens;
    private readonly RectTransform _transform;
    private readonly LocalizedText _localizeStringEvent;
    private readonly Button _button;
    private Tween? _tweener;
    private IDisposable? _buttonSubscription;
    private Action? _onHiddenAction;

    public StudioSidebarElement(TweenRunner tweens, RectTransform transform, LocalizedText label, Button button)
    {
        _tweens = tweens;
        _transform = transform;
        _localizeStringEvent = label;
        _button = button;
    }

    public required Vector2 HidePosition { get; init; }

    public required Vector2 ShowPosition { get; init; }

    public float ShowDuration { get; init; } = DefaultShowDuration;

    public float HideDuration { get; init; } = DefaultHideDuration;

    public bool ShowStatus { get; private set; }

    public Button Button => _button;

    public LocalizedText Label => _localizeStringEvent;

    public void SetParams(StudioSidebarElementParams entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        // Pooled entries are set up again and again; without this, a click would also run the
        // previous entry's action.
        _buttonSubscription?.Dispose();
        _localizeStringEvent.StringReference = entry.LocalizedString;
        _buttonSubscription = _button.OnClick.Subscribe(_ => entry.OnClickAction?.Invoke());
    }

    public void Show()
    {
        KillAnimation();
        _tweener = _tweens.MoveTo(_transform, ShowPosition, ShowDuration).SetEase(Ease.OutBack);
        ShowStatus = true;
    }

    public void Hide(Action? onHidden)
    {
        _onHiddenAction = onHidden;
        KillAnimation();
        _tweener = _tweens.MoveTo(_transform, HidePosition, HideDuration).SetEase(Ease.InBack).OnComplete(() => _onHiddenAction?.Invoke());
        ShowStatus = false;
    }

    public void ShowInstantly()
    {
        KillAnimation();
        _transform.AnchoredPosition = ShowPosition;
        ShowStatus = true;
    }

    public void HideInstantly(Action? onHidden)
    {
        _onHiddenAction = onHidden;
        KillAnimation();
        _transform.AnchoredPosition = HidePosition;
        ShowStatus = false;
        // Runs before this method returns. StudioSidebar releases the entry here, which removes it
        // from the current list, so its HideInstantly loops over a copy.
        onHidden?.Invoke();
    }

    /// <summary>
    /// A slide stopped here leaves the button partway; the HideInstantly on its next use from the
    /// pool puts it back.
    /// </summary>
    protected override void OnDisable() => KillAnimation();

    protected override void OnDestroy() => _buttonSubscription?.Dispose();

    private void KillAnimation()
    {
        _tweener?.Kill();
        _tweener = null;
    }
}
