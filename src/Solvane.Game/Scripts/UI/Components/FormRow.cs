using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>
/// A label and the control it names. <see cref="Beside"/>: the label on the left at a fixed width and the control
/// after it in the row (the settings). <see cref="Above"/>: a small label over the control (a form's fields). Put the
/// control into <see cref="SceneObject"/> after the label.
/// </summary>
public sealed class FormRow
{
    private FormRow(SceneObject row, LocalizedText label)
    {
        SceneObject = row;
        Label = label;
    }

    public SceneObject SceneObject { get; }

    public LocalizedText Label { get; }

    public static FormRow Beside(SceneObject parent, string name, LocalizedString label, float labelWidth = 420f, float height = 72f)
    {
        var row = UiBuilder.Group(parent, name, UiStyle.FormRow, height: height);
        return new FormRow(row, UiBuilder.Text(row, "Label", UiStyle.Body, label, labelWidth, height));
    }

    public static FormRow Above(SceneObject parent, string name, LocalizedString label, float labelHeight = 36f)
    {
        var row = UiBuilder.Group(parent, name, UiStyle.Column with { Spacing = 14f, Align = TextAnchor.UpperLeft });
        return new FormRow(row, UiBuilder.Text(row, "Label", UiStyle.Caption, label, height: labelHeight));
    }
}
