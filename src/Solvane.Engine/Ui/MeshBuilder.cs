/*
 * Holds the geometry that MeshGraphic clears, has its subclass fill in OnPopulateMesh, and then
 * reads at each draw until the next rebuild. Triangles refer to vertices by index.
 */
using System.Numerics;
using Solvane.Engine.Platform;

namespace Solvane.Engine.Ui;

/// <summary>Collects the vertices and triangles of a <see cref="MeshGraphic"/>; positions in the graphic's local space (y up).</summary>
public sealed class MeshBuilder
{
    private readonly List<UiVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _vertices.Count;

    public int IndexCount => _indices.Count;

    internal List<UiVertex> Vertices => _vertices;

    internal List<int> Indices => _indices;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    /// <summary>
    /// Returns the new vertex's index for use in AddTriangle; indices restart at 0 after Clear.
    /// </summary>
    public int AddVertex(Vector2 position, Color color, Vector2 uv = default)
    {
        _vertices.Add(new UiVertex(position, uv, color));
        return _vertices.Count - 1;
    }

    /// <summary>
    /// Indices are stored unchecked; vertices without any triangle draw nothing.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    public UiVertex GetVertex(int index) => _vertices[index];
}
