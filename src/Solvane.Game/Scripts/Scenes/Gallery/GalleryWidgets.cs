/*
 * Builds gallery widgets out of scene objects and components. Nearly all placement goes through
 * Box; Panel and Label add a graphic to such a box, and the larger widgets stack these and then
 * attach the control that drives them. Panels, labels and icons ignore the pointer, so each
 * control needs one graphic of its own that accepts it. Starting values are set without
 * notification and before the code here subscribes, so a builder also has to bring the first look
 * in line itself. Nothing is kept between calls; the caller gets the component and reaches the
 * object through it.
 */
using System.Numerics;
using R3;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.UI.Utils;

namespace Solvane.Scenes.Gallery;

/// <summary>
/// Builds the toolkit's widgets in the game's look. Every helper places its widget by the top-left corner inside
/// its parent, in reference-canvas units with y going down, as a designer measures a mock-up.
/// </summary>
public static class GalleryWidgets
{
    private static readonly Color Knob = UiStyle.Text;

    public static RectTransform Box(SceneObject parent, string name, float x, float y, float width, float height) =>
        UiObjects.CreateChild(parent, name).PlaceTopLeft(x, y, width, height);

    public static RoundedBox Panel(SceneObject parent, string name, float x, float y, float width, float height, Color color, float radius, bool shadow = false)
    {
        // With RaycastTarget off, clicks pass through to whatever lies behind, so a panel can
        // decorate a control without blocking it. A panel that should catch clicks needs the flag
        // set by the caller.
        var box = Box(parent, name, x, y, width, height).SceneObject.AddComponent(new RoundedBox
        {
            Color = color,
            Radius = radius,
            RaycastTarget = false,
        });
        if (shadow)
            box.ShadowColor = UiStyle.Shadow;
        return box;
    }

    /// <summary>A card: the panel colour, a 16-unit radius, the soft shadow, and a heading on top.</summary>
    public static SceneObject Card(SceneObject parent, string name, float x, float y, float width, float height, string heading)
    {
        var card = Panel(parent, name, x, y, width, height, UiStyle.Panel, UiStyle.CardRadius, shadow: true).SceneObject;
        // The heading takes y 20 to 72 with 32 units free on either side, so a card's own content
        // should start below 72.
        Label(card, "Heading", 32, 20, width - 64, 52, heading, UiStyle.HeadingSize, UiStyle.Text, bold: true);
        return card;
    }

    /// <summary>One line that shrinks to 70 % and then ends in an ellipsis rather than leave its box.</summary>
    public static TextLabel Label(SceneObject parent, string name, float x, float y, float width, float height, string text, float size, Color color,
        bool bold = false, HorizontalTextAlignment align = HorizontalTextAlignment.Left, bool wrap = false, bool rich = false)
    {
        // Shrinking starts from the requested size and stops at size times ShrinkLimit; only then
        // does the ellipsis cut the text. Wrapped text hangs from the top of the box, while a
        // single line is centred on its height. Tags are read only when rich is passed as true.
        var label = Box(parent, name, x, y, width, height).SceneObject.AddComponent(new TextLabel
        {
            Text = text,
            FontSize = size,
            Bold = bold,
            Color = color,
            HorizontalAlignment = align,
            VerticalAlignment = wrap ? VerticalTextAlignment.Top : VerticalTextAlignment.Middle,
            WordWrap = wrap,
            RichText = rich,
            AutoSize = true,
            MinFontSize = size * UiStyle.ShrinkLimit,
            MaxFontSize = size,
            Overflow = TextOverflow.Ellipsis,
            LineSpacing = 1f,
            RaycastTarget = false,
        });
        return label;
    }

    /// <summary>
    /// A button of one of the style's looks. <paramref name="shownState"/> pins the face to one state's colour, so a
    /// gallery can show hover and press side by side; the button still works.
    /// </summary>
    public static Button Button(SceneObject parent, string name, float x, float y, float width, string text, ButtonLook look,
        SelectionState shownState = SelectionState.Normal, Sprite? icon = null)
    {
        // Made directly and not through Panel, because Panel turns raycasts off and this face is
        // what the pointer has to hit.
        var face = Box(parent, name, x, y, width, UiStyle.ButtonHeight).SceneObject.AddComponent(new RoundedBox { Radius = UiStyle.ButtonRadius });
        // Only the secondary look has its own colours; the disabled look takes the primary set and
        // differs by Interactable, its text colour and its faded icon.
        var colors = UiStyle.ButtonColors(look == ButtonLook.Secondary ? UiStyle.Secondary : UiStyle.Primary);
        // Only the resting colour is replaced below. A button pinned to Pressed rests in the
        // pressed colour but keeps its usual hover and press colours; any state not listed here
        // rests as normal.
        var pinned = shownState switch
        {
            SelectionState.Highlighted => colors.Highlighted,
            SelectionState.Pressed => colors.Pressed,
            _ => colors.Normal,
        };
        var button = face.SceneObject.AddComponent(new Button
        {
            TargetGraphic = face,
            Colors = colors with { Normal = pinned },
            Interactable = look != ButtonLook.Disabled,
        });

        var textColor = look switch
        {
            ButtonLook.Primary => UiStyle.PrimaryText,
            ButtonLook.Secondary => UiStyle.SecondaryText,
            _ => UiStyle.Text.WithAlpha(0.6f),
        };
        // The text starts 24 units in, or at 68 after an icon (20 margin + 40 icon + 8 gap), and
        // always leaves 24 on the right. A 300-unit button thus has 252 units for text, or 208
        // with an icon; with an icon the width must exceed 92.
        var left = 24f;
        if (icon is not null)
        {
            Icon(face.SceneObject, "Icon", 20, 16, 40, icon, look == ButtonLook.Disabled ? 0.6f : 1f);
            left = 68f;
        }

        Label(face.SceneObject, "Label", left, 0, width - left - 24, UiStyle.ButtonHeight, text, UiStyle.ButtonTextSize, textColor, bold: true,
            align: icon is null ? HorizontalTextAlignment.Center : HorizontalTextAlignment.Left);
        return button;
    }

    /// <summary>
    /// The white tint leaves the sprite's own colours as they are, so alpha only fades it. A sprite
    /// that is not square keeps its proportions inside the square box.
    /// </summary>
    public static Image Icon(SceneObject parent, string name, float x, float y, float size, Sprite sprite, float alpha = 1f) =>
        Box(parent, name, x, y, size, size).SceneObject.AddComponent(new Image
        {
            Sprite = sprite,
            Color = new Color(255, 255, 255).WithAlpha(alpha),
            PreserveAspect = true,
            RaycastTarget = false,
        });

    /// <summary>A labelled on/off switch: a pill track that turns green with its knob to the right when on.</summary>
    public static Toggle Switch(SceneObject parent, string name, float x, float y, float width, string text, bool isOn, bool interactable = true)
    {
        var row = Box(parent, name, x, y, width, 56).SceneObject;

        // The whole row takes the click, as players expect of a labelled switch.
        var hit = row.AddComponent(new Image { Color = new Color(0, 0, 0, 0) });
        Label(row, "Label", 0, 0, width - 104, 56, text, UiStyle.BodySize, interactable ? UiStyle.Text : UiStyle.DisabledText);
        // The label ends at width - 104 and the track begins at width - 88, which keeps 16 units
        // between them. Radius 22 is half the track's height, which makes it a pill.
        var track = Panel(row, "Track", width - 88, 6, 88, 44, UiStyle.Divider, 22);
        var knob = Panel(track.SceneObject, "Knob", 4, 4, 36, 36, Knob, 18);
        // The row's click area must stay invisible, so every state gets the same transparent
        // colour; a normal colour set would tint the whole row on hover or press.
        var toggle = row.AddComponent(new Toggle { TargetGraphic = hit, Colors = new SelectableColors(hit.Color, hit.Color, hit.Color, hit.Color), Interactable = interactable });
        toggle.SetIsOnWithoutNotify(isOn);

        // Redraws the switch for one state. It captures interactable from the call, so changing
        // Interactable on the returned toggle later does not change the fading done here.
        void Show(bool on)
        {
            var face = on ? UiStyle.Good : UiStyle.Divider;
            track.Color = interactable ? face : face.WithAlpha(0.6f);
            knob.Color = interactable ? Knob : Knob.WithAlpha(0.6f);
            // The knob's right-hand stop is 88 - 36 - 4 = 48, mirroring the 4-unit margin on the
            // left. Anchored y grows upwards, so the 4 units down given to Panel are -4 here.
            knob.RectTransform.AnchoredPosition = new Vector2(on ? 48 : 4, -4);
        }

        // The silent set above raises no event, so the first look is drawn by hand; later changes
        // arrive through the subscription.
        Show(isOn);
        toggle.OnValueChanged.Subscribe(Show);
        return toggle;
    }

    /// <summary>A whole-number slider with its caption and value above a pill track.</summary>
    public static Slider Slider(SceneObject parent, string name, float x, float y, float width, string text, int value, Color fill, bool interactable = true)
    {
        var row = Box(parent, name, x, y, width, 84).SceneObject;
        var textColor = interactable ? UiStyle.Text : UiStyle.DisabledText;
        Label(row, "Label", 0, 0, width - 72, 36, text, UiStyle.CaptionSize, interactable ? UiStyle.MutedText : UiStyle.DisabledText);
        var valueLabel = Label(row, "Value", width - 72, 0, 72, 36, "", UiStyle.CaptionSize, textColor, bold: true, align: HorizontalTextAlignment.Right);

        var area = Box(row, "Slider", 0, 40, width, 44).SceneObject;
        // The track, fill and handle all ignore the pointer, so this invisible image is what lets
        // the slider be pressed and dragged over its full 44-unit height.
        area.AddComponent(new Image { Color = new Color(0, 0, 0, 0) });
        var alpha = interactable ? 1f : 0.6f;
        Panel(area, "Track", 0, 16, width, 12, UiStyle.Divider.WithAlpha(alpha), 6);
        var fillArea = Box(area, "Fill Area", 0, 16, width, 12).SceneObject;
        var fillRect = UiObjects.CreateChild(fillArea, "Fill", Vector2.Zero);
        fillRect.SceneObject.AddComponent(new RoundedBox { Color = fill.WithAlpha(alpha), Radius = 6, RaycastTarget = false });
        // Inset by 22 at each end, half the 44-unit handle, so that a handle centred on either end
        // of the range stays inside the slider. At width 300 the area runs from 22 to 278.
        var handleArea = Box(area, "Handle Area", 22, 0, width - 44, 44).SceneObject;
        var handle = UiObjects.CreateChild(handleArea, "Handle", new Vector2(44, 0));
        handle.SceneObject.AddComponent(new RoundedBox
        {
            Color = Knob.WithAlpha(alpha),
            Radius = 22,
            ShadowColor = interactable ? UiStyle.Shadow : new Color(0, 0, 0, 0),
            ShadowOffset = new Vector2(0, 3),
            ShadowSoftness = 8,
            RaycastTarget = false,
        });

        var slider = area.AddComponent(new Slider
        {
            MinValue = 0,
            MaxValue = 100,
            WholeNumbers = true,
            FillRect = fillRect,
            HandleRect = handle,
            Interactable = interactable,
        });
        slider.SetValueWithoutNotify(value);
        // The first caption comes from the argument, not from the slider, so value should lie
        // within 0 to 100 for the two to agree.
        valueLabel.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        slider.OnValueChanged.Subscribe(v => valueLabel.Text = v.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
        return slider;
    }

    /// <summary>A single-line field: an inset box whose outline turns to the selection colour while it has the focus.</summary>
    public static InputField InputField(SceneObject parent, string name, float x, float y, float width, string text, string placeholder, int characterLimit,
        bool focused = false)
    {
        var box = Box(parent, name, x, y, width, UiStyle.ButtonHeight).SceneObject;
        var face = box.AddComponent(new RoundedBox { Color = UiStyle.Background, Radius = UiStyle.ButtonRadius });
        var outline = Panel(box, "Outline", 0, 0, width, UiStyle.ButtonHeight, UiStyle.Divider, UiStyle.ButtonRadius);
        // A thickness turns the filled panel into a ring; without it the panel would cover the
        // face beneath it.
        outline.OutlineThickness = 2;
        var hint = Label(box, "Placeholder", 20, 0, width - 40, UiStyle.ButtonHeight, placeholder, UiStyle.BodySize, UiStyle.DisabledText);
        var label = Label(box, "Text", 20, 0, width - 40, UiStyle.ButtonHeight, "", UiStyle.BodySize, UiStyle.Text);
        // Undoes Label's shrinking and ellipsis for the typed text, which would otherwise change
        // size or lose its end as it grows. The placeholder keeps both.
        label.AutoSize = false;
        label.Overflow = TextOverflow.Overflow;

        var field = box.AddComponent(new InputField
        {
            TargetGraphic = face,
            Colors = new SelectableColors(UiStyle.Background, UiStyle.Mix(UiStyle.Background, UiStyle.Panel, 0.5f), UiStyle.Background, UiStyle.Background),
            TextComponent = label,
            Placeholder = hint,
            CharacterLimit = characterLimit,
            CaretColor = UiStyle.Primary,
            SelectionColor = UiStyle.Secondary.WithAlpha(0.45f),
        });
        field.SetTextWithoutNotify(text);
        if (focused)
            box.AddComponent(new FocusOnStart(field));
        // The outline starts in its unfocused look even when focused is true and changes once the
        // field reports focus. Inside the lambda, focused is the reported state and hides the
        // method's parameter.
        field.OnFocusChanged.Subscribe(focused =>
        {
            outline.Color = focused ? UiStyle.Primary : UiStyle.Divider;
            outline.OutlineThickness = focused ? UiStyle.SelectionOutline : 2;
        });
        return field;
    }

    /// <summary>The selection look: a 4-unit outline in the primary colour just outside a box.</summary>
    public static RoundedBox SelectionOutline(SceneObject parent, float x, float y, float width, float height, float radius)
    {
        // A 200 by 80 box at (100, 100) gets a 208 by 88 ring at (96, 96), and the radius grows by
        // the same 4 to keep the corners parallel. The 4 is written out, so it has to follow any
        // change to UiStyle.SelectionOutline.
        var box = Panel(parent, "Selection", x - 4, y - 4, width + 8, height + 8, UiStyle.Primary, radius + 4);
        box.OutlineThickness = UiStyle.SelectionOutline;
        return box;
    }
}
