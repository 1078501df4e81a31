using System.Numerics;
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>
/// The small pieces every template is made of, each in the game's look: a screen's root, its background, windows,
/// groups laid out by a <see cref="LayoutStyle"/>, boxes of a fixed size, texts of a <see cref="TextStyle"/>, icons,
/// dividers and gaps. The composite widgets (buttons, cards, rows, lists) are classes of their own beside it.
/// </summary>
public static class UiBuilder
{
    /// <summary>The whole-screen root of a screen: its own canvas (sorting band and raycaster) and a group for its input switch.</summary>
    public static Canvas ScreenRoot(SceneObject parent, string name)
    {
        var canvas = UiObjects.CreateNestedCanvas(parent, name, 0);
        canvas.SceneObject.AddComponent(new CanvasGroup());
        return canvas;
    }

    /// <summary>A full-screen black backdrop at 60 % that also keeps clicks from the screens below.</summary>
    public static CanvasGroup Backdrop(SceneObject parent)
    {
        var rect = UiObjects.CreateChild(parent, "Backdrop");
        rect.StretchToParent();
        rect.SceneObject.AddComponent(new Image { Color = UiStyle.Backdrop });
        return rect.SceneObject.AddComponent(new CanvasGroup());
    }

    /// <summary>A full-screen plain colour behind everything else of a screen.</summary>
    public static Image Background(SceneObject parent, Color color)
    {
        var rect = UiObjects.CreateChild(parent, "Background");
        rect.StretchToParent();
        return rect.SceneObject.AddComponent(new Image { Color = color });
    }

    /// <summary>A window centred in its parent that grows downwards to fit what it stacks (<see cref="UiStyle.Window"/> unless told).</summary>
    public static RectTransform Window(SceneObject parent, string name, float width, LayoutStyle? layout = null)
    {
        var rect = UiObjects.CreateChild(parent, name, new Vector2(width, 0f));
        rect.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Panel, Radius = UiStyle.WindowRadius, ShadowColor = UiStyle.Shadow, RaycastTarget = true });
        (layout ?? UiStyle.Window).AddTo(rect.SceneObject);
        return rect;
    }

    /// <summary>A group that places its children by <paramref name="layout"/>; a width or height above 0 is what its own parent's layout gives it.</summary>
    public static SceneObject Group(SceneObject parent, string name, LayoutStyle layout, float width = 0f, float height = 0f)
    {
        var group = width > 0f || height > 0f ? Box(parent, name, width, height).SceneObject : UiObjects.CreateChild(parent, name).SceneObject;
        layout.AddTo(group);
        return group;
    }

    /// <summary>
    /// A child that a layout gives exactly this size; a width or height of 0 leaves that side to the layout and the
    /// content. It takes no more room than that (unless <paramref name="flexibleWidth"/> shares out the width left),
    /// whatever its own children would take.
    /// </summary>
    public static RectTransform Box(SceneObject parent, string name, float width, float height, float flexibleWidth = 0f)
    {
        var rect = UiObjects.CreateChild(parent, name, new Vector2(width, height));
        rect.SceneObject.AddComponent(new LayoutElement
        {
            MinWidth = width > 0f ? width : -1f,
            PreferredWidth = width > 0f ? width : -1f,
            MinHeight = height > 0f ? height : -1f,
            PreferredHeight = height > 0f ? height : -1f,
            FlexibleWidth = flexibleWidth,
            FlexibleHeight = height > 0f ? 0f : -1f,
        });
        return rect;
    }

    /// <summary>An empty row of a column, for a gap the column's spacing does not give.</summary>
    public static void Gap(SceneObject parent, float height) => Box(parent, "Gap", 0f, height);

    /// <summary>A plain text; a width or height above 0 fixes its box inside a layout.</summary>
    public static TextLabel Label(SceneObject parent, string name, TextStyle style, string text = "", float width = 0f, float height = 0f)
    {
        var rect = width > 0f || height > 0f ? Box(parent, name, width, height) : UiObjects.CreateChild(parent, name);
        var label = style.AddLabel(rect.SceneObject);
        label.Text = text;
        return label;
    }

    /// <summary>A text that follows a localized entry (or waits for one from its view); a width or height above 0 fixes its box.</summary>
    public static LocalizedText Text(SceneObject parent, string name, TextStyle style, LocalizedString? text = null, float width = 0f, float height = 0f)
    {
        var label = Label(parent, name, style, width: width, height: height);
        var localized = label.SceneObject.AddComponent(new LocalizedText { Label = label });
        if (text is not null)
            localized.StringReference = text;
        return localized;
    }

    /// <summary>A square picture from the icon sheet, kept in proportion; nothing when the sheet lacks it.</summary>
    public static Image? Icon(SceneObject parent, string name, Sprite? sprite, float size)
    {
        if (sprite is null)
            return null;
        return Box(parent, name, size, size).SceneObject.AddComponent(new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false });
    }

    /// <summary>A thin line across a column.</summary>
    public static void Divider(SceneObject parent)
    {
        var line = UiObjects.CreateChild(parent, "Divider");
        line.SceneObject.AddComponent(new LayoutElement { MinHeight = 2, PreferredHeight = 2 });
        line.SceneObject.AddComponent(new Image { Color = UiStyle.Divider, RaycastTarget = false });
    }

    /// <summary>The selection look: a 4-unit outline in the primary colour just outside its owner, off at first.</summary>
    public static UISelectableBackplate SelectionOutline(SceneObject owner, float radius)
    {
        var outline = UiObjects.CreateChild(owner, "Selection");
        outline.StretchToParent();
        outline.SizeDelta = new Vector2(2f * UiStyle.SelectionOutline, 2f * UiStyle.SelectionOutline);
        outline.SceneObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        outline.SceneObject.AddComponent(new RoundedBox
        {
            Color = UiStyle.Primary,
            Radius = radius + UiStyle.SelectionOutline,
            OutlineThickness = UiStyle.SelectionOutline,
            RaycastTarget = false,
        });
        outline.SceneObject.SetActive(false);
        return owner.AddComponent(new UISelectableBackplate(outline.SceneObject));
    }

    /// <summary>Makes a child fill its parent, outside any layout of the parent.</summary>
    public static T Fill<T>(T component)
        where T : Component
    {
        component.SceneObject.GetComponent<RectTransform>()!.StretchToParent();
        return component;
    }
}
