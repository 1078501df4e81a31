using System.Numerics;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>
/// A button of a <see cref="ButtonStyle"/>, at least 72 units tall, with a localized caption ("Label") that shrinks
/// rather than leave the button. Optional parts: a price beside the caption, a grey disabled look that keeps the
/// button clickable, the press animation, and the Esc key.
/// </summary>
public sealed class UiButton
{
    // The caption and a price beside it keep this far apart, and both keep clear of the rounded ends.
    private static readonly LayoutStyle Content = new(LayoutDirection.Row, 20f, TextAnchor.MiddleCenter)
    {
        Padding = new RectOffset(40f, 40f, 0f, 0f),
        ExpandWidth = true,
        ExpandHeight = true,
    };

    private readonly ButtonStyle _style;

    public UiButton(SceneObject parent, string name, ButtonStyle style, LocalizedString? caption = null, float minWidth = 0f)
    {
        ArgumentNullException.ThrowIfNull(style);
        _style = style;
        SceneObject = UiObjects.CreateChild(parent, name).SceneObject;
        var face = SceneObject.AddComponent(new RoundedBox { Radius = UiStyle.ButtonRadius });
        Button = SceneObject.AddComponent(new Button { TargetGraphic = face, Colors = UiStyle.ButtonColors(style.Face) });
        Content.AddTo(SceneObject);
        SceneObject.AddComponent(new LayoutElement { MinWidth = minWidth, MinHeight = UiStyle.ButtonHeight, PreferredHeight = UiStyle.ButtonHeight, FlexibleWidth = 0 });
        Caption = UiBuilder.Text(SceneObject, "Label", UiStyle.ButtonLabel.Colored(style.Caption), caption);
    }

    public SceneObject SceneObject { get; }

    public Button Button { get; }

    public LocalizedText Caption { get; }

    /// <summary>The price label after <see cref="WithPrice"/>; its view fills it.</summary>
    public LocalizedText? Price { get; private set; }

    /// <summary>A price ("Cost") beside the caption, in the caption's look.</summary>
    public UiButton WithPrice()
    {
        Price = UiBuilder.Text(SceneObject, "Cost", UiStyle.ButtonLabel.Colored(_style.Caption));
        return this;
    }

    /// <summary>
    /// A second, grey face ("DisabledLook") shown over the first while <see cref="UIButtonInteractableHandler"/> says
    /// disabled; the button stays clickable in either look, so the screen decides what such a click does.
    /// </summary>
    public UiButton WithDisabledLook()
    {
        var face = UiObjects.CreateChild(SceneObject, "DisabledLook");
        face.StretchToParent();
        face.SceneObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        // Opaque, so the face under it does not tint it: grey at 60 % over the window.
        face.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Mix(UiStyle.Panel, UiStyle.DisabledText, 0.6f), Radius = UiStyle.ButtonRadius, RaycastTarget = false });
        var entry = Caption.StringReference;
        UiBuilder.Fill(UiBuilder.Text(face.SceneObject, "Label", UiStyle.ButtonLabel.Colored(UiStyle.Text.WithAlpha(0.6f)),
            new LocalizedString(entry.TableReference, entry.TableEntryReference)));
        face.SceneObject.SetActive(false);
        SceneObject.AddComponent(new UIButtonInteractableHandler([Caption.SceneObject], [face.SceneObject]));
        return this;
    }

    /// <summary>The press animation: the button shrinks a little while held.</summary>
    public UiButton WithPressAnimation(TweenRunner tweens)
    {
        SceneObject.AddComponent(new EventTrigger());
        SceneObject.AddComponent(new UIButtonAnimation(tweens));
        return this;
    }

    /// <summary>Esc presses this button while its screen is on top.</summary>
    public UiButton AsBackButton()
    {
        SceneObject.AddComponent(new BackButton());
        return this;
    }

    /// <summary>
    /// A small square button with an arrow, "‹" or "›", in a slot of its own size ("<paramref name="name"/>Slot"),
    /// so hiding the button keeps its place in a row.
    /// </summary>
    public static Button Arrow(SceneObject parent, string name, bool next, float size = 72f)
    {
        var slot = UiBuilder.Box(parent, name + "Slot", size, size);
        var rect = UiObjects.CreateChild(slot.SceneObject, name, new Vector2(size, size));
        var face = rect.SceneObject.AddComponent(new RoundedBox { Radius = UiStyle.ButtonRadius });
        var button = rect.SceneObject.AddComponent(new Button { TargetGraphic = face, Colors = UiStyle.ButtonColors(UiStyle.Secondary) });
        var glyph = UiBuilder.Label(rect.SceneObject, "Glyph", UiStyle.ButtonLabel with { Size = size * 0.7f, Color = UiStyle.SecondaryText }, next ? "\u203A" : "\u2039");
        UiBuilder.Fill(glyph);
        return button;
    }

    /// <summary>
    /// The round close button in a window's top-right corner, outside the window's layout; Esc presses it. It runs
    /// the close-button view model of the screen's container.
    /// </summary>
    public static SceneObject Close(SceneObject window)
    {
        var rect = RoundCloseButton(window);
        rect.AnchoredPosition = new Vector2(-44f, -44f);
        UiBuilder.Fill(UiBuilder.Label(rect.SceneObject, "Cross", UiStyle.ButtonLabel with { Size = 44f, Color = UiStyle.QuietButton.Caption }, "\u00D7"));
        return rect.SceneObject;
    }

    /// <summary>
    /// The same round button with three bars, for a screen whose way out is a menu (the studio's): the close-button
    /// view model of the screen decides what it opens. It sits at the given offset from the top-right corner.
    /// </summary>
    public static SceneObject Menu(SceneObject parent, Vector2 fromTopRight)
    {
        var rect = RoundCloseButton(parent);
        rect.AnchoredPosition = fromTopRight;
        for (var i = -1; i <= 1; i++)
        {
            var bar = UiObjects.CreateChild(rect.SceneObject, "Bar", new Vector2(28f, 5f));
            bar.AnchoredPosition = new Vector2(0f, i * 9f);
            bar.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.QuietButton.Caption, Radius = 2.5f, RaycastTarget = false });
        }

        return rect.SceneObject;
    }

    private static RectTransform RoundCloseButton(SceneObject parent)
    {
        var rect = UiObjects.CreateChild(parent, "Close", new Vector2(64, 64));
        rect.SceneObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var face = rect.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.QuietButton.Face, Radius = 32 });
        var button = rect.SceneObject.AddComponent(new Button { TargetGraphic = face, Colors = UiStyle.ButtonColors(UiStyle.QuietButton.Face) });
        rect.SceneObject.AddComponent(new BackButton());
        rect.SceneObject.AddComponent(new CloseScreenButtonView { Button = button });
        return rect;
    }
}
