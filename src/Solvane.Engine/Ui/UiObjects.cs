using System.Numerics;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>Shorthands for building user-interface trees in templates and tests.</summary>
public static class UiObjects
{
    /// <summary>A child object with a rectangle, anchored at the parent's centre.</summary>
    public static RectTransform CreateChild(SceneObject parent, string name, Vector2? size = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var child = parent.CreateChild(name);
        var rect = child.AddComponent(new RectTransform());
        if (size is { } s)
            rect.SizeDelta = s;
        return rect;
    }

    /// <summary>A root canvas object with a 1920×1080 scaler and a raycaster, at a sorting order.</summary>
    public static Canvas CreateCanvas(Scene scene, string name, int sortingOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(name);
        return SetUpCanvas(root, sortingOrder);
    }

    /// <summary>Makes an object a canvas (with a rectangle when it has none), a scaler and a raycaster.</summary>
    public static Canvas SetUpCanvas(SceneObject sceneObject, int sortingOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        if (sceneObject.GetComponent<RectTransform>() is null)
            sceneObject.AddComponent(new RectTransform());
        var canvas = sceneObject.AddComponent(new Canvas { SortingOrder = sortingOrder });
        sceneObject.AddComponent(new CanvasScaler());
        sceneObject.AddComponent(new GraphicRaycaster());
        return canvas;
    }

    /// <summary>A nested canvas that sorts on its own (the canvases of a screen).</summary>
    public static Canvas CreateNestedCanvas(SceneObject parent, string name, int sortingOrder)
    {
        var rect = CreateChild(parent, name);
        rect.StretchToParent();
        var canvas = rect.SceneObject.AddComponent(new Canvas { SortingOrder = sortingOrder, OverrideSorting = true });
        rect.SceneObject.AddComponent(new GraphicRaycaster());
        return canvas;
    }

    /// <summary>
    /// A vertical scroll view: the root carries the <see cref="ScrollRect"/>, a stretched "Viewport" child clips with a
    /// <see cref="RectMask"/>, and its "Content" child spans the viewport's width from the top and grows to fit its
    /// children (add a layout group to stack them).
    /// </summary>
    public static ScrollRect CreateVerticalScrollView(SceneObject parent, string name)
    {
        var root = CreateChild(parent, name);
        var scroll = root.SceneObject.AddComponent(new ScrollRect { Horizontal = false });
        var viewport = CreateChild(root.SceneObject, "Viewport");
        viewport.StretchToParent();
        viewport.SceneObject.AddComponent(new RectMask());
        var content = CreateChild(viewport.SceneObject, "Content");
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        scroll.Viewport = viewport;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>Places a rectangle by its top-left corner inside its parent, y measured downwards.</summary>
    public static RectTransform PlaceTopLeft(this RectTransform rect, float x, float y, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, -y);
        return rect;
    }
}
