using System.Numerics;
using Solvane.Engine.Platform;

namespace Solvane.Engine.Raylib.Drawing;

/// <summary>
/// Triangles of rounded rectangles, outlines and soft shadows, in a command's local box, with their edges faded over
/// a feather so they look smooth without multisampling (render textures have none). The buffers are reused.
/// </summary>
public sealed class ShapeMesh
{
    /// <summary>Steps of a shadow's fade; its alpha follows a smoothstep from the inside out, close to a blur's.</summary>
    public const int ShadowRings = 6;

    private Vector2[] _positions = new Vector2[256];
    private Color[] _colors = new Color[256];
    private int[] _indices = new int[768];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<Vector2> Positions => _positions.AsSpan(0, VertexCount);

    public ReadOnlySpan<Color> Colors => _colors.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>How many points a corner of this radius (in pixels) needs to look round.</summary>
    public static int CornerSegments(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(radiusPixels / 2.5f), 2, 24);

    /// <summary>A filled rounded rectangle whose edge fades over <paramref name="feather"/> local units, centred on the edge.</summary>
    public void RoundedRect(float width, float height, float radius, float feather, int segments, Color color)
    {
        Clear();
        if (width <= 0f || height <= 0f)
            return;
        radius = ClampRadius(width, height, radius);
        var half = feather / 2f;
        var inner = Contour(width, height, radius, half, segments, color);
        var outer = Contour(width, height, radius, -half, segments, color with { A = 0 });
        Fan(width / 2f, height / 2f, inner, segments * 4, color);
        Ring(inner, outer, segments * 4);
    }

    /// <summary>The band between the edge and <paramref name="thickness"/> inside it, both sides feathered.</summary>
    public void RoundedOutline(float width, float height, float radius, float thickness, float feather, int segments, Color color)
    {
        Clear();
        if (width <= 0f || height <= 0f || thickness <= 0f)
            return;
        radius = ClampRadius(width, height, radius);
        thickness = MathF.Min(thickness, MathF.Min(width, height) / 2f);
        var half = feather / 2f;
        var count = segments * 4;
        var outside = Contour(width, height, radius, -half, segments, color with { A = 0 });
        var outerEdge = Contour(width, height, radius, half, segments, color);
        var innerEdge = Contour(width, height, radius, MathF.Max(half, thickness - half), segments, color);
        var inside = Contour(width, height, radius, thickness + half, segments, color with { A = 0 });
        Ring(outerEdge, outside, count);
        Ring(innerEdge, outerEdge, count);
        Ring(inside, innerEdge, count);
    }

    /// <summary>
    /// A shadow of a rounded box: full strength from <paramref name="softness"/> inside the edge, half on the edge,
    /// nothing <paramref name="softness"/> outside it.
    /// </summary>
    public void Shadow(float width, float height, float radius, float softness, int segments, Color color)
    {
        Clear();
        if (width <= 0f || height <= 0f)
            return;
        radius = ClampRadius(width, height, radius);
        softness = MathF.Max(softness, 0.5f);
        var count = segments * 4;
        var deepest = MathF.Min(softness, MathF.Min(width, height) / 2f);
        var previous = -1;
        for (var ring = 0; ring <= ShadowRings; ring++)
        {
            // Ring 0 is the inside, ring ShadowRings the outer rim.
            var t = 1f - ring / (float)ShadowRings;
            var inset = MathF.Min(softness * (2f * t - 1f), deepest);
            var strength = t * t * (3f - 2f * t);
            var contour = Contour(width, height, radius, inset, segments, color with { A = (byte)MathF.Round(color.A * strength) });
            if (previous < 0)
                Fan(width / 2f, height / 2f, contour, count, color);
            else
                Ring(contour, previous, count);
            previous = contour;
        }
    }

    private static float ClampRadius(float width, float height, float radius) => Math.Clamp(radius, 0f, MathF.Min(width, height) / 2f);

    /// <summary>
    /// Writes the outline of the box moved inward by <paramref name="inset"/> (outward when negative), keeping the
    /// corners concentric; returns its first vertex. Every contour of a shape has the same number of points, so rings
    /// join point to point.
    /// </summary>
    private int Contour(float width, float height, float radius, float inset, int segments, Color color)
    {
        var first = VertexCount;
        var count = segments * 4;
        EnsureVertices(VertexCount + count);
        var cornerRadius = MathF.Max(radius - inset, 0f);
        var centreOffset = MathF.Max(radius, inset);
        ReadOnlySpan<(float X, float Y, float Angle)> corners =
        [
            (width - centreOffset, centreOffset, -MathF.PI / 2f),
            (width - centreOffset, height - centreOffset, 0f),
            (centreOffset, height - centreOffset, MathF.PI / 2f),
            (centreOffset, centreOffset, MathF.PI),
        ];
        foreach (var (cx, cy, start) in corners)
        {
            for (var s = 0; s < segments; s++)
            {
                var angle = start + MathF.PI / 2f * s / (segments - 1);
                var (sin, cos) = MathF.SinCos(angle);
                _positions[VertexCount] = new Vector2(cx + cos * cornerRadius, cy + sin * cornerRadius);
                _colors[VertexCount] = color;
                VertexCount++;
            }
        }

        return first;
    }

    private void Fan(float cx, float cy, int contour, int count, Color color)
    {
        EnsureVertices(VertexCount + 1);
        var centre = VertexCount++;
        _positions[centre] = new Vector2(cx, cy);
        _colors[centre] = color;
        EnsureIndices(IndexCount + count * 3);
        for (var i = 0; i < count; i++)
        {
            _indices[IndexCount++] = centre;
            _indices[IndexCount++] = contour + i;
            _indices[IndexCount++] = contour + (i + 1) % count;
        }
    }

    private void Ring(int inner, int outer, int count)
    {
        EnsureIndices(IndexCount + count * 6);
        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            _indices[IndexCount++] = inner + i;
            _indices[IndexCount++] = outer + i;
            _indices[IndexCount++] = outer + next;
            _indices[IndexCount++] = inner + i;
            _indices[IndexCount++] = outer + next;
            _indices[IndexCount++] = inner + next;
        }
    }

    private void EnsureVertices(int needed)
    {
        if (needed <= _positions.Length)
            return;
        var size = Math.Max(needed, _positions.Length * 2);
        Array.Resize(ref _positions, size);
        Array.Resize(ref _colors, size);
    }

    private void EnsureIndices(int needed)
    {
        if (needed > _indices.Length)
            Array.Resize(ref _indices, Math.Max(needed, _indices.Length * 2));
    }
}
