using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>
/// A pop-up's frame: the screen's root, the dimmed backdrop over the screens below and a centred window that grows
/// downwards with what it stacks. A pop-up view takes it whole (<c>Frame = window</c>).
/// </summary>
public sealed class PopUpWindow : IPopUpFrame
{
    public PopUpWindow(SceneObject parent, string name, float width, LayoutStyle? layout = null)
    {
        Canvas = UiBuilder.ScreenRoot(parent, name);
        Backdrop = UiBuilder.Backdrop(Root);
        Window = UiBuilder.Window(Root, "Window", width, layout);
    }

    public Canvas Canvas { get; }

    public CanvasGroup Backdrop { get; }

    public RectTransform Window { get; }

    /// <summary>The screen's root object: the template's result.</summary>
    public SceneObject Root => Canvas.SceneObject;
}
