using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>A centred row of buttons, one button tall, that takes no room in its column while none of them is shown.</summary>
public sealed class ButtonRow
{
    public ButtonRow(SceneObject parent, string name = "Buttons", float spacing = 24f)
    {
        SceneObject = UiBuilder.Group(parent, name, UiStyle.Row with { Spacing = spacing }, height: UiStyle.ButtonHeight);
        SceneObject.AddComponent(new CollapseWhenEmpty());
    }

    public SceneObject SceneObject { get; }

    public UiButton Add(string name, ButtonStyle style, LocalizedString? caption = null, float minWidth = 280f) =>
        new(SceneObject, name, style, caption, minWidth);
}
