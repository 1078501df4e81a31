/*
 * Moves a scroll list's content so that a chosen item comes as near the middle of the view as the
 * list's ends allow. CenterOnIndex and CenterOnItem find the content's child and pass it to
 * CenterOn, which measures, then jumps or starts a tween. TryGetTargetPosition does the geometry:
 * it compares item, content and view in the viewport's space and turns the shift into an anchored
 * position. The running tween and its target are remembered so that a repeated request does not
 * restart the movement.
 */
using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;

namespace Solvane.UI.MonoUtils;

/// <summary>
/// Scrolls a list until a chosen item sits in the middle of the view, without pulling the list's edges inside the
/// view; used by lists whose arrows or taps pick an entry.
/// </summary>
public sealed class UIScrollRectCentering : Component
{
    /// <summary>
    /// Positions less than this far apart count as the same.
    /// </summary>
    public const float MinShift = 0.5f;

    /// <summary>
    /// Shared by every instance to avoid an allocation per measurement. GetRectBounds fills and
    /// reads it in one go, so it must not be used from several threads.
    /// </summary>
    private static readonly Vector3[] CornersBuffer = new Vector3[4];

    private readonly TweenRunner _tweens;
    private readonly UiSystem? _ui;
    private Tween? _moveTween;
    /// <summary>
    /// Has meaning only while _moveTween is active.
    /// </summary>
    private Vector2 _tweenTarget;

    public UIScrollRectCentering(TweenRunner tweens, ScrollRect? scrollRect, UiSystem? ui = null, bool horizontal = true, bool vertical = false)
    {
        _tweens = tweens;
        _ui = ui;
        ScrollRect = scrollRect;
        Horizontal = horizontal;
        Vertical = vertical;
    }

    public ScrollRect? ScrollRect { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; }

    /// <summary>
    /// The index counts active children only; one out of range does nothing.
    /// </summary>
    public void CenterOnIndex(int index, float duration)
    {
        if (ScrollRect?.Content is null)
            return;
        if (GetActiveChild(index) is { } child)
            CenterOn(child, duration);
    }

    /// <summary>
    /// The child may lie deeper inside a list entry; the entry that holds it is what gets centred.
    /// </summary>
    public void CenterOnItem(SceneObject child, float duration)
    {
        if (GetContentChild(child) is { } item)
            CenterOn(item, duration);
    }

    public void CenterOn(RectTransform item, float duration)
    {
        if (ScrollRect?.Content is not { } content)
            return;
        // Items just added or resized still have old rectangles, so the layout is brought up to
        // date before measuring.
        _ui?.ForceLayout();
        if (!TryGetTargetPosition(item, out var target))
            return;
        // Already in place, but a tween towards another item may still be running and would carry
        // the content away.
        if (IsClose(content.AnchoredPosition, target))
        {
            KillTween();
            return;
        }

        // Asking again for the same target lets the tween finish; a restart would begin the easing
        // anew.
        if (_moveTween is { IsActive: true } && IsClose(_tweenTarget, target))
            return;

        KillTween();
        // Leftover scroll speed would work against the new position.
        ScrollRect.StopMovement();
        if (duration <= 0f)
        {
            content.AnchoredPosition = target;
            return;
        }

        _tweenTarget = target;
        _moveTween = _tweens.MoveTo(content, target, duration).SetEase(Ease.OutExpo).SetLink(SceneObject);
    }

    public void KillTween()
    {
        _moveTween?.Kill();
        _moveTween = null;
    }

    protected override void OnDisable() => KillTween();

    /// <summary>The content's direct child that holds <paramref name="child"/>; null when it is not in the list.</summary>
    private RectTransform? GetContentChild(SceneObject child)
    {
        var content = ScrollRect?.Content?.SceneObject;
        if (content is null)
            return null;
        // Climbs from the child until the parent is the content. The content itself, or an object
        // outside it, ends at the root and gives null.
        for (var o = child; o is not null; o = o.Parent)
        {
            if (o.Parent == content)
                return o.GetComponent<RectTransform>();
        }

        return null;
    }

    /// <summary>The index-th active child of the content; inactive ones do not count.</summary>
    private RectTransform? GetActiveChild(int index)
    {
        if (index < 0 || ScrollRect?.Content is not { } content)
            return null;
        var seen = 0;
        foreach (var child in content.SceneObject.Children)
        {
            if (!child.ActiveSelf)
                continue;
            // Compares before counting up: with children active, inactive, active, index 1 gives
            // the third child. This lets pooled lists keep released, inactive buttons under the
            // content.
            if (seen++ == index)
                return child.GetComponent<RectTransform>();
        }

        return null;
    }

    /// <summary>
    /// Returns false when a needed rect transform is missing. The caller must have checked that
    /// ScrollRect and its Content are set.
    /// </summary>
    private bool TryGetTargetPosition(RectTransform item, out Vector2 target)
    {
        target = default;
        var content = ScrollRect!.Content!;
        if (content.SceneObject.Parent?.GetComponent<RectTransform>() is not { } contentParent)
            return false;
        var space = ScrollRect.Viewport ?? ScrollRect.SceneObject.GetComponent<RectTransform>();
        if (space is null)
            return false;

        var view = space.Rect;
        var itemBounds = GetRectBounds(item, space);
        var contentBounds = GetRectBounds(content, space);
        // Content narrower than the view is treated as if it were as wide, grown around its pivot.
        // With a view of 500 and content from 0 to 300, pivot 0 gives 0 to 500 and pivot 1 gives
        // -200 to 300. The limits below then hold a short list at its pivot side instead of
        // centring the item.
        if (contentBounds.Width < view.Width)
        {
            var centerX = contentBounds.Center.X + (view.Width - contentBounds.Width) * (0.5f - content.Pivot.X);
            contentBounds = new UiRect(centerX - view.Width / 2f, contentBounds.Y, view.Width, contentBounds.Height);
        }

        if (contentBounds.Height < view.Height)
        {
            var centerY = contentBounds.Center.Y + (view.Height - contentBounds.Height) * (0.5f - content.Pivot.Y);
            contentBounds = new UiRect(contentBounds.X, centerY - view.Height / 2f, contentBounds.Width, view.Height);
        }

        var shift = Vector2.Zero;
        if (Horizontal)
        {
            // Centres the item, then limits the shift so that no gap opens at either end. With the
            // view at 0 to 500 and content at 0 to 2000, an item centred at 1000 gives -750; one
            // at 100 would give 150 and is held at 0; one at 1950 would give -1700 and is held at
            // -1500.
            shift.X = view.Center.X - itemBounds.Center.X;
            if (contentBounds.X + shift.X > view.X)
                shift.X = view.X - contentBounds.X;
            else if (contentBounds.XMax + shift.X < view.XMax)
                shift.X = view.XMax - contentBounds.XMax;
        }

        if (Vertical)
        {
            shift.Y = view.Center.Y - itemBounds.Center.Y;
            if (contentBounds.YMax + shift.Y < view.YMax)
                shift.Y = view.YMax - contentBounds.YMax;
            else if (contentBounds.Y + shift.Y > view.Y)
                shift.Y = view.Y - contentBounds.Y;
        }

        // The shift is a distance, not a point. Subtracting the transformed zero removes the
        // translation and keeps scale and rotation, and the second step does the same into the
        // parent's space, where the anchored position is measured.
        var worldShift = space.TransformPoint(shift) - space.TransformPoint(Vector2.Zero);
        var parentShift = contentParent.InverseTransformPoint(worldShift) - contentParent.InverseTransformPoint(Vector2.Zero);
        target = content.AnchoredPosition + parentShift;
        return true;
    }

    private static UiRect GetRectBounds(RectTransform rect, RectTransform space)
    {
        rect.GetWorldCorners(CornersBuffer);
        // Starts from the opposite extremes so that the first corner replaces both. Taking all
        // four corners gives the enclosing box even for a rotated item.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in CornersBuffer)
        {
            var local = space.InverseTransformPoint(new Vector2(corner.X, corner.Y));
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }

        return UiRect.FromMinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// Compares squares, which spares the root: the limit is 0.5 * 0.5 = 0.25, so an offset of
    /// (0.3, 0.3) is close at 0.18 and (0.4, 0.4) is not at 0.32.
    /// </summary>
    private static bool IsClose(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < MinShift * MinShift;
}
