/*
 * Builds a text field from layered children of one box: the face on the box itself, then an
 * outline, a hint and the typed text. The engine's input field, on the same box, drives the two
 * labels and the face colours, while a focus subscription restyles the outline. Callers read and
 * control the field through the exposed component.
 */
using R3;
using Solvane.Engine.Localization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>
/// A single-line text field: an inset box with a hint while it is empty, whose outline turns to the selection colour
/// while it has the focus. Typed text is shown as written (no tags).
/// </summary>
public sealed class TextInput
{
    public const float Height = 72f;

    public TextInput(SceneObject parent, string name, LocalizedString placeholder, float width = 0f)
    {
        // With the default width of 0 the box sets no minimum or preferred width and takes a share
        // of the width left over; a width above 0 becomes the minimum, and the box can still grow.
        var box = UiBuilder.Box(parent, name, width, Height, flexibleWidth: 1f).SceneObject;
        var face = box.AddComponent(new RoundedBox { Color = UiStyle.Background, Radius = UiStyle.ButtonRadius });
        var outlineRect = UiObjects.CreateChild(box, "Outline");
        outlineRect.StretchToParent();
        // Takes no raycasts, like the labels, because it covers the whole box and the pointer is
        // meant for the face beneath it.
        var outline = outlineRect.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Divider, Radius = UiStyle.ButtonRadius, OutlineThickness = 2, RaycastTarget = false });
        var hint = Inset(UiBuilder.Text(box, "Placeholder", UiStyle.Body.Colored(UiStyle.DisabledText), placeholder).Label!);
        var text = Inset(UiObjects.CreateChild(box, "Text").SceneObject.AddComponent(new TextLabel
        {
            FontSize = UiStyle.BodySize,
            Color = UiStyle.Text,
            VerticalAlignment = VerticalTextAlignment.Middle,
            RichText = false,
            RaycastTarget = false,
        }));
        Field = box.AddComponent(new InputField
        {
            TargetGraphic = face,
            Colors = new SelectableColors(UiStyle.Background, UiStyle.Mix(UiStyle.Background, UiStyle.Panel, 0.5f), UiStyle.Background, UiStyle.Background),
            TextComponent = text,
            Placeholder = hint,
            CaretColor = UiStyle.Primary,
            SelectionColor = UiStyle.Secondary.WithAlpha(0.45f),
        });
        Field.OnFocusChanged.Subscribe(focused =>
        {
            // Must stay the same as the unfocused colour and the thickness of 2 set at creation,
            // or the field would look different after its first loss of focus.
            outline.Color = focused ? UiStyle.Primary : UiStyle.Divider;
            outline.OutlineThickness = focused ? 4 : 2;
        });
    }

    public InputField Field { get; }

    // The text keeps clear of the rounded ends.
    private static TextLabel Inset(TextLabel label)
    {
        var rect = label.SceneObject.GetComponent<RectTransform>()!;
        rect.StretchToParent();
        // On a stretched rect the delta is relative to the parent, so a 300-unit box leaves 260
        // for the text at full height. It follows the stretch because it adjusts that result.
        rect.SizeDelta = new System.Numerics.Vector2(-40f, 0f);
        return label;
    }
}
