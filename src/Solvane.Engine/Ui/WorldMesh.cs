using System.Numerics;
using Solvane.Engine.Platform;

namespace Solvane.Engine.Ui;

/// <summary>
/// Triangles with a colour per corner, in a local space with y up (world units): flat vector pictures drawn by a
/// <see cref="MeshRenderer"/>. Made once and never changed, so the draw list gets it without any work per frame.
/// </summary>
public sealed class WorldMesh
{
    private readonly UiVertex[] _boxVertices;
    private readonly int[] _indices;

    /// <param name="positions">Corner positions, y up.</param>
    /// <param name="colors">One colour per position.</param>
    /// <param name="indices">Three positions per triangle, in drawing order.</param>
    public WorldMesh(ReadOnlySpan<Vector2> positions, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices)
    {
        if (colors.Length != positions.Length)
            throw new ArgumentException($"A mesh needs one colour per position ({positions.Length}), got {colors.Length}.", nameof(colors));
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"A mesh needs three indices per triangle, got {indices.Length}.", nameof(indices));
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)positions.Length)
                throw new ArgumentException($"Index {index} is outside the {positions.Length} positions.", nameof(indices));
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        Bounds = positions.Length == 0 ? UiRect.Empty : UiRect.FromMinMax(min.X, min.Y, max.X, max.Y);

        // The draw list wants a y-down box from the top left of the bounds; the flip is done here once.
        _boxVertices = new UiVertex[positions.Length];
        for (var i = 0; i < positions.Length; i++)
            _boxVertices[i] = new UiVertex(new Vector2(positions[i].X - Bounds.X, Bounds.YMax - positions[i].Y), default, colors[i]);
        _indices = indices.ToArray();
    }

    /// <summary>The box around every position, y up.</summary>
    public UiRect Bounds { get; }

    public int VertexCount => _boxVertices.Length;

    public int TriangleCount => _indices.Length / 3;

    internal ReadOnlySpan<UiVertex> BoxVertices => _boxVertices;

    internal ReadOnlySpan<int> Indices => _indices;
}
