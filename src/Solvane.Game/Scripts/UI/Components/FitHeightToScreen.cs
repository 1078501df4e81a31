using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>
/// Gives a vertical <see cref="ScrollList"/> the height its window can spare on this screen: it grows until its rows
/// all show or the window reaches the screen's margins, and shrinks (down to <see cref="MinHeight"/>) while the window
/// would pass them, so a short or wide window scrolls the list instead of cutting the window off. One step a frame,
/// each measured from the last layout.
/// </summary>
public sealed class FitHeightToScreen : Component
{
    public required LayoutElement Element { get; init; }

    public required RectTransform Content { get; init; }

    /// <summary>The panel that must stay on the screen.</summary>
    public required RectTransform Window { get; init; }

    public float MinHeight { get; init; }

    public float Margin { get; init; } = UiStyle.Margin;

    protected override void LateUpdate()
    {
        var canvas = ScreenHeight();
        if (canvas <= 0f)
            return;
        var current = Element.PreferredHeight;
        var room = canvas - 2f * Margin - Window.Rect.Height;
        var wanted = room < 0f ? current + room : MathF.Min(current + room, Content.Rect.Height);
        wanted = MathF.Max(MinHeight, wanted);
        if (MathF.Abs(wanted - current) < 0.5f)
            return;
        Element.MinHeight = wanted;
        Element.PreferredHeight = wanted;
    }

    /// <summary>The root canvas's height in layout units: the screen as the window's layout sees it.</summary>
    private float ScreenHeight()
    {
        for (var o = Window.SceneObject; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { } canvas)
                return canvas.RootCanvas.RectTransform.Rect.Height;
        }

        return 0f;
    }
}
