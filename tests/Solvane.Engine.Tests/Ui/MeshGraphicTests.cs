/*
 * Checks when a custom mesh graphic rebuilds its vertices and what reaches the draw list. The test
 * changes a small triangle, runs frames and compares its rebuild count, then inspects the one mesh
 * command for colour and bounds.
 */
using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

public sealed class MeshGraphicTests
{
    [Fact]
    public void A_triangle_is_rebuilt_only_after_it_is_marked_or_recoloured_and_reaches_past_its_rectangle()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var rect = UiHarness.Box(canvas.SceneObject, "Chart", 100f, 100f, 100f, 100f);
        var triangle = rect.SceneObject.AddComponent(new TestTriangle { Color = new Color(200, 0, 0) });
        // Set before the first frame, so the first build already includes it. A stays at (0, 0).
        triangle.C = new Vector2(0f, 200f);

        h.RunFrames(3);
        Assert.Equal(1, triangle.RebuildCount);

        triangle.B = new Vector2(50f, -50f);
        h.RunFrame();
        // The corners are plain properties that mark nothing, so a moved corner stays undrawn
        // until SetVerticesDirty is called. Setting Color needs no such call.
        Assert.Equal(1, triangle.RebuildCount);
        triangle.SetVerticesDirty();
        h.RunFrame();
        Assert.Equal(2, triangle.RebuildCount);
        triangle.Color = new Color(0, 200, 0);
        h.RunFrame();
        Assert.Equal(3, triangle.RebuildCount);

        var mesh = Assert.Single(h.Commands(DrawCommandKind.Mesh));
        Assert.Equal(3, mesh.Count);
        var vertices = h.DrawList.Vertices.Slice(mesh.First, mesh.Count);
        Assert.All(vertices.ToArray(), v => Assert.Equal(new Color(0, 200, 0), v.Color));

        // The pivot (the rectangle's top left) is at window (100, 100); C lies 200 above it, B 50 right and 50 below.
        Assert.Equal(new UiRect(100f, -100f, 50f, 250f), mesh.Bounds);
    }

    /// <summary>A vertex-coloured triangle between three local points (y up from the rectangle's pivot).</summary>
    private sealed class TestTriangle : MeshGraphic
    {
        public Vector2 A { get; set; }

        public Vector2 B { get; set; } = new(50f, 0f);

        public Vector2 C { get; set; }

        protected override void OnPopulateMesh(MeshBuilder builder)
        {
            var a = builder.AddVertex(A, Color);
            var b = builder.AddVertex(B, Color);
            var c = builder.AddVertex(C, Color);
            builder.AddTriangle(a, b, c);
        }
    }
}
