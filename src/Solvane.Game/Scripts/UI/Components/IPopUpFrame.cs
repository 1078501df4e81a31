using Solvane.Engine.Ui;

namespace Solvane.UI.Components;

/// <summary>What a pop-up view animates: the screen's canvas, the dimmed backdrop and the window.</summary>
public interface IPopUpFrame
{
    Canvas Canvas { get; }

    CanvasGroup Backdrop { get; }

    RectTransform Window { get; }
}
