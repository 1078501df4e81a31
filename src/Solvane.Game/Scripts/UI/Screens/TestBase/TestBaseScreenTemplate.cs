/*
 * Builds a background and one muted title under a new screen root, then attaches the view, which
 * receives the canvas, and a context holding the installer that binds the view and its view model.
 * The root is returned only after both are attached.
 */
using System.Numerics;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.TestBase;

/// <summary>The blank developer screen: the game's background with a caption, nothing to press.</summary>
public sealed class TestBaseScreenTemplate : ScreenTemplate
{
    public const string Path = "UI/Screens/TestBase";
    public const string Table = "test_screens";
    public const string TitleKey = "test_screen_title";

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        var canvas = UiBuilder.ScreenRoot(parent, "TestBase");
        var root = canvas.SceneObject;
        UiBuilder.Background(root, UiStyle.Background);
        // The with expression copies the shared title style, so turning off wrapping and shrinking
        // here leaves other titles as they are.
        var title = UiBuilder.Text(root, "Title", (UiStyle.Title with { Wrap = false, Shrink = false }).Colored(UiStyle.MutedText), new LocalizedString(Table, TitleKey));
        title.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(1200, 96);
        root.AddComponent(new TestBaseScreenView { Canvases = [canvas] });
        root.AddComponent(new TemplateContext(new TestBaseScreenInstaller()));
        return root;
    }
}
