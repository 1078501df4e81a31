using System.Numerics;
using R3;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>
/// The pieces the shell screens add to the common ones: fixed-size boxes inside layouts, the round close button,
/// labelled fields, whole-step sliders, arrow buttons, selection outlines and buttons with a disabled look.
/// </summary>
public static class ShellUiBuilder
{
    /// <summary>A child that a layout gives exactly this size (a width or height of 0 lets the layout decide).</summary>
    public static RectTransform Fixed(SceneObject parent, string name, float width, float height, float flexibleWidth = 0f)
    {
        var rect = UiObjects.CreateChild(parent, name, new Vector2(width, height));
        rect.SceneObject.AddComponent(new LayoutElement
        {
            MinWidth = width,
            PreferredWidth = width,
            MinHeight = height,
            PreferredHeight = height,
            FlexibleWidth = flexibleWidth,
        });
        return rect;
    }

    /// <summary>A plain label that shrinks to 70 % and then ends in an ellipsis rather than leave its box.</summary>
    public static TextLabel Label(SceneObject parent, string name, float size, Color color, bool bold = false,
        HorizontalTextAlignment align = HorizontalTextAlignment.Left, float width = 0f, float height = 0f, bool wrap = true)
    {
        var rect = width > 0f || height > 0f ? Fixed(parent, name, width, height) : UiObjects.CreateChild(parent, name);
        return rect.SceneObject.AddComponent(new TextLabel
        {
            FontSize = size,
            Bold = bold,
            Color = color,
            HorizontalAlignment = align,
            VerticalAlignment = VerticalTextAlignment.Middle,
            WordWrap = wrap,
            RichText = true,
            AutoSize = true,
            MinFontSize = size * UiStyle.ShrinkLimit,
            MaxFontSize = size,
            Overflow = TextOverflow.Ellipsis,
            LineSpacing = UiStyle.LineSpacing,
            RaycastTarget = false,
        });
    }

    /// <summary>A label that follows a localized entry.</summary>
    public static LocalizedText Text(SceneObject parent, string name, string table, string entry, float size, Color color, bool bold = false,
        HorizontalTextAlignment align = HorizontalTextAlignment.Left, float width = 0f, float height = 0f, bool wrap = true)
    {
        var label = Label(parent, name, size, color, bold, align, width, height, wrap);
        var text = label.SceneObject.AddComponent(new LocalizedText { Label = label });
        text.SetEntry(table, entry);
        return text;
    }

    /// <summary>
    /// The round close button in the window's top-right corner, outside the window's layout; Esc presses it. It runs
    /// the close-button view model of the screen's container.
    /// </summary>
    public static SceneObject CloseButton(SceneObject window)
    {
        var rect = UiObjects.CreateChild(window, "Close", new Vector2(64, 64));
        rect.SceneObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(-44f, -44f);
        var face = rect.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.RaisedPanel, Radius = 32 });
        var button = rect.SceneObject.AddComponent(new Button { TargetGraphic = face, Colors = UiStyle.ButtonColors(UiStyle.RaisedPanel) });
        var cross = UiObjects.CreateChild(rect.SceneObject, "Cross");
        cross.StretchToParent();
        cross.SceneObject.AddComponent(new TextLabel
        {
            Text = "\u00D7",
            FontSize = 44,
            Bold = true,
            Color = UiStyle.Text,
            HorizontalAlignment = HorizontalTextAlignment.Center,
            VerticalAlignment = VerticalTextAlignment.Middle,
            RaycastTarget = false,
        });
        rect.SceneObject.AddComponent(new BackButton());
        rect.SceneObject.AddComponent(new CloseScreenButtonView { Button = button });
        return rect.SceneObject;
    }

    /// <summary>
    /// A small square button with an arrow, "‹" or "›", in a slot of its own size, so hiding the button leaves its
    /// place in a row.
    /// </summary>
    public static Button Arrow(SceneObject parent, string name, bool next, float size = 72f)
    {
        var slot = Fixed(parent, name + "Slot", size, size);
        var rect = UiObjects.CreateChild(slot.SceneObject, name, new Vector2(size, size));
        var face = rect.SceneObject.AddComponent(new RoundedBox { Radius = UiStyle.ButtonRadius });
        var button = rect.SceneObject.AddComponent(new Button { TargetGraphic = face, Colors = UiStyle.ButtonColors(UiStyle.Secondary) });
        var glyph = UiObjects.CreateChild(rect.SceneObject, "Glyph");
        glyph.StretchToParent();
        glyph.SceneObject.AddComponent(new TextLabel
        {
            Text = next ? "\u203A" : "\u2039",
            FontSize = size * 0.7f,
            Bold = true,
            Color = UiStyle.SecondaryText,
            HorizontalAlignment = HorizontalTextAlignment.Center,
            VerticalAlignment = VerticalTextAlignment.Middle,
            RaycastTarget = false,
        });
        return button;
    }

    /// <summary>The selection look: a 4-unit outline in the primary colour just outside its parent, hidden at first.</summary>
    public static UISelectableBackplate SelectionOutline(SceneObject owner, float radius)
    {
        var outline = UiObjects.CreateChild(owner, "Selection");
        outline.StretchToParent();
        outline.SizeDelta = new Vector2(8f, 8f);
        outline.SceneObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        outline.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Primary, Radius = radius + 4f, OutlineThickness = 4f, RaycastTarget = false });
        outline.SceneObject.SetActive(false);
        return owner.AddComponent(new UISelectableBackplate(outline.SceneObject));
    }

    /// <summary>
    /// A primary button whose disabled look (grey at 60 %) is a second face shown over the first; the button stays
    /// clickable in either look, so the screen decides what a click on the disabled look does.
    /// </summary>
    public static Button ButtonWithDisabledLook(SceneObject parent, string name, float minWidth, string table, string entry)
    {
        var button = UiBuilder.Button(parent, name, primary: true, minWidth, out var caption);
        caption.SetEntry(table, entry);
        var face = UiObjects.CreateChild(button.SceneObject, "DisabledLook");
        face.StretchToParent();
        face.SceneObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        // Opaque, so the primary face under it does not tint it: grey at 60 % over the window.
        face.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Mix(UiStyle.Panel, UiStyle.DisabledText, 0.6f), Radius = UiStyle.ButtonRadius, RaycastTarget = false });
        var disabledCaption = UiObjects.CreateChild(face.SceneObject, "Label");
        disabledCaption.StretchToParent();
        var label = disabledCaption.SceneObject.AddComponent(new TextLabel
        {
            FontSize = UiStyle.ButtonTextSize,
            Bold = true,
            Color = UiStyle.Text.WithAlpha(0.6f),
            HorizontalAlignment = HorizontalTextAlignment.Center,
            VerticalAlignment = VerticalTextAlignment.Middle,
            AutoSize = true,
            MinFontSize = UiStyle.ButtonTextSize * UiStyle.ShrinkLimit,
            MaxFontSize = UiStyle.ButtonTextSize,
            Overflow = TextOverflow.Ellipsis,
            RaycastTarget = false,
        });
        disabledCaption.SceneObject.AddComponent(new LocalizedText { Label = label }).SetEntry(table, entry);
        face.SceneObject.SetActive(false);
        button.SceneObject.AddComponent(new UIButtonInteractableHandler([caption.SceneObject], [face.SceneObject]));
        return button;
    }

    /// <summary>A single-line field: an inset box whose outline turns to the selection colour while it has the focus.</summary>
    public static InputField InputField(SceneObject parent, string name, float width, string placeholderTable, string placeholderEntry)
    {
        const float height = 72f;
        var box = Fixed(parent, name, width, height, flexibleWidth: 1f).SceneObject;
        var face = box.AddComponent(new RoundedBox { Color = UiStyle.Background, Radius = UiStyle.ButtonRadius });
        var outlineRect = UiObjects.CreateChild(box, "Outline");
        outlineRect.StretchToParent();
        var outline = outlineRect.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Divider, Radius = UiStyle.ButtonRadius, OutlineThickness = 2, RaycastTarget = false });
        var hintRect = UiObjects.CreateChild(box, "Placeholder");
        hintRect.StretchToParent();
        hintRect.SizeDelta = new Vector2(-40f, 0f);
        var hint = hintRect.SceneObject.AddComponent(new TextLabel
        {
            FontSize = UiStyle.BodySize,
            Color = UiStyle.DisabledText,
            VerticalAlignment = VerticalTextAlignment.Middle,
            AutoSize = true,
            MinFontSize = UiStyle.BodySize * UiStyle.ShrinkLimit,
            MaxFontSize = UiStyle.BodySize,
            Overflow = TextOverflow.Ellipsis,
            RaycastTarget = false,
        });
        hintRect.SceneObject.AddComponent(new LocalizedText { Label = hint }).SetEntry(placeholderTable, placeholderEntry);
        var textRect = UiObjects.CreateChild(box, "Text");
        textRect.StretchToParent();
        textRect.SizeDelta = new Vector2(-40f, 0f);
        var label = textRect.SceneObject.AddComponent(new TextLabel
        {
            FontSize = UiStyle.BodySize,
            Color = UiStyle.Text,
            VerticalAlignment = VerticalTextAlignment.Middle,
            RichText = false,
            RaycastTarget = false,
        });
        var field = box.AddComponent(new InputField
        {
            TargetGraphic = face,
            Colors = new SelectableColors(UiStyle.Background, UiStyle.Mix(UiStyle.Background, UiStyle.Panel, 0.5f), UiStyle.Background, UiStyle.Background),
            TextComponent = label,
            Placeholder = hint,
            CaretColor = UiStyle.Primary,
            SelectionColor = UiStyle.Secondary.WithAlpha(0.45f),
        });
        field.OnFocusChanged.Subscribe(focused =>
        {
            outline.Color = focused ? UiStyle.Primary : UiStyle.Divider;
            outline.OutlineThickness = focused ? 4 : 2;
        });
        return field;
    }

    /// <summary>A whole-step slider: a pill track, a fill in <paramref name="fill"/> and a round knob.</summary>
    public static Slider Slider(SceneObject parent, string name, float width, Color fill, Engine.Tweening.TweenRunner tweens)
    {
        var area = Fixed(parent, name, width, 56f, flexibleWidth: 1f).SceneObject;
        area.AddComponent(new Image { Color = new Color(0, 0, 0, 0) });
        var track = UiObjects.CreateChild(area, "Track");
        track.AnchorMin = new Vector2(0f, 0.5f);
        track.AnchorMax = new Vector2(1f, 0.5f);
        track.SizeDelta = new Vector2(0f, 12f);
        track.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Divider, Radius = 6, RaycastTarget = false });
        var fillArea = UiObjects.CreateChild(area, "Fill Area");
        fillArea.AnchorMin = new Vector2(0f, 0.5f);
        fillArea.AnchorMax = new Vector2(1f, 0.5f);
        fillArea.SizeDelta = new Vector2(0f, 12f);
        var fillRect = UiObjects.CreateChild(fillArea.SceneObject, "Fill", Vector2.Zero);
        fillRect.SceneObject.AddComponent(new RoundedBox { Color = fill, Radius = 6, RaycastTarget = false });
        var handleArea = UiObjects.CreateChild(area, "Handle Area");
        handleArea.StretchToParent();
        handleArea.SizeDelta = new Vector2(-48f, 0f);
        var handle = UiObjects.CreateChild(handleArea.SceneObject, "Handle", new Vector2(48, 0));
        handle.SceneObject.AddComponent(new RoundedBox
        {
            Color = UiStyle.Text,
            Radius = 24,
            ShadowColor = UiStyle.Shadow,
            ShadowOffset = new Vector2(0, 3),
            ShadowSoftness = 8,
            RaycastTarget = false,
        });
        handle.SceneObject.AddComponent(new EventTrigger());
        var pop = handle.SceneObject.AddComponent(new UISliderHandleButtonAnimation(tweens, handle));
        var slider = area.AddComponent(new Slider { MinValue = 0, MaxValue = 10, WholeNumbers = true, FillRect = fillRect, HandleRect = handle });
        slider.OnValueChanged.Subscribe(_ => pop.OnValueChanged());
        return slider;
    }
}
