using System.Numerics;
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>
/// A box of a fixed size whose <see cref="Content"/> scrolls under a clip, with a drag or the mouse wheel. The content's
/// layout decides the way it scrolls: a <see cref="LayoutDirection.Row"/> (<see cref="UiStyle.Strip"/>) scrolls
/// sideways, a column (<see cref="UiStyle.List"/>) or a grid (<see cref="UiStyle.CardGrid"/>) downwards. Cards put into
/// it pass their drags on with <see cref="CardFrame.InScrollList"/>.
/// </summary>
public sealed class ScrollList
{
    public const float ScrollBarWidth = 8f;
    public const float FadeHeight = 56f;

    private readonly SceneObject _area;

    public ScrollList(SceneObject parent, string name, float width, float height, LayoutStyle content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var area = UiBuilder.Box(parent, name, width, height).SceneObject;
        _area = area;
        var viewport = UiObjects.CreateChild(area, "Viewport");
        viewport.StretchToParent();
        // Clear, but hit: the wheel and a drag over a gap between cards reach the list.
        viewport.SceneObject.AddComponent(new Image { Color = new Color(0, 0, 0, 0) });
        viewport.SceneObject.AddComponent(new RectMask());
        var sideways = content.Direction == LayoutDirection.Row;
        var rect = UiObjects.CreateChild(viewport.SceneObject, "Content");
        if (sideways)
        {
            rect.AnchorMin = new Vector2(0f, 0f);
            rect.AnchorMax = new Vector2(0f, 1f);
            rect.Pivot = new Vector2(0f, 0.5f);
        }
        else
        {
            rect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.SizeDelta = Vector2.Zero;
        }

        (sideways ? content with { FitWidth = true, FitHeight = false } : content with { FitWidth = false, FitHeight = true }).AddTo(rect.SceneObject);
        Viewport = viewport;
        Content = rect.SceneObject;
        Scroll = area.AddComponent(new ScrollRect
        {
            Content = rect,
            Viewport = viewport,
            Horizontal = sideways,
            Vertical = !sideways,
            MovementType = ScrollMovementType.Clamped,
        });
    }

    public ScrollRect Scroll { get; }

    public RectTransform Viewport { get; }

    /// <summary>Where the list's items go.</summary>
    public SceneObject Content { get; }

    /// <summary>The scroll bar and edge fades of a vertical list, once <see cref="WithScrollBar"/> added them.</summary>
    public ScrollIndicator? Indicator { get; private set; }

    /// <summary>
    /// Shows that a vertical list goes on: a scroll bar ("ScrollBar/Thumb") at its right edge, clear of rows that
    /// leave that margin, and fades into <paramref name="background"/> (the panel it sits on) over an edge with rows
    /// beyond it ("Viewport/FadeAbove", "Viewport/FadeBelow"). Nothing shows while every row fits.
    /// </summary>
    public ScrollList WithScrollBar(Color background)
    {
        if (Scroll.Horizontal)
            throw new InvalidOperationException($"The scroll bar of '{_area.Name}' is for a vertical list.");
        var above = Fade("FadeAbove", new Vector2(0f, 1f), solidAtBottom: false);
        var below = Fade("FadeBelow", new Vector2(0f, 0f), solidAtBottom: true);
        var track = UiObjects.CreateChild(_area, "ScrollBar");
        track.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 1f));
        track.Pivot = new Vector2(1f, 0.5f);
        track.SizeDelta = new Vector2(ScrollBarWidth, -8f);
        track.AnchoredPosition = Vector2.Zero;
        track.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Divider, Radius = ScrollBarWidth / 2f, RaycastTarget = false });
        var thumb = UiObjects.CreateChild(track.SceneObject, "Thumb");
        thumb.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        thumb.Pivot = new Vector2(0.5f, 1f);
        thumb.SizeDelta = new Vector2(0f, ScrollIndicator.MinThumbLength);
        thumb.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.MutedText, Radius = ScrollBarWidth / 2f, RaycastTarget = false });
        Indicator = _area.AddComponent(new ScrollIndicator { Scroll = Scroll, Track = track, Thumb = thumb, FadeAbove = above, FadeBelow = below });
        return this;

        SceneObject Fade(string name, Vector2 edge, bool solidAtBottom)
        {
            var rect = UiObjects.CreateChild(Viewport.SceneObject, name);
            rect.SetAnchors(edge, edge with { X = 1f });
            rect.Pivot = new Vector2(0.5f, edge.Y);
            rect.SizeDelta = new Vector2(0f, FadeHeight);
            rect.AnchoredPosition = Vector2.Zero;
            rect.SceneObject.AddComponent(new VerticalFade { Color = background, SolidAtBottom = solidAtBottom, RaycastTarget = false });
            rect.SceneObject.SetActive(false);
            return rect.SceneObject;
        }
    }

    /// <summary>
    /// Makes a vertical list as tall as <paramref name="window"/> can be on the screen, between
    /// <paramref name="minHeight"/> and the height of all its rows (see <see cref="FitHeightToScreen"/>).
    /// </summary>
    public ScrollList FitHeightToScreen(RectTransform window, float minHeight)
    {
        _area.AddComponent(new FitHeightToScreen
        {
            Element = _area.GetComponent<LayoutElement>()!,
            Content = Content.GetComponent<RectTransform>()!,
            Window = window,
            MinHeight = minHeight,
        });
        return this;
    }

    /// <summary>A text over the list's box ("Empty") that its view shows while the list has nothing.</summary>
    public SceneObject AddEmptyText(LocalizedString text) =>
        UiBuilder.Fill(UiBuilder.Text(Viewport.SceneObject, "Empty", UiStyle.Body.Colored(UiStyle.MutedText).Centered, text)).SceneObject;
}
