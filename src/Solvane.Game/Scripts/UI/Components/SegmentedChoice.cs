using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>
/// A row of buttons that share its width, one of which is the chosen one and wears the selection outline: tabs, or a
/// choice between a few options. Its view wires the buttons and calls <see cref="Select"/>.
/// </summary>
public sealed class SegmentedChoice
{
    public const float DefaultMinWidth = 300f;

    private static readonly LayoutStyle Layout = UiStyle.Row with
    {
        Align = TextAnchor.MiddleLeft,
        // Room for the outline of the chosen one.
        Padding = RectOffset.All(UiStyle.SelectionOutline),
        ExpandWidth = true,
        ExpandHeight = true,
    };

    public SegmentedChoice(SceneObject parent, string name, params (string Name, LocalizedString Caption)[] options)
        : this(parent, name, DefaultMinWidth, options)
    {
    }

    /// <param name="minWidth">The narrowest an option gets; lower it for a row of many options or a narrow form.</param>
    public SegmentedChoice(SceneObject parent, string name, float minWidth, params (string Name, LocalizedString Caption)[] options)
    {
        SceneObject = UiBuilder.Group(parent, name, Layout, height: UiStyle.ButtonHeight + 2f * UiStyle.SelectionOutline);
        var list = new List<Option>();
        foreach (var (optionName, caption) in options)
        {
            var button = new UiButton(SceneObject, optionName, UiStyle.SecondaryButton, caption, minWidth);
            list.Add(new Option(button, UiBuilder.SelectionOutline(button.SceneObject, UiStyle.ButtonRadius)));
        }

        Options = list;
    }

    public SceneObject SceneObject { get; }

    public IReadOnlyList<Option> Options { get; }

    /// <summary>Outlines the option at <paramref name="index"/> and no other; an index outside the list outlines none.</summary>
    public void Select(int index)
    {
        for (var i = 0; i < Options.Count; i++)
            Options[i].Outline.SetEnabled(i == index);
    }

    /// <summary>One option: its button and its outline.</summary>
    public sealed record Option(UiButton Button, UISelectableBackplate Outline);
}
