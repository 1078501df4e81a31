using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>Builds the common pieces of screen templates in the game's look: screen roots, windows, texts and buttons.</summary>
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

    /// <summary>A window centred in its parent that grows downwards to fit what it stacks.</summary>
    public static RectTransform Window(SceneObject parent, string name, float width, RectOffset padding, float spacing)
    {
        var rect = UiObjects.CreateChild(parent, name, new Vector2(width, 0f));
        rect.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Panel, Radius = UiStyle.WindowRadius, ShadowColor = UiStyle.Shadow, RaycastTarget = true });
        rect.SceneObject.AddComponent(new VerticalLayoutGroup
        {
            Padding = padding,
            Spacing = spacing,
            ChildAlignment = TextAnchor.UpperCenter,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = false,
        });
        rect.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        return rect;
    }

    /// <summary>A wrapped, centred text that follows a localized entry.</summary>
    public static LocalizedText Text(SceneObject parent, string name, float size, Color color, bool bold = false, bool wrap = true)
    {
        var rect = UiObjects.CreateChild(parent, name);
        var label = rect.SceneObject.AddComponent(new TextLabel
        {
            FontSize = size,
            Bold = bold,
            Color = color,
            HorizontalAlignment = HorizontalTextAlignment.Center,
            VerticalAlignment = VerticalTextAlignment.Middle,
            WordWrap = wrap,
            RichText = true,
            LineSpacing = UiStyle.LineSpacing,
            Overflow = TextOverflow.Ellipsis,
            RaycastTarget = false,
        });
        return rect.SceneObject.AddComponent(new LocalizedText { Label = label });
    }

    /// <summary>A horizontal row that centres its children with a gap between them.</summary>
    public static RectTransform Row(SceneObject parent, string name, float spacing, float height)
    {
        var rect = UiObjects.CreateChild(parent, name);
        rect.SceneObject.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = spacing,
            ChildAlignment = TextAnchor.MiddleCenter,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });
        rect.SceneObject.AddComponent(new LayoutElement { MinHeight = height, PreferredHeight = height });
        return rect;
    }

    /// <summary>A button of the style's primary or secondary look with a localized caption; "Label" is the caption's object.</summary>
    public static Button Button(SceneObject parent, string name, bool primary, float minWidth, out LocalizedText caption)
    {
        var rect = UiObjects.CreateChild(parent, name);
        var face = rect.SceneObject.AddComponent(new RoundedBox { Radius = UiStyle.ButtonRadius });
        var button = rect.SceneObject.AddComponent(new Button
        {
            TargetGraphic = face,
            Colors = UiStyle.ButtonColors(primary ? UiStyle.Primary : UiStyle.Secondary),
        });
        rect.SceneObject.AddComponent(new HorizontalLayoutGroup
        {
            Padding = new RectOffset(40, 40, 0, 0),
            ChildAlignment = TextAnchor.MiddleCenter,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = true,
        });
        rect.SceneObject.AddComponent(new LayoutElement { MinWidth = minWidth, MinHeight = UiStyle.ButtonHeight, PreferredHeight = UiStyle.ButtonHeight, FlexibleWidth = 0 });
        caption = Text(rect.SceneObject, "Label", UiStyle.ButtonTextSize, primary ? UiStyle.PrimaryText : UiStyle.SecondaryText, bold: true, wrap: false);
        var label = caption.Label!;
        label.AutoSize = true;
        label.MinFontSize = UiStyle.ButtonTextSize * UiStyle.ShrinkLimit;
        label.MaxFontSize = UiStyle.ButtonTextSize;
        return button;
    }
}
