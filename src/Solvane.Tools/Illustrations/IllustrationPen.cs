using System.Numerics;
using Solvane.Tools.Icons;
using Solvane.Tools.Imaging;

namespace Solvane.Tools.Illustrations;

/// <summary>
/// Draws one catalogue picture in its own 0..100 units: the few shapes every motif is made of, and the props that
/// several motifs share (a clock, a house, a heart, a screen). Angles are in degrees, clockwise from the right.
/// </summary>
public sealed class IllustrationPen(VectorCanvas canvas)
{
    public static readonly Rgba Ink = Rgba.Hex("#1B2233");
    public static readonly Rgba Panel = Rgba.Hex("#263047");
    public static readonly Rgba Raised = Rgba.Hex("#34405C");
    public static readonly Rgba Slate = Rgba.Hex("#6B7489");
    public static readonly Rgba Grey = Rgba.Hex("#AAB4C8");
    public static readonly Rgba White = Rgba.Hex("#F5F7FA");
    public static readonly Rgba Gold = Rgba.Hex("#F2B233");
    public static readonly Rgba Yellow = Rgba.Hex("#FFD45C");
    public static readonly Rgba Orange = Rgba.Hex("#F29D38");
    public static readonly Rgba Red = Rgba.Hex("#E5534B");
    public static readonly Rgba Pink = Rgba.Hex("#F06FA4");
    public static readonly Rgba Blue = Rgba.Hex("#4FA3F7");
    public static readonly Rgba Cyan = Rgba.Hex("#53D1E0");
    public static readonly Rgba Green = Rgba.Hex("#4CC38A");
    public static readonly Rgba Lime = Rgba.Hex("#6BD17A");

    /// <summary>The tile under every motif: the card's panel tinted by the entry's tone, a lighter disc in the middle.</summary>
    public void Tile(Rgba tone)
    {
        Box(0, 0, 100, 100, 14, Palette.Mix(Panel, tone, 0.35f));
        Dot(50, 50, 40, Palette.Mix(Panel, tone, 0.55f));
    }

    public void Box(float x0, float y0, float x1, float y1, float radius, Rgba color) =>
        canvas.Fill(new VectorPath().RoundedRect(x0, y0, x1, y1, radius), color);

    public void Dot(float cx, float cy, float radius, Rgba color) => canvas.Fill(new VectorPath().Circle(cx, cy, radius), color);

    public void Oval(float cx, float cy, float rx, float ry, Rgba color) => canvas.Fill(new VectorPath().Ellipse(cx, cy, rx, ry), color);

    /// <summary>An ellipse's band, <paramref name="width"/> wide inside its radii.</summary>
    public void OvalRing(float cx, float cy, float rx, float ry, float width, Rgba color) =>
        canvas.Fill(new VectorPath().Ellipse(cx, cy, rx, ry).Ellipse(cx, cy, rx - width, ry - width, hole: true), color);

    /// <summary>A circle's band, <paramref name="width"/> wide inside the radius.</summary>
    public void Ring(float cx, float cy, float radius, float width, Rgba color) =>
        canvas.Fill(new VectorPath().Circle(cx, cy, radius).Circle(cx, cy, radius - width, hole: true), color);

    /// <summary>A filled polygon through x, y pairs, its corners rounded by <paramref name="radius"/>.</summary>
    public void Shape(Rgba color, float radius, params float[] xy) => canvas.Fill(new VectorPath().Polygon(Points(xy), radius), color);

    /// <summary>A round-capped line through x, y pairs.</summary>
    public void Line(Rgba color, float width, params float[] xy) => canvas.Fill(new VectorPath().Stroke(Points(xy), width), color);

    public void Arc(float cx, float cy, float radius, float from, float to, float width, Rgba color) =>
        canvas.Fill(new VectorPath().StrokeArc(cx, cy, radius, Rad(from), Rad(to), width), color);

    /// <summary>A filled slice of a circle from one angle to the other.</summary>
    public void Wedge(float cx, float cy, float radius, float from, float to, Rgba color)
    {
        var points = VectorPath.Arc(cx, cy, radius, Rad(from), Rad(to), 32).ToList();
        points.Add(new Vector2(cx, cy));
        canvas.Fill(new VectorPath().Polygon(points), color);
    }

    public void Star(float cx, float cy, float outer, float inner, int points, Rgba color) =>
        canvas.Fill(new VectorPath().Star(cx, cy, outer, inner, points, 0.8f), color);

    /// <summary>A heart of about <paramref name="size"/> across, its dip at (cx, cy - size / 4).</summary>
    public void Heart(float cx, float cy, float size, Rgba color)
    {
        var s = size / 2;
        canvas.Fill(new VectorPath()
            .MoveTo(cx, cy + s * 0.95f)
            .CubicTo(cx - s * 1.3f, cy + s * 0.05f, cx - s * 1.05f, cy - s * 1.05f, cx, cy - s * 0.45f)
            .CubicTo(cx + s * 1.05f, cy - s * 1.05f, cx + s * 1.3f, cy + s * 0.05f, cx, cy + s * 0.95f)
            .Close(), color);
    }

    /// <summary>A clock face with its hands at the given hour and minute.</summary>
    public void Clock(float cx, float cy, float radius, float hour, float minute, Rgba rim)
    {
        Dot(cx, cy, radius, rim);
        Dot(cx, cy, radius * 0.8f, White);
        for (var i = 0; i < 12; i += 3)
            Dot(cx + radius * 0.64f * MathF.Cos(Rad(i * 30)), cy + radius * 0.64f * MathF.Sin(Rad(i * 30)), radius * 0.07f, Slate);
        Hand(cx, cy, radius * 0.42f, hour * 30 - 90, radius * 0.12f);
        Hand(cx, cy, radius * 0.6f, minute * 6 - 90, radius * 0.08f);
        Dot(cx, cy, radius * 0.1f, Red);
    }

    /// <summary>A house front: walls, a pitched roof, a door and one window.</summary>
    public void House(float x, float bottom, float width, Rgba wall, Rgba roof)
    {
        var height = width * 0.7f;
        Box(x, bottom - height, x + width, bottom, 2, wall);
        Shape(roof, 1.5f, x - width * 0.1f, bottom - height + 1, x + width / 2, bottom - height - width * 0.45f, x + width * 1.1f, bottom - height + 1);
        Box(x + width * 0.16f, bottom - height * 0.55f, x + width * 0.4f, bottom, 1.5f, Ink);
        Box(x + width * 0.56f, bottom - height * 0.7f, x + width * 0.84f, bottom - height * 0.35f, 1.5f, Yellow);
    }

    /// <summary>A screen in a frame on a small foot; <paramref name="picture"/> fills the glass.</summary>
    public void Screen(float x0, float y0, float x1, float y1, Rgba frame, Rgba glass)
    {
        Box(x0, y0, x1, y1, 5, frame);
        Box(x0 + 5, y0 + 5, x1 - 5, y1 - 5, 3, glass);
    }

    /// <summary>A round disc with its hole and a shine (the home-video discs).</summary>
    public void Disc(float cx, float cy, float radius, Rgba face, Rgba shine)
    {
        Dot(cx, cy, radius, face);
        Wedge(cx, cy, radius * 0.85f, 200, 250, shine);
        Wedge(cx, cy, radius * 0.85f, 20, 70, shine);
        Dot(cx, cy, radius * 0.28f, Grey);
        Dot(cx, cy, radius * 0.12f, Ink);
    }

    /// <summary>A person's bust: a head over rounded shoulders.</summary>
    public void Person(float cx, float bottom, float size, Rgba color)
    {
        Dot(cx, bottom - size * 0.78f, size * 0.22f, color);
        Shape(color, size * 0.2f, cx - size * 0.38f, bottom, cx - size * 0.3f, bottom - size * 0.48f, cx + size * 0.3f, bottom - size * 0.48f, cx + size * 0.38f, bottom);
    }

    /// <summary>Two eyes looking out, white with dark pupils, or glowing when <paramref name="glow"/> is given.</summary>
    public void Eyes(float cx, float cy, float spacing, float size, Rgba? glow = null)
    {
        foreach (var x in new[] { cx - spacing / 2, cx + spacing / 2 })
        {
            Oval(x, cy, size, size * 0.8f, glow ?? White);
            Dot(x, cy + size * 0.1f, size * 0.45f, glow is null ? Ink : Palette.Mix(glow.Value, Ink, 0.5f));
        }
    }

    private void Hand(float cx, float cy, float length, float angle, float width) =>
        Line(Ink, width, cx, cy, cx + length * MathF.Cos(Rad(angle)), cy + length * MathF.Sin(Rad(angle)));

    private static float Rad(float degrees) => degrees * MathF.PI / 180f;

    private static Vector2[] Points(float[] xy)
    {
        if (xy.Length % 2 != 0)
            throw new ArgumentException("Points come in x, y pairs.", nameof(xy));
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
            points[i] = new Vector2(xy[i * 2], xy[i * 2 + 1]);
        return points;
    }
}
