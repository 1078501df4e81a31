using System.Numerics;
using Solvane.Engine.Ui;
using Solvane.Tools.Icons;
using EngineColor = Solvane.Engine.Platform.Color;

namespace Solvane.Tools.Imaging;

/// <summary>
/// Turns <see cref="Shape"/>s into triangles a camera can draw, so a figure made of them can be rendered at any size.
/// The shape's distance field is sampled on a grid of <see cref="CellSize"/> pixels, and each cell the outline
/// crosses is cut along the line between the points where the distance changes sign (marching squares); whole cells
/// inside are joined into one strip per row. A coarser grid first skips the far inside and outside, where the
/// distance says no outline can be near. Shapes are given in picture pixels with y down; the mesh is y up.
/// </summary>
public sealed class ShapeMesher
{
    /// <summary>Grid step in picture pixels: corners are cut off by at most a quarter of it.</summary>
    public const float CellSize = 0.5f;

    private const int FinePerCoarse = 4;
    private const float CoarseSize = CellSize * FinePerCoarse;

    // A coarse cell is wholly inside or outside when its centre is farther from the outline than its half diagonal;
    // the margin covers distance fields that only estimate the distance (ellipses, cut shapes).
    private const float UniformDistance = CoarseSize * 0.7072f * 1.5f;

    private readonly List<Vector2> _positions = [];
    private readonly List<EngineColor> _colors = [];
    private readonly List<int> _indices = [];
    private float[] _samples = [];
    private sbyte[] _coarse = [];

    public int TriangleCount => _indices.Count / 3;

    public bool IsEmpty => _indices.Count == 0;

    /// <summary>Adds the shape's inside, limited to <paramref name="clip"/>, in one colour over what was added before.</summary>
    public void Fill(Shape shape, Rgba color, Box clip)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var box = shape.Bounds.Grow(CellSize).Intersect(clip);
        if (box.IsEmpty)
            return;

        // The grid is fixed to multiples of the coarse step, so neighbouring shapes share their grid lines.
        var x0 = MathF.Floor(box.MinX / CoarseSize) * CoarseSize;
        var y0 = MathF.Floor(box.MinY / CoarseSize) * CoarseSize;
        var coarseX = (int)MathF.Ceiling((box.MaxX - x0) / CoarseSize);
        var coarseY = (int)MathF.Ceiling((box.MaxY - y0) / CoarseSize);
        var fineX = coarseX * FinePerCoarse;
        var fineY = coarseY * FinePerCoarse;
        var c = ToEngine(color);

        Classify(shape, x0, y0, coarseX, coarseY);
        Sample(shape, x0, y0, coarseX, coarseY, fineX + 1);

        for (var j = 0; j < fineY; j++)
        {
            var y = y0 + j * CellSize;
            var runStart = -1;
            for (var i = 0; i < fineX; i++)
            {
                var kind = CellKind(i, j, coarseX, fineX + 1);
                if (kind == 1)
                {
                    if (runStart < 0)
                        runStart = i;
                    continue;
                }

                if (runStart >= 0)
                {
                    AddRectangle(x0 + runStart * CellSize, y, x0 + i * CellSize, y + CellSize, c);
                    runStart = -1;
                }

                if (kind == 0)
                    AddCrossedCell(shape, i, j, x0, y0, fineX + 1, c);
            }

            if (runStart >= 0)
                AddRectangle(x0 + runStart * CellSize, y, x0 + fineX * CellSize, y + CellSize, c);
        }
    }

    /// <summary>The triangles added so far as a mesh (y up), or null when nothing was inside.</summary>
    public WorldMesh? ToMesh() => IsEmpty ? null : new WorldMesh(_positions.ToArray(), _colors.ToArray(), _indices.ToArray());

    public void Clear()
    {
        _positions.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    private static EngineColor ToEngine(Rgba color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    /// <summary>Per coarse cell: 1 wholly inside, -1 wholly outside, 0 the outline may pass through.</summary>
    private void Classify(Shape shape, float x0, float y0, int coarseX, int coarseY)
    {
        var count = coarseX * coarseY;
        if (_coarse.Length < count)
            _coarse = new sbyte[count];
        for (var cy = 0; cy < coarseY; cy++)
        {
            for (var cx = 0; cx < coarseX; cx++)
            {
                var d = shape.Distance(new Vector2(x0 + (cx + 0.5f) * CoarseSize, y0 + (cy + 0.5f) * CoarseSize));
                _coarse[cy * coarseX + cx] = d < -UniformDistance ? (sbyte)1 : d > UniformDistance ? (sbyte)-1 : (sbyte)0;
            }
        }
    }

    /// <summary>The distance at every fine grid point of the cells the outline may cross; the rest stay unknown.</summary>
    private void Sample(Shape shape, float x0, float y0, int coarseX, int coarseY, int stride)
    {
        var count = stride * (coarseY * FinePerCoarse + 1);
        if (_samples.Length < count)
            _samples = new float[count];
        Array.Fill(_samples, float.NaN, 0, count);
        for (var cy = 0; cy < coarseY; cy++)
        {
            for (var cx = 0; cx < coarseX; cx++)
            {
                if (_coarse[cy * coarseX + cx] != 0)
                    continue;
                for (var j = cy * FinePerCoarse; j <= (cy + 1) * FinePerCoarse; j++)
                {
                    for (var i = cx * FinePerCoarse; i <= (cx + 1) * FinePerCoarse; i++)
                    {
                        ref var sample = ref _samples[j * stride + i];
                        if (float.IsNaN(sample))
                            sample = shape.Distance(new Vector2(x0 + i * CellSize, y0 + j * CellSize));
                    }
                }
            }
        }
    }

    /// <summary>1 when the fine cell is wholly inside, -1 wholly outside, 0 when the outline crosses it.</summary>
    private int CellKind(int i, int j, int coarseX, int stride)
    {
        var coarse = _coarse[j / FinePerCoarse * coarseX + i / FinePerCoarse];
        if (coarse != 0)
            return coarse;
        var inside = 0;
        if (_samples[j * stride + i] < 0f)
            inside++;
        if (_samples[j * stride + i + 1] < 0f)
            inside++;
        if (_samples[(j + 1) * stride + i] < 0f)
            inside++;
        if (_samples[(j + 1) * stride + i + 1] < 0f)
            inside++;
        return inside == 4 ? 1 : inside == 0 ? -1 : 0;
    }

    /// <summary>The inside part of a crossed cell: its inside corners and the crossings, walked round the cell.</summary>
    private void AddCrossedCell(Shape shape, int i, int j, float x0, float y0, int stride, EngineColor color)
    {
        var left = x0 + i * CellSize;
        var top = y0 + j * CellSize;
        var right = left + CellSize;
        var bottom = top + CellSize;
        var tl = _samples[j * stride + i];
        var tr = _samples[j * stride + i + 1];
        var br = _samples[(j + 1) * stride + i + 1];
        var bl = _samples[(j + 1) * stride + i];

        // Crossings are always worked out left to right and top to bottom, so the cells on either side of an edge
        // get the very same point and no hairline gap opens between them.
        Span<Vector2> polygon = stackalloc Vector2[8];
        var n = 0;
        var tlIn = tl < 0f;
        var trIn = tr < 0f;
        var brIn = br < 0f;
        var blIn = bl < 0f;

        // Two opposite corners inside: the middle decides whether they join.
        if (tlIn == brIn && trIn == blIn && tlIn != trIn && shape.Distance(new Vector2(left + CellSize / 2, top + CellSize / 2)) >= 0f)
        {
            var topCross = Cross(left, right, tl, tr, top, horizontal: true);
            var bottomCross = Cross(left, right, bl, br, bottom, horizontal: true);
            var leftCross = Cross(top, bottom, tl, bl, left, horizontal: false);
            var rightCross = Cross(top, bottom, tr, br, right, horizontal: false);
            if (tlIn)
            {
                AddPolygon([new Vector2(left, top), topCross, leftCross], color);
                AddPolygon([new Vector2(right, bottom), bottomCross, rightCross], color);
            }
            else
            {
                AddPolygon([new Vector2(right, top), rightCross, topCross], color);
                AddPolygon([new Vector2(left, bottom), leftCross, bottomCross], color);
            }

            return;
        }

        if (tlIn)
            polygon[n++] = new Vector2(left, top);
        if (tlIn != trIn)
            polygon[n++] = Cross(left, right, tl, tr, top, horizontal: true);
        if (trIn)
            polygon[n++] = new Vector2(right, top);
        if (trIn != brIn)
            polygon[n++] = Cross(top, bottom, tr, br, right, horizontal: false);
        if (brIn)
            polygon[n++] = new Vector2(right, bottom);
        if (brIn != blIn)
            polygon[n++] = Cross(left, right, bl, br, bottom, horizontal: true);
        if (blIn)
            polygon[n++] = new Vector2(left, bottom);
        if (blIn != tlIn)
            polygon[n++] = Cross(top, bottom, tl, bl, left, horizontal: false);
        AddPolygon(polygon[..n], color);
    }

    /// <summary>Where the distance is zero on a cell edge from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static Vector2 Cross(float from, float to, float dFrom, float dTo, float at, bool horizontal)
    {
        var t = Math.Clamp(dFrom / (dFrom - dTo), 0f, 1f);
        var along = from + (to - from) * t;
        return horizontal ? new Vector2(along, at) : new Vector2(at, along);
    }

    private void AddRectangle(float left, float top, float right, float bottom, EngineColor color) =>
        AddPolygon([new Vector2(left, top), new Vector2(right, top), new Vector2(right, bottom), new Vector2(left, bottom)], color);

    /// <summary>A convex polygon as a fan of triangles; points are in picture pixels (y down) and stored y up.</summary>
    private void AddPolygon(ReadOnlySpan<Vector2> points, EngineColor color)
    {
        if (points.Length < 3)
            return;
        var first = _positions.Count;
        foreach (var p in points)
        {
            _positions.Add(new Vector2(p.X, -p.Y));
            _colors.Add(color);
        }

        for (var k = 1; k + 1 < points.Length; k++)
        {
            _indices.Add(first);
            _indices.Add(first + k);
            _indices.Add(first + k + 1);
        }
    }
}
