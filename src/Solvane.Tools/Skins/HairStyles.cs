/*
 * Builds a head's hair as uncoloured vector shapes, worked out only from the style, the body
 * measures and the view. SkinPainter.PaintHead stacks the results: Behind goes under the ears and
 * face, then Over, Shine, Details and Band go on top. Shine and the curls in Details call Over
 * again and clip to it, so a changed hair outline also moves their limits. Y runs down, so
 * negative offsets from the face centre go up.
 */
using System.Numerics;
using Solvane.Tools.Imaging;

namespace Solvane.Tools.Skins;

/// <summary>
/// Hair shapes in head coordinates (the neck joint at 0, 0). "Behind" lies under the face (long hair, volume);
/// "over" lies on top of it (the hairline in front, the whole back of the head from behind).
/// </summary>
public static class HairStyles
{
    /// <summary>
    /// Null means nothing lies under the face, as for the short styles and for a ponytail seen from
    /// behind, whose tail Over draws. In front the tail shows beside the head, turned about its own
    /// centre so that the rotation does not shift it.
    /// </summary>
    public static Shape? Behind(HairStyle style, BodyMeasures m, bool front)
    {
        var c = m.FaceCenter;
        var (hx, hy) = (m.FaceHalfSize.X, m.FaceHalfSize.Y);
        return style switch
        {
            HairStyle.LongStraight => Shape.RoundRect(c + new Vector2(0, 14), new Vector2(hx + 9, hy + 30), 30),
            HairStyle.AfroPuff => Cloud(c + new Vector2(0, -20), 50, 26, 10),
            HairStyle.Bob => Shape.RoundRect(c + new Vector2(0, 2), new Vector2(hx + 12, hy + 12), 30)
                .Intersect(BodyShapes.Above(c.Y + 44)),
            HairStyle.Ponytail when front => Shape.Ellipse(c + new Vector2(hx + 4, -26), 13, 22)
                .Rotate(0.5f, c + new Vector2(hx + 4, -26)),
            _ => null,
        };
    }

    /// <summary>
    /// Both switches end in a non-null default, and Shine and Details depend on that when they
    /// dereference the result with "!"; an arm returning null would break them.
    /// </summary>
    public static Shape? Over(HairStyle style, BodyMeasures m, bool front)
    {
        var c = m.FaceCenter;
        var (hx, hy) = (m.FaceHalfSize.X, m.FaceHalfSize.Y);
        var face = BodyShapes.Face(m);
        // The ellipse is as tall as the face but sits 14 higher, so hair rises above the head; the
        // cut 20 above the centre keeps it off the eyes.
        var cap = Shape.Ellipse(c + new Vector2(0, -14), hx + 5, hy).Intersect(BodyShapes.Above(c.Y - 20));
        if (!front)
        {
            // From behind, short hair covers the head down to a nape line that dips in the middle.
            var nape = face.Grow(4).Intersect(Shape.Ellipse(c + new Vector2(0, -hy * 0.3f), hx + 30, hy * 1.12f));
            return style switch
            {
                HairStyle.LongStraight => Shape.RoundRect(c + new Vector2(0, 20), new Vector2(hx + 9, hy + 36), 30),
                HairStyle.AfroPuff => Cloud(c + new Vector2(0, -20), 50, 26, 10),
                HairStyle.Bob => Shape.RoundRect(c + new Vector2(0, 2), new Vector2(hx + 12, hy + 12), 30)
                    .Intersect(BodyShapes.Above(c.Y + 44)),
                HairStyle.CurlyCrop => nape.Union(Bumps(m, 160, 380, 12, 11)),
                HairStyle.Ponytail => nape.Union(Shape.Capsule(c + new Vector2(0, -10), c + new Vector2(2, 58), 15, 7)),
                _ => nape,
            };
        }

        // In the Buzz arm the subtracted ellipse peaks 4 + 28 = 32 above the face centre and is 7
        // narrower than the face on each side, which leaves hair above the arch and thin strips at
        // the temples.
        return style switch
        {
            HairStyle.SidePart => cap
                .Union(Shape.Ellipse(c + new Vector2(-10, -34), hx * 0.8f, 16).Rotate(-0.22f, c + new Vector2(-10, -34)))
                .Union(Sideburns(m, 12)),
            HairStyle.CurlyCrop => cap.Union(Bumps(m, 195, 345, 8, 12)).Union(Sideburns(m, 8)),
            HairStyle.Quiff => cap
                .Union(Shape.Ellipse(c + new Vector2(8, -hy - 4), hx * 0.72f, 19).Rotate(-0.28f, c + new Vector2(8, -hy - 4)))
                .Union(Sideburns(m, 16)),
            // A hairline arching up over the forehead and down to the temples.
            HairStyle.Buzz => face.Grow(3).Intersect(BodyShapes.Above(c.Y - 10)).Subtract(Shape.Ellipse(c + new Vector2(0, -4), hx - 7, 28)),
            HairStyle.LongStraight => cap
                .Union(Shape.Ellipse(c + new Vector2(-(hx + 1), 14), 10, hy + 4))
                .Union(Shape.Ellipse(c + new Vector2(hx + 1, 14), 10, hy + 4))
                .Union(Shape.Ellipse(c + new Vector2(-16, -34), 26, 14).Rotate(0.35f, c + new Vector2(-16, -34)))
                .Union(Shape.Ellipse(c + new Vector2(16, -34), 26, 14).Rotate(-0.35f, c + new Vector2(16, -34))),
            HairStyle.AfroPuff => face.Grow(3).Intersect(BodyShapes.Above(c.Y - 24)),
            HairStyle.Bob => Shape.RoundRect(c + new Vector2(0, -hy + 10), new Vector2(hx + 3, 22), 16)
                .Union(Shape.Ellipse(c + new Vector2(-(hx + 1), 8), 12, hy - 6).Intersect(BodyShapes.Above(c.Y + 44)))
                .Union(Shape.Ellipse(c + new Vector2(hx + 1, 8), 12, hy - 6).Intersect(BodyShapes.Above(c.Y + 44))),
            HairStyle.Ponytail => cap,
            _ => cap,
        };
    }

    /// <summary>A soft highlight on top of the hair.</summary>
    public static Shape? Shine(HairStyle style, BodyMeasures m, bool front)
    {
        // Since top - c.Y is minus the face's half height, the curve follows the top of the face.
        // Clipping to the hair shrunk by 4 keeps the highlight clear of the outline.
        var c = m.FaceCenter;
        var top = c.Y - m.FaceHalfSize.Y;
        return style switch
        {
            HairStyle.CurlyCrop or HairStyle.AfroPuff or HairStyle.Buzz => null,
            _ => Shape.Stroke(Shape.Curve(c + new Vector2(-26, top - c.Y + 12), c + new Vector2(-14, top - c.Y), c + new Vector2(4, top - c.Y + 2), 8), 5f)
                .Intersect(Over(style, m, front)!.Grow(-4)),
        };
    }

    /// <summary>Lines and dots in a darker shade: the parting, curls, the ponytail's strands.</summary>
    public static IEnumerable<Shape> Details(HairStyle style, BodyMeasures m, bool front)
    {
        var c = m.FaceCenter;
        var top = c.Y - m.FaceHalfSize.Y;
        switch (style)
        {
            case HairStyle.SidePart when front:
                yield return Shape.Stroke(Shape.Curve(c + new Vector2(18, top - c.Y + 2), c + new Vector2(16, top - c.Y + 12), c + new Vector2(20, top - c.Y + 24), 6), 2.5f);
                break;
            // The "when front" guard covers both styles of the pattern, so their back views reach
            // the later cases.
            case HairStyle.LongStraight or HairStyle.Ponytail when front:
                yield return Shape.Stroke([c + new Vector2(0, top - c.Y - 3), c + new Vector2(0, top - c.Y + 16)], 2.5f);
                break;
            case HairStyle.CurlyCrop or HairStyle.AfroPuff:
                var area = Over(style, m, front)!.Grow(-6);
                for (var i = 0; i < 18; i++)
                {
                    // A fixed scatter (golden angle) so every run places the curls alike.
                    var angle = i * 2.39996f;
                    // The square root spaces the curls evenly over the area. The last one, i = 17,
                    // lies about 58 out for the puff and 40 for the crop; whatever falls outside
                    // the shrunken hair is clipped away.
                    var radius = 8f + 5.5f * MathF.Sqrt(i) * (style == HairStyle.AfroPuff ? 2.2f : 1.4f);
                    var center = c + new Vector2(0, style == HairStyle.AfroPuff ? -20 : -34) + new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.8f) * radius;
                    yield return Shape.Stroke(Shape.Curve(center + new Vector2(-3, 1), center + new Vector2(0, -3), center + new Vector2(3, 1), 4), 2f).Intersect(area);
                }

                break;
            case HairStyle.LongStraight when !front:
                // Four strands, at -24, -8, 8 and 24; the factor 1.1 fans them out, so 24 ends at
                // 26.4.
                for (var x = -24; x <= 24; x += 16)
                    yield return Shape.Stroke([c + new Vector2(x, 10), c + new Vector2(x * 1.1f, 60)], 2.5f);
                break;
            case HairStyle.Ponytail when !front:
                yield return Shape.Stroke([c + new Vector2(0, 6), c + new Vector2(1, 50)], 2.5f);
                break;
        }
    }

    /// <summary>A headband or hair tie in a bright accent, when the style has one.</summary>
    public static Shape? Band(HairStyle style, BodyMeasures m, bool front)
    {
        var c = m.FaceCenter;
        // The puff's band is a strip from 36 to 26 above the face centre, just over the front
        // hairline's cut at 24.
        return style switch
        {
            HairStyle.AfroPuff => BodyShapes.Face(m).Grow(5).Intersect(BodyShapes.Below(c.Y - 36)).Intersect(BodyShapes.Above(c.Y - 26)),
            HairStyle.Ponytail when !front => Shape.RoundRect(c + new Vector2(0, -8), new Vector2(9, 5), 4),
            _ => null,
        };
    }

    /// <summary>
    /// Each strip starts 28 above the face centre, overlapping the cap by 8 so the union has no
    /// gap, and ends at length - 20: 12 stops 8 above the centre. The x positions leave out c.X, so
    /// they count on a face centred on x = 0.
    /// </summary>
    private static Shape Sideburns(BodyMeasures m, float length)
    {
        var c = m.FaceCenter;
        var x = m.FaceHalfSize.X - 3;
        var top = c.Y - 24;
        return Shape.RoundRect(new Vector2(-x, top + length / 2), new Vector2(4.5f, length / 2 + 4), 4)
            .Union(Shape.RoundRect(new Vector2(x, top + length / 2), new Vector2(4.5f, length / 2 + 4), 4))
            .Intersect(BodyShapes.Face(m).Grow(2));
    }

    /// <summary>Round tufts along the top of the head, from one angle to another (degrees, 270 is straight up).</summary>
    private static Shape Bumps(BodyMeasures m, float fromDegrees, float toDegrees, int count, float radius)
    {
        var c = m.FaceCenter + new Vector2(0, -6);
        var shapes = new Shape[count];
        for (var i = 0; i < count; i++)
        {
            // Both end angles get a tuft, so count must be at least 2; 160 to 380 with 12 tufts
            // steps by 20 degrees.
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / (count - 1)) * MathF.PI / 180f;
            shapes[i] = Shape.Circle(c + new Vector2(MathF.Cos(a) * (m.FaceHalfSize.X - 4), MathF.Sin(a) * (m.FaceHalfSize.Y - 4)), radius);
        }

        // A range past 360 wraps down the sides of the head, so its tufts may reach 30 below the
        // centre; others stop 14 above it, off the face.
        return Shape.UnionAll(shapes).Intersect(BodyShapes.Above(m.FaceCenter.Y + (toDegrees > 360 ? 30 : -14)));
    }

    /// <summary>
    /// A disc ringed by puffs whose centres sit inside its rim, so they merge with it: radius 50
    /// and puff 26 put them at 40.9, and the outline reaches 66.9.
    /// </summary>
    private static Shape Cloud(Vector2 center, float radius, float puff, int count)
    {
        var shapes = new Shape[count + 1];
        shapes[0] = Shape.Circle(center, radius);
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            shapes[i + 1] = Shape.Circle(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (radius - puff * 0.35f), puff);
        }

        return Shape.UnionAll(shapes);
    }
}
