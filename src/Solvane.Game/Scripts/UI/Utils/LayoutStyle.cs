using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.Utils;

/// <summary>
/// How a group places its children: the direction, the gaps, the padding, where the children sit and whether the
/// group sizes them. The presets are in <see cref="UiStyle"/>; vary one with <c>with</c>, as in
/// <c>UiStyle.Row with { Spacing = 48 }</c>.
/// </summary>
public sealed record LayoutStyle(LayoutDirection Direction, float Spacing, TextAnchor Align)
{
    public RectOffset Padding { get; init; }

    /// <summary>The group sets its children's widths (from their preferred sizes); off, each keeps its own.</summary>
    public bool ControlWidth { get; init; } = true;

    public bool ControlHeight { get; init; } = true;

    /// <summary>The children share the group's whole width.</summary>
    public bool ExpandWidth { get; init; }

    public bool ExpandHeight { get; init; }

    /// <summary>The size of every cell of a grid.</summary>
    public Vector2 CellSize { get; init; }

    /// <summary>The group's own width follows its children (a list that grows as cards are added).</summary>
    public bool FitWidth { get; init; }

    public bool FitHeight { get; init; }

    /// <summary>Puts the group (and its fit-to-content, when asked) on the object.</summary>
    public LayoutGroup AddTo(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        LayoutGroup group = Direction switch
        {
            LayoutDirection.Grid => new GridLayoutGroup { CellSize = CellSize, Spacing = new Vector2(Spacing, Spacing) },
            LayoutDirection.Row => Configure(new HorizontalLayoutGroup()),
            _ => Configure(new VerticalLayoutGroup()),
        };
        group.Padding = Padding;
        group.ChildAlignment = Align;
        target.AddComponent(group);
        if (FitWidth || FitHeight)
        {
            target.AddComponent(new ContentSizeFitter
            {
                HorizontalFit = FitWidth ? FitMode.PreferredSize : FitMode.Unconstrained,
                VerticalFit = FitHeight ? FitMode.PreferredSize : FitMode.Unconstrained,
            });
        }

        return group;
    }

    private HorizontalOrVerticalLayoutGroup Configure(HorizontalOrVerticalLayoutGroup group)
    {
        group.Spacing = Spacing;
        group.ChildControlWidth = ControlWidth;
        group.ChildControlHeight = ControlHeight;
        group.ChildForceExpandWidth = ExpandWidth;
        group.ChildForceExpandHeight = ExpandHeight;
        return group;
    }
}
