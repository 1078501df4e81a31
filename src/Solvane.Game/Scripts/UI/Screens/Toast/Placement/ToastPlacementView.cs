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
            Fit();
    }

    private void Apply(ToastPlacement? placement)
    {
        _placement = placement;
        if (_window is not { } window || _frameLook is not { } look)
            return;
        if (_layout is { } layout)
        {
            layout.Padding = placement is null ? look.Padding : UiStyle.CompactWindow.Padding;
            layout.Spacing = placement is null ? look.Spacing : UiStyle.CompactWindow.Spacing;
        }

        if (placement is not null)
        {
            var point = AnchorPoint(placement.Anchor);
            window.SetAnchors(point, point);
            window.Pivot = point;
            Fit();
            return;
        }

        window.SetAnchors(look.AnchorMin, look.AnchorMax);
        window.Pivot = look.Pivot;
        window.AnchoredPosition = look.Position;
        window.SizeDelta = new Vector2(look.Width, window.SizeDelta.Y);
    }

    /// <summary>
    /// The placement's width as far as the screen has room for it between the margins, and its position, a shift along
    /// a centred side held so that the window stays between the margins too.
    /// </summary>
    private void Fit()
    {
        if (_window is not { } window || _placement is not { } placement || _frameLook is not { } look
            || SceneObject.Parent?.GetComponent<RectTransform>() is not { } screen)
            return;
        var point = AnchorPoint(placement.Anchor);
        var room = screen.Rect.Width - 2f * UiStyle.Margin - (point.X == 0.5f ? 0f : MathF.Abs(placement.Offset.X));
        var width = MathF.Min(placement.Width > 0f ? placement.Width : look.Width, MathF.Max(0f, room));
        if (window.SizeDelta.X != width)
            window.SizeDelta = new Vector2(width, window.SizeDelta.Y);
        var position = new Vector2(Inwards(point.X, placement.Offset.X), Inwards(point.Y, placement.Offset.Y));
        if (point.X == 0.5f)
            position.X = Hold(position.X, screen.Rect.Width, width);
        if (point.Y == 0.5f)
            position.Y = Hold(position.Y, screen.Rect.Height, window.Rect.Height);
        window.AnchoredPosition = position;
    }

    // A centred window's shift, no further than keeps it between the margins.
    private static float Hold(float shift, float screenSize, float size)
    {
        var limit = MathF.Max(0f, (screenSize - size) / 2f - UiStyle.Margin);
        return Math.Clamp(shift, -limit, limit);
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
    private static float Inwards(float point, float offset) => point switch
    {
        0f => UiStyle.Margin + offset,
        1f => -(UiStyle.Margin + offset),
        _ => offset,
    };

    private sealed record FrameLook(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, float Width, RectOffset Padding, float Spacing);
}
