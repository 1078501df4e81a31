using System.Numerics;
using R3;
using Solvane.Engine.Ui;
using Solvane.UI.Core;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Toast.Placement;

/// <summary>
/// Puts the toast's window where its parameters place it, and back in the middle in the frame's own look for a toast
/// without a placement (the screen is reused). A placed window follows the screen's size: its anchor keeps it to its
/// edge, and its width shrinks to what the screen leaves between the margins.
/// </summary>
public sealed class ToastPlacementView : ViewBase<ToastPlacementViewModel>
{
    private RectTransform? _window;
    private HorizontalOrVerticalLayoutGroup? _layout;
    private FrameLook? _frameLook;
    private ToastPlacement? _placement;

    protected override void OnBind()
    {
        _window ??= SceneObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"{nameof(ToastPlacementView)} on '{SceneObject.Path}' needs the window's RectTransform.");
        _layout ??= SceneObject.GetComponent<HorizontalOrVerticalLayoutGroup>();
        _frameLook ??= new FrameLook(_window.AnchorMin, _window.AnchorMax, _window.Pivot, _window.AnchoredPosition, _window.SizeDelta.X, _layout?.Padding ?? default, _layout?.Spacing ?? 0f);
        Model.Placement.Subscribe(Apply).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }

    // The screen may have been resized since the last frame.
    protected override void LateUpdate()
    {
        if (_placement is not null)
            FitWidth();
    }

    private void Apply(ToastPlacement? placement)
    {
        _placement = placement;
        if (_window is not { } window || _frameLook is not { } look)
            return;
        var point = placement is null ? look.AnchorMin : AnchorPoint(placement.Anchor);
        window.SetAnchors(placement is null ? look.AnchorMin : point, placement is null ? look.AnchorMax : point);
        window.Pivot = placement is null ? look.Pivot : point;
        window.AnchoredPosition = placement is null ? look.Position : Inwards(point, placement.Offset);
        if (_layout is { } layout)
        {
            layout.Padding = placement is null ? look.Padding : UiStyle.CompactWindow.Padding;
            layout.Spacing = placement is null ? look.Spacing : UiStyle.CompactWindow.Spacing;
        }

        if (placement is null)
            window.SizeDelta = new Vector2(look.Width, window.SizeDelta.Y);
        else
            FitWidth();
    }

    private void FitWidth()
    {
        if (_window is not { } window || _placement is not { } placement || _frameLook is not { } look)
            return;
        var wanted = placement.Width > 0f ? placement.Width : look.Width;
        var width = SceneObject.Parent?.GetComponent<RectTransform>() is { } screen
            ? MathF.Min(wanted, MathF.Max(0f, screen.Rect.Width - 2f * UiStyle.Margin - MathF.Abs(placement.Offset.X)))
            : wanted;
        if (window.SizeDelta.X != width)
            window.SizeDelta = new Vector2(width, window.SizeDelta.Y);
    }

    /// <summary>The anchor's point of the screen, y up; the window's pivot sits on it too.</summary>
    public static Vector2 AnchorPoint(ToastAnchor anchor) => anchor switch
    {
        ToastAnchor.Top => new Vector2(0.5f, 1f),
        ToastAnchor.Bottom => new Vector2(0.5f, 0f),
        ToastAnchor.Left => new Vector2(0f, 0.5f),
        ToastAnchor.Right => new Vector2(1f, 0.5f),
        ToastAnchor.TopLeft => new Vector2(0f, 1f),
        ToastAnchor.TopRight => new Vector2(1f, 1f),
        ToastAnchor.BottomLeft => new Vector2(0f, 0f),
        ToastAnchor.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    // From an edge: the margin and the offset towards the middle; along a centred side the offset is a plain shift.
    private static Vector2 Inwards(Vector2 point, Vector2 offset) =>
        new(Inwards(point.X, offset.X), Inwards(point.Y, offset.Y));

    private static float Inwards(float point, float offset) => point switch
    {
        0f => UiStyle.Margin + offset,
        1f => -(UiStyle.Margin + offset),
        _ => offset,
    };

    private sealed record FrameLook(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, float Width, RectOffset Padding, float Spacing);
}
