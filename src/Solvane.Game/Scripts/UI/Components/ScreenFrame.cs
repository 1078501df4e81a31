using System.Numerics;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components.CompanyInfo;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>
/// The frame of a feature screen that covers the studio (research, study, film analysis, the ceremony): the game's
/// background, the company bar along the top, and under it a centred window with the heading ("Header"), the
/// screen's own "Content" and its "Buttons", with the round close button in the window's corner.
/// </summary>
public sealed class ScreenFrame
{
    public ScreenFrame(SceneObject parent, string name, float width, SpriteAtlas? icons, LocalizedString? header, LayoutStyle? content = null)
    {
        Canvas = UiBuilder.ScreenRoot(parent, name);
        UiBuilder.Background(Root, UiStyle.Background);
        _ = new CompanyBar(Root, icons);
        Window = UiBuilder.Window(Root, "Window", width, UiStyle.Window with { Padding = new RectOffset(56f, 56f, 40f, 48f), Spacing = 24f });
        // Centred in the room the company bar leaves.
        Window.AnchoredPosition = new Vector2(0f, -CompanyBar.Height / 2f - UiStyle.Margin / 4f);
        Header = UiBuilder.Text(Window.SceneObject, "Header", UiStyle.Heading, header, height: 56f);
        Content = UiBuilder.Group(Window.SceneObject, "Content", content ?? UiStyle.Column);
        Buttons = new ButtonRow(Window.SceneObject);
    }

    public Canvas Canvas { get; }

    public SceneObject Root => Canvas.SceneObject;

    public RectTransform Window { get; }

    public LocalizedText Header { get; }

    public SceneObject Content { get; }

    public ButtonRow Buttons { get; }

    /// <summary>The round close button in the window's corner; Esc presses it.</summary>
    public SceneObject AddCloseButton() => UiButton.Close(Window.SceneObject);

    /// <summary>
    /// Puts the view on the root and gives the template its context: the screen's installer, the company bar's, then
    /// the close button's (the plain one unless the screen brings its own).
    /// </summary>
    public SceneObject Finish(Component view, Installer screenInstaller, Installer? closeButtonInstaller = null)
    {
        Root.AddComponent(view);
        Root.AddComponent(new TemplateContext([screenInstaller, new CompanyInfoInstaller(), closeButtonInstaller ?? new CloseScreenButtonInstaller()]));
        return Root;
    }
}
