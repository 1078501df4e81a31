/*
 * Shapes are flattened to straight-edged point lists as they are added, so the canvas only ever
 * deals with polygons. There are two ways in: MoveTo, LineTo and CubicTo collect points in _open
 * until Close hands them over, while the ready-made shapes build their points at once. Both end in
 * Add, which copies the points and sets their direction. Points still in _open are not part of
 * Contours, so a hand-drawn outline needs a Close, or another MoveTo, before it is filled. Most
 * methods return the path itself, so that several contours can share one fill.
 */
using System.Numerics;

namespace Solvane.Tools.Icons;

/// <summary>
/// Closed contours for <see cref="VectorCanvas.Fill"/>. Every solid contour is stored with the same winding and every
/// hole with the other, so overlapping solids merge under the non-zero rule and holes cut through them.
/// </summary>
public sealed class VectorPath
{
    private const int CurveSegments = 24;

    private readonly List<Vector2[]> _contours = new();
    private readonly List<Vector2> _open = new();

    public IReadOnlyList<Vector2[]> Contours => _contours;

    public VectorPath MoveTo(float x, float y)
    {
        Close();
        _open.Add(new Vector2(x, y));
        return this;
    }

    public VectorPath LineTo(float x, float y)
    {
        _open.Add(new Vector2(x, y));
        return this;
    }

    public VectorPath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        // The curve starts at the last point drawn, so a MoveTo or LineTo must come first; with no
        // open point this index throws.
        var p0 = _open[^1];
        var p1 = new Vector2(c1x, c1y);
        var p2 = new Vector2(c2x, c2y);
        var p3 = new Vector2(x, y);
        // Starts at 1 because the start point is already in the list; the last step has t = 1 and
        // lands on the end point.
        for (var i = 1; i <= CurveSegments; i++)
        {
            var t = i / (float)CurveSegments;
            var u = 1 - t;
            _open.Add(u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3);
        }

        return this;
    }

    /// <summary>Ends the contour being drawn (a solid one) and starts none.</summary>
    public VectorPath Close()
    {
        // Fewer than three points enclose no area and are dropped.
        if (_open.Count >= 3)
            Add(_open, hole: false);
        _open.Clear();
        return this;
    }

    public VectorPath Add(IReadOnlyList<Vector2> points, bool hole = false)
    {
        var contour = points.ToArray();
        // Solids end up with a positive area and holes with a negative one, whatever order the
        // caller used. The square (0,0), (10,0), (10,10), (0,10) has area 100: it is kept as a
        // solid and reversed as a hole, where its -1 cancels the solid's 1.
        if (SignedArea(contour) < 0 != hole)
            Array.Reverse(contour);
        _contours.Add(contour);
        return this;
    }

    public VectorPath Circle(float cx, float cy, float radius, bool hole = false) =>
        Add(Arc(cx, cy, radius, 0, MathF.Tau, Segments(radius)), hole);

    public VectorPath Ellipse(float cx, float cy, float rx, float ry, bool hole = false)
    {
        var n = Segments(MathF.Max(rx, ry));
        var points = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = MathF.Tau * i / n;
            points[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }

        return Add(points, hole);
    }

    public VectorPath RoundedRect(float x0, float y0, float x1, float y1, float radius, bool hole = false) =>
        Add(Rounded([new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)], radius), hole);

    public VectorPath Polygon(IReadOnlyList<Vector2> points, float cornerRadius = 0, bool hole = false) =>
        Add(cornerRadius > 0 ? Rounded(points, cornerRadius) : points, hole);

    /// <summary>A star of <paramref name="points"/> tips, the first one straight up.</summary>
    public VectorPath Star(float cx, float cy, float outer, float inner, int points = 5, float cornerRadius = 0)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // Tips and notches alternate, half a tip's step apart: five tips make ten corners at
            // 36 degrees, starting at -90, which is up because y points down.
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2 + MathF.PI * i / points;
            corners[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }

        return Polygon(corners, cornerRadius);
    }

    /// <summary>A thick line through <paramref name="points"/> with round joins and caps.</summary>
    public VectorPath Stroke(IReadOnlyList<Vector2> points, float width)
    {
        var half = width / 2;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var along = b - a;
            // Normalizing a zero-length segment would give NaN; its circles below are still drawn.
            if (along.LengthSquared() < 1e-8f)
                continue;
            var normal = Vector2.Normalize(new Vector2(-along.Y, along.X)) * half;
            Add([a + normal, b + normal, b - normal, a - normal]);
        }

        foreach (var p in points)
            Circle(p.X, p.Y, half);
        return this;
    }

    public VectorPath StrokeArc(float cx, float cy, float radius, float from, float to, float width) =>
        Stroke(Arc(cx, cy, radius, from, to, Segments(radius)), width);

    /// <summary>Points on a circle from angle <paramref name="from"/> to <paramref name="to"/> (radians; y points down).</summary>
    public static Vector2[] Arc(float cx, float cy, float radius, float from, float to, int segments)
    {
        // A full turn leaves out the end point, which would repeat the first: 24 segments give 24
        // points, against 25 for a half circle.
        var full = MathF.Abs(to - from) >= MathF.Tau - 1e-4f;
        var count = full ? segments : segments + 1;
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var a = from + (to - from) * i / segments;
            points[i] = new Vector2(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
        }

        return points;
    }

    /// <summary>The part of a polygon whose y lies between <paramref name="top"/> and <paramref name="bottom"/>.</summary>
    public static List<Vector2> ClipRows(IReadOnlyList<Vector2> polygon, float top, float bottom) =>
        ClipHalfPlane(ClipHalfPlane(polygon, p => p.Y - top), p => bottom - p.Y);

    /// <summary>The corners of <paramref name="points"/> replaced by arcs of <paramref name="radius"/> (less where edges are short).</summary>
    public static List<Vector2> Rounded(IReadOnlyList<Vector2> points, float radius)
    {
        var result = new List<Vector2>();
        var n = points.Count;
        for (var i = 0; i < n; i++)
        {
            var prev = points[(i + n - 1) % n];
            var corner = points[i];
            var next = points[(i + 1) % n];
            var toPrev = prev - corner;
            var toNext = next - corner;
            var lenPrev = toPrev.Length();
            var lenNext = toNext.Length();
            toPrev /= lenPrev;
            toNext /= lenNext;
            // Rounding can push the dot product just past 1, where Acos gives NaN, hence the
            // clamp.
            var angle = MathF.Acos(Math.Clamp(Vector2.Dot(toPrev, toNext), -1f, 1f));
            // On a straight or folded-back corner the tangent and sine below degenerate, so the
            // point is kept as it is.
            if (angle < 1e-3f || MathF.PI - angle < 1e-3f)
            {
                result.Add(corner);
                continue;
            }

            // The fillet touches both edges at the same distance from the corner; half an edge at most.
            var tangent = MathF.Min(radius / MathF.Tan(angle / 2), MathF.Min(lenPrev, lenNext) / 2);
            // The radius is worked back from the capped tangent. At a right angle with radius 10,
            // long edges give tangent 10 and r 10; if the shorter edge is 12, both become 6.
            // Neighbouring fillets thus cannot overlap on their shared edge.
            var r = tangent * MathF.Tan(angle / 2);
            var start = corner + toPrev * tangent;
            var end = corner + toNext * tangent;
            var bisector = Vector2.Normalize(toPrev + toNext);
            var centre = corner + bisector * (r / MathF.Sin(angle / 2));
            var a0 = MathF.Atan2(start.Y - centre.Y, start.X - centre.X);
            var a1 = MathF.Atan2(end.Y - centre.Y, end.X - centre.X);
            // The difference is brought into half a turn either way, so the arc takes the short
            // way round: from 170 to -100 degrees is -270, which becomes 90.
            var sweep = a1 - a0;
            while (sweep > MathF.PI)
                sweep -= MathF.Tau;
            while (sweep < -MathF.PI)
                sweep += MathF.Tau;
            // One step per 11.25 degrees at most, so a right angle takes 8 steps.
            var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweep) / (MathF.PI / 16)));
            for (var s = 0; s <= steps; s++)
            {
                var a = a0 + sweep * s / steps;
                result.Add(new Vector2(centre.X + r * MathF.Cos(a), centre.Y + r * MathF.Sin(a)));
            }
        }

        return result;
    }

    /// <summary>
    /// Walks the edges, keeping points whose distance is zero or more and adding a point wherever
    /// an edge changes side. With distances 3 and -1 the cut lies at 3 / 4 of the edge; the signs
    /// differ there, so the divisor is not zero.
    /// </summary>
    private static List<Vector2> ClipHalfPlane(IReadOnlyList<Vector2> polygon, Func<Vector2, float> inside)
    {
        var result = new List<Vector2>();
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            var da = inside(a);
            var db = inside(b);
            if (da >= 0)
                result.Add(a);
            if (da >= 0 != db >= 0)
                result.Add(a + (b - a) * (da / (da - db)));
        }

        return result;
    }

    /// <summary>
    /// Counted in the path's own units, before the canvas scales them: radius 10 gets 24 segments,
    /// 40 gets 80 and 100 gets 160.
    /// </summary>
    private static int Segments(float radius) => Math.Clamp((int)(radius * 2), 24, 160);

    /// <summary>
    /// The shoelace sum; with y pointing down, a positive area means clockwise on screen.
    /// </summary>
    private static float SignedArea(IReadOnlyList<Vector2> contour)
    {
        var area = 0f;
        for (var i = 0; i < contour.Count; i++)
        {
            var a = contour[i];
            var b = contour[(i + 1) % contour.Count];
            area += a.X * b.Y - b.X * a.Y;
        }

        return area / 2;
    }
}
