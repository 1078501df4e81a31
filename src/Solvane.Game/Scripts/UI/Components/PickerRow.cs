using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>"‹ caption ›": steps through a list of choices; the caption names what the arrows change (or shows the choice, set by its view).</summary>
public sealed class PickerRow
{
    public PickerRow(SceneObject parent, string name, LocalizedString? caption, float captionWidth = 196f, float size = 64f)
    {
        SceneObject = UiBuilder.Group(parent, name, UiStyle.Row with { Spacing = 16f });
        Previous = UiButton.Arrow(SceneObject, "Previous", next: false, size);
        Caption = UiBuilder.Text(SceneObject, "Caption", UiStyle.Body with { Bold = true, Align = Engine.Text.HorizontalTextAlignment.Center }, caption, captionWidth, size);
        Next = UiButton.Arrow(SceneObject, "Next", next: true, size);
    }

    public SceneObject SceneObject { get; }

    public Button Previous { get; }

    public LocalizedText Caption { get; }

    public Button Next { get; }
}
