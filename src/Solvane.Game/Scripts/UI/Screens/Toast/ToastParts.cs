using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.Screens.Toast;

/// <summary>The pieces of a built toast template that its screen view is given.</summary>
public sealed record ToastParts(SceneObject Root, Canvas Canvas, CanvasGroup Backdrop, RectTransform Window, SceneObject Buttons);
