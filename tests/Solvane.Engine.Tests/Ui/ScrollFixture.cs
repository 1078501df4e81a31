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
        var root = UiHarness.Box(parent, "Scroll", 0f, 0f, 300f, viewHeight);
        var scroll = root.SceneObject.AddComponent(new ScrollRect { Horizontal = false });
        var viewport = UiObjects.CreateChild(root.SceneObject, "Viewport");
        viewport.StretchToParent();
        viewport.SceneObject.AddComponent(new Image());
        viewport.SceneObject.AddComponent(new RectMask());
        var content = UiObjects.CreateChild(viewport.SceneObject, "Content");
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.SceneObject.AddComponent(new VerticalLayoutGroup
        {
            Spacing = spacing,
            ChildControlHeight = false,
            ChildForceExpandHeight = false,
        });
        content.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        scroll.Viewport = viewport;
        scroll.Content = content;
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
