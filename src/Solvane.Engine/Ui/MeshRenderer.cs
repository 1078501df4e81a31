using System.Numerics;

namespace Solvane.Engine.Ui;

/// <summary>A <see cref="WorldMesh"/> in the world, drawn by the cameras whose culling mask has its layer (see <see cref="Renderer"/>).</summary>
public sealed class MeshRenderer : Renderer
{
    public WorldMesh? Mesh { get; set; }

    public override UiRect LocalBounds => Mesh?.Bounds ?? default;

    internal override bool HasContent => Mesh is { TriangleCount: > 0 };

    internal override void Populate(DrawList list, in Matrix3x2 worldToTarget)
    {
        if (Mesh is not { TriangleCount: > 0 } mesh)
            return;
        var bounds = mesh.Bounds;
        var box = new Matrix3x2(1f, 0f, 0f, -1f, bounds.X, bounds.YMax) * Transform.CachedLocalToWorld * worldToTarget;
        list.AddMesh(box, bounds.Width, bounds.Height, mesh.BoxVertices, mesh.Indices);
    }
}
