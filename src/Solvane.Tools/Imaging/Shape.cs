using System.Numerics;

namespace Solvane.Tools.Imaging;

/// <summary>
/// A filled region given by its signed distance (negative inside, in pixels) and a box that holds it. Distances make
/// anti-aliasing, outlines (a grown copy) and clipping (an intersection) one operation each.
/// </summary>
public sealed class Shape
{
    private readonly Func<Vector2, float> _distance;

    private Shape(Func<Vector2, float> distance, Box bounds)
    {
        _distance = distance;
        Bounds = bounds;
    }

    public Box Bounds { get; }

    public float Distance(Vector2 p) => _distance(p);

    public static Shape Circle(Vector2 center, float radius) =>
        new(p => Vector2.Distance(p, center) - radius, Box.Around(center, radius, radius));

    public static Shape Ellipse(Vector2 center, float rx, float ry)
    {
        var r = new Vector2(rx, ry);
        var r2 = r * r;
        return new Shape(p =>
        {
            // A gradient-scaled ellipse distance: exact on the curve, close enough off it for a one-pixel ramp.
            var q = p - center;
            var k0 = (q / r).Length();
            var k1 = (q / r2).Length();
            return k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1f) / k1;
        }, Box.Around(center, rx, ry));
    }

    public static Shape RoundRect(Vector2 center, Vector2 halfSize, float radius)
    {
        var inner = halfSize - new Vector2(radius);
        return new Shape(p =>
        {
            var q = Vector2.Abs(p - center) - inner;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        }, Box.Around(center, halfSize.X, halfSize.Y));
    }

    /// <summary>A limb: a segment swept by a radius that changes from <paramref name="ra"/> at a to <paramref name="rb"/> at b.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float ra, float rb)
    {
        var ba = b - a;
        var l2 = MathF.Max(ba.LengthSquared(), 1e-6f);
        return new Shape(p =>
        {
            var t = Math.Clamp(Vector2.Dot(p - a, ba) / l2, 0f, 1f);
            return Vector2.Distance(p, a + ba * t) - (ra + (rb - ra) * t);
        }, Box.Around(a, ra, ra).Union(Box.Around(b, rb, rb)));
    }

    /// <summary>A closed polygon, grown by <paramref name="round"/> so its corners come out rounded.</summary>
    public static Shape Polygon(IReadOnlyList<Vector2> points, float round = 0f)
    {
        var v = points.ToArray();
        var box = Box.Of(v).Grow(round);
        return new Shape(p => PolygonDistance(v, p) - round, box);
    }

    /// <summary>A line of the given width through the points, with round ends (brows, smiles, seams).</summary>
    public static Shape Stroke(IReadOnlyList<Vector2> points, float width)
    {
        var v = points.ToArray();
        var half = width * 0.5f;
        return new Shape(p =>
        {
            var best = float.MaxValue;
            for (var i = 0; i + 1 < v.Length; i++)
                best = MathF.Min(best, SegmentDistance(p, v[i], v[i + 1]));
            return best - half;
        }, Box.Of(v).Grow(half));
    }

    /// <summary>Points on a quadratic curve from a through control c to b, for strokes and outlines.</summary>
    public static Vector2[] Curve(Vector2 a, Vector2 c, Vector2 b, int segments = 12)
    {
        var result = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var t = i / (float)segments;
            var u = 1f - t;
            result[i] = u * u * a + 2f * u * t * c + t * t * b;
        }

        return result;
    }

    public Shape Union(Shape other) =>
        new(p => MathF.Min(Distance(p), other.Distance(p)), Bounds.Union(other.Bounds));

    public Shape Intersect(Shape other) =>
        new(p => MathF.Max(Distance(p), other.Distance(p)), Bounds.Intersect(other.Bounds));

    public Shape Subtract(Shape other) =>
        new(p => MathF.Max(Distance(p), -other.Distance(p)), Bounds);

    /// <summary>The shape grown (positive) or shrunk (negative) by a distance: outlines and insets.</summary>
    public Shape Grow(float amount) => new(p => Distance(p) - amount, Bounds.Grow(MathF.Max(amount, 0f)));

    /// <summary>The shape mirrored about the vertical line x = <paramref name="axis"/>.</summary>
    public Shape MirrorX(float axis = 0f) =>
        new(p => Distance(new Vector2(2f * axis - p.X, p.Y)), Bounds.MirrorX(axis));

    public Shape Move(Vector2 offset) => new(p => Distance(p - offset), Bounds.Move(offset));

    /// <summary>The shape turned by <paramref name="radians"/> (clockwise on screen, y pointing down) about a pivot.</summary>
    public Shape Rotate(float radians, Vector2 pivot)
    {
        var back = Matrix3x2.CreateRotation(-radians, pivot);
        var forth = Matrix3x2.CreateRotation(radians, pivot);
        return new Shape(p => Distance(Vector2.Transform(p, back)), Bounds.Transform(forth));
    }

    public static Shape UnionAll(params Shape[] shapes)
    {
        var result = shapes[0];
        for (var i = 1; i < shapes.Length; i++)
            result = result.Union(shapes[i]);
        return result;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ba = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ba) / MathF.Max(ba.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ba * t);
    }

    private static float PolygonDistance(Vector2[] v, Vector2 p)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-6f), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            // Even-odd crossing test for the sign.
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }

        return (inside ? -1f : 1f) * MathF.Sqrt(d);
    }
}
