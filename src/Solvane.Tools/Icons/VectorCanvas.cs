/*
 * Fill moves a path's contours by the current Transform, turns them into sloped edges and walks
 * the pixel rows they span. On each sub-row it sorts the edge crossings and hands every run of
 * non-zero winding to AddSpan, which gathers it in _coverage; once the row is done, Composite
 * blends the colour into _pixels by that coverage. _coverage is scratch space for one row of one
 * fill. Pixels build up from call to call, so the order of fills decides what lies on top, and
 * Transform must be set before the Fill it is meant for.
 */
using System.Numerics;

namespace Solvane.Tools.Icons;

/// <summary>
/// A small anti-aliased rasterizer for flat vector pictures: non-zero filled paths, composited source-over into a
/// premultiplied RGBA buffer. Coverage is exact across each row and sampled on 16 sub-rows, which is plenty for icons.
/// </summary>
public sealed class VectorCanvas
{
    private const int SubRows = 16;

    private readonly float[] _pixels;
    private readonly float[] _coverage;
    private readonly List<(float X, int Winding)> _crossings = new();

    public VectorCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new float[width * height * 4];
        // One cell more than the row has pixels: a span clamped to the right border ends at index
        // Width, where AddSpan still writes a zero-width share.
        _coverage = new float[width + 1];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Shifts and scales every later fill: a picture drawn in its own 0..N units lands in a cell of the sheet.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    public void Fill(VectorPath path, Rgba color)
    {
        var edges = new List<(Vector2 A, Vector2 B, int Winding)>();
        var top = float.MaxValue;
        var bottom = float.MinValue;
        foreach (var contour in path.Contours)
        {
            for (var i = 0; i < contour.Length; i++)
            {
                var a = Vector2.Transform(contour[i], Transform);
                var b = Vector2.Transform(contour[(i + 1) % contour.Length], Transform);
                // A horizontal edge never crosses a sample line, and dropping it here also keeps
                // b.Y - a.Y from being zero in the division below.
                if (a.Y == b.Y)
                    continue;
                // Edges are stored top to bottom, and the winding remembers which way the contour
                // ran: 1 for down, -1 for up.
                edges.Add(a.Y < b.Y ? (a, b, 1) : (b, a, -1));
                top = MathF.Min(top, MathF.Min(a.Y, b.Y));
                bottom = MathF.Max(bottom, MathF.Max(a.Y, b.Y));
            }
        }

        if (edges.Count == 0)
            return;

        var firstRow = Math.Max(0, (int)MathF.Floor(top));
        var lastRow = Math.Min(Height - 1, (int)MathF.Ceiling(bottom));
        for (var row = firstRow; row <= lastRow; row++)
        {
            Array.Clear(_coverage);
            var touched = false;
            for (var sub = 0; sub < SubRows; sub++)
            {
                // Samples sit in the middle of each sub-row: row 0 is read at y = 0.03125, 0.09375
                // and so on to 0.96875.
                var y = row + (sub + 0.5f) / SubRows;
                _crossings.Clear();
                foreach (var (a, b, winding) in edges)
                {
                    // The upper end counts and the lower one does not, so a vertex shared by two
                    // edges is not crossed twice and the windings on a line add up to zero.
                    if (y < a.Y || y >= b.Y)
                        continue;
                    _crossings.Add((a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X), winding));
                }

                if (_crossings.Count < 2)
                    continue;
                _crossings.Sort(static (l, r) => l.X.CompareTo(r.X));
                var sum = 0;
                var spanStart = 0f;
                foreach (var (x, winding) in _crossings)
                {
                    var was = sum;
                    sum += winding;
                    // A span opens when the sum leaves zero and closes when it returns. Two
                    // overlapping solids give 1, 2, 1, 0, which is one span, so the overlap is not
                    // counted twice.
                    if (was == 0 && sum != 0)
                        spanStart = x;
                    else if (was != 0 && sum == 0)
                    {
                        AddSpan(spanStart, x);
                        touched = true;
                    }
                }
            }

            if (touched)
                Composite(row, color);
        }
    }

    /// <summary>The picture as straight-alpha 8-bit RGBA, rows top to bottom.</summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < Width * Height; i++)
        {
            var a = _pixels[i * 4 + 3];
            bytes[i * 4 + 3] = ToByte(a);
            if (a <= 0)
                continue;
            for (var c = 0; c < 3; c++)
                bytes[i * 4 + c] = ToByte(_pixels[i * 4 + c] / a);
        }

        return bytes;
    }

    private void AddSpan(float from, float to)
    {
        from = Math.Clamp(from, 0, Width);
        to = Math.Clamp(to, 0, Width);
        if (to <= from)
            return;
        const float weight = 1f / SubRows;
        // A span from 2.25 to 4.5 gives pixel 2 a share of 0.75, pixel 3 a full 1 and pixel 4 a
        // share of 0.5, each times 1/16.
        var first = (int)from;
        var last = (int)to;
        if (first == last)
        {
            _coverage[first] += (to - from) * weight;
            return;
        }

        _coverage[first] += (first + 1 - from) * weight;
        for (var x = first + 1; x < last; x++)
            _coverage[x] += weight;
        _coverage[last] += (to - last) * weight;
    }

    private void Composite(int row, Rgba color)
    {
        for (var x = 0; x < Width; x++)
        {
            // The spans of a sub-row do not overlap, so 16 of them fill a pixel to 1; the cap only
            // catches rounding.
            var coverage = MathF.Min(_coverage[x], 1f);
            if (coverage <= 0)
                continue;
            var alpha = color.A * coverage;
            var i = (row * Width + x) * 4;
            var keep = 1 - alpha;
            // The colour comes in with straight alpha and is multiplied here, which keeps the
            // buffer premultiplied; ToRgba8 divides it out again.
            _pixels[i] = color.R * alpha + _pixels[i] * keep;
            _pixels[i + 1] = color.G * alpha + _pixels[i + 1] * keep;
            _pixels[i + 2] = color.B * alpha + _pixels[i + 2] * keep;
            _pixels[i + 3] = alpha + _pixels[i + 3] * keep;
        }
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
