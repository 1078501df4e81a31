namespace Solvane.Engine.Ui;

/// <summary>
/// A component with an opinion on its object's size: minimum, preferred and flexible (share of leftover space)
/// width and height; a negative value means "no opinion". Among several on one object the highest
/// <see cref="LayoutPriority"/> with an opinion wins, ties take the largest.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }

    /// <summary>Called children first before widths are read; groups total up their children here.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called children first, after every width has been set, before heights are read.</summary>
    void CalculateLayoutInputVertical();
}
