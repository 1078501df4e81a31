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
    public ScrollList(SceneObject parent, string name, float width, float height, LayoutStyle content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var area = UiBuilder.Box(parent, name, width, height).SceneObject;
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

    /// <summary>A text over the list's box ("Empty") that its view shows while the list has nothing.</summary>
    public SceneObject AddEmptyText(LocalizedString text) =>
        UiBuilder.Fill(UiBuilder.Text(Viewport.SceneObject, "Empty", UiStyle.Body.Colored(UiStyle.MutedText).Centered, text)).SceneObject;
}
