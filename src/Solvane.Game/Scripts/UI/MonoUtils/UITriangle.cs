/*
 * Builds one triangle from the positions of three transforms, converted into this graphic's own
 * space each time the mesh is populated. Nothing here watches the transforms, so Redraw has to be
 * called after one moves or is replaced.
 */
using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.MonoUtils;

/// <summary>A filled triangle between three objects' positions (the genre-skill figure of the cards).</summary>
public sealed class UITriangle : MeshGraphic
{
    public Transform? Center { get; set; }

    public Transform? PointA { get; set; }

    public Transform? PointB { get; set; }

    /// <summary>Keeps the corners turning one way, whichever way the points lie.</summary>
    public bool ForceConsistentWinding { get; set; } = true;

    public void Redraw() => SetVerticesDirty();

    protected override void OnPopulateMesh(MeshBuilder builder)
    {
        if (Center is null || PointA is null || PointB is null)
            return;
        var c = RectTransform.InverseTransformPoint(Center.TransformPoint(Vector2.Zero));
        var a = RectTransform.InverseTransformPoint(PointA.TransformPoint(Vector2.Zero));
        var b = RectTransform.InverseTransformPoint(PointB.TransformPoint(Vector2.Zero));
        // A negative cross product means the corners turn the other way. With c (0,0), a (0,1) and
        // b (1,0) it is -1, so a and b change places and it becomes 1.
        if (ForceConsistentWinding && Cross(a - c, b - c) < 0f)
            (a, b) = (b, a);
        var i0 = builder.AddVertex(c, Color);
        var i1 = builder.AddVertex(a, Color);
        var i2 = builder.AddVertex(b, Color);
        builder.AddTriangle(i0, i1, i2);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
