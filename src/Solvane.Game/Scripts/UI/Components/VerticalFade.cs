using Solvane.Engine.Ui;

namespace Solvane.UI.Components;

/// <summary>A band that fades from clear at one edge to its colour at the other: the edge of a list that goes on.</summary>
public sealed class VerticalFade : MeshGraphic
{
    /// <summary>True: clear at the top, solid at the bottom (more follows below); false the other way round.</summary>
    public bool SolidAtBottom { get; init; } = true;

    protected override void OnPopulateMesh(MeshBuilder builder)
    {
        var rect = RectTransform.Rect;
        var solid = Color;
        var clear = Color.WithAlpha(0f);
        var (top, bottom) = SolidAtBottom ? (clear, solid) : (solid, clear);
        var a = builder.AddVertex(new(rect.X, rect.Y), bottom);
        var b = builder.AddVertex(new(rect.X, rect.YMax), top);
        var c = builder.AddVertex(new(rect.XMax, rect.YMax), top);
        var d = builder.AddVertex(new(rect.XMax, rect.Y), bottom);
        builder.AddTriangle(a, b, c);
        builder.AddTriangle(a, c, d);
    }
}
