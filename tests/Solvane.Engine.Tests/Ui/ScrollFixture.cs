/*
 * Builds the vertical list that the scroll tests share, so that their expected offsets follow from
 * a few numbers. The factory method creates the scroll view, gives the viewport a picture, stacks
 * equal items in the content and hands back the parts. It runs no frame itself, so a caller that
 * reads sizes or positions needs a frame or a forced layout first.
 */
using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

/// <summary>A vertical scroll view at the window's top left: a 300-wide viewport with a mask, content stacked by a layout group.</summary>
internal sealed class ScrollFixture
{
    private ScrollFixture(ScrollRect scrollRect, RectTransform viewport, RectTransform content, List<RectTransform> items)
    {
        ScrollRect = scrollRect;
        Viewport = viewport;
        Content = content;
        Items = items;
    }

    public ScrollRect ScrollRect { get; }

    public RectTransform Viewport { get; }

    public RectTransform Content { get; }

    public List<RectTransform> Items { get; }

    public static ScrollFixture Vertical(SceneObject parent, int items, float itemHeight, float viewHeight, float spacing = 0f)
    {
        var scroll = UiObjects.CreateVerticalScrollView(parent, "Scroll");
        scroll.SceneObject.GetComponent<RectTransform>()!.PlaceTopLeft(0f, 0f, 300f, viewHeight);
        var viewport = scroll.Viewport!;
        viewport.SceneObject.AddComponent(new Image());
        var content = scroll.Content!;
        // With height control and expansion off, items keep the height they were given: ten of 100
        // without spacing stack to 1000.
        content.SceneObject.AddComponent(new VerticalLayoutGroup
        {
            Spacing = spacing,
            ChildControlHeight = false,
            ChildForceExpandHeight = false,
        });
        // Index 0 is the topmost item, since the list is filled in stacking order.
        var list = new List<RectTransform>();
        for (var i = 0; i < items; i++)
        {
            var item = UiObjects.CreateChild(content.SceneObject, "Item", new Vector2(300f, itemHeight));
            item.SceneObject.AddComponent(new Image());
            list.Add(item);
        }

        return new ScrollFixture(scroll, viewport, content, list);
    }
}
