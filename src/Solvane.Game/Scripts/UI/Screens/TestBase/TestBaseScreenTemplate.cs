using System.Numerics;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.TestBase;

/// <summary>The blank developer screen: the game's background with a caption, nothing to press.</summary>
public static class TestBaseScreenTemplate
{
    public const string Path = "UI/Screens/TestBase";
    public const string Table = "test_screens";
    public const string TitleKey = "test_screen_title";

    public static void Register(TemplateRegistry templates) => ToastTemplate.Add(templates, Path, Build);

    private static SceneObject Build(SceneObject parent)
    {
        var canvas = UiBuilder.ScreenRoot(parent, "TestBase");
        var root = canvas.SceneObject;
        var background = UiObjects.CreateChild(root, "Background");
        background.StretchToParent();
        background.SceneObject.AddComponent(new Image { Color = UiStyle.Background });
        var title = UiBuilder.Text(root, "Title", UiStyle.TitleSize, UiStyle.MutedText, bold: true, wrap: false);
        title.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(1200, 96);
        title.SetEntry(Table, TitleKey);
        root.AddComponent(new TestBaseScreenView { Canvases = [canvas] });
        root.AddComponent(new TemplateContext(new TestBaseScreenInstaller()));
        return root;
    }
}
