/*
 * Fills window views back to front, so ground and distant rows go first and whatever is filled
 * later covers them. Each public method turns its rectangle into a height, sets ground and skyline
 * as fractions of it, then steps along world x in fixed cells that start on a multiple of the cell
 * width from Floor. Hash and Wrap derive heights and colours from x alone, with no random state.
 * Shapes in the first and last cells can overrun the rectangle, and no method here trims them.
 * Apart from the lower part of Skyline, no sky is painted, so the canvas shows through there.
 */
using Solvane.Tools.Icons;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>
/// What the windows look out on, drawn into a rectangle (x0, y0) to (x1, y1) in world units and laid out from
/// world x, so the panes of one wall show one continuous view: the suburb of the garage, a street of low shops, the
/// town, the city's towers, and last the studio's own lot.
/// </summary>
public static class Views
{
    /// <summary>
    /// The paler blue goes on the back row of towers and the stronger one on the row filled over
    /// it, which gives depth without outlines.
    /// </summary>
    private static readonly Rgba Far = Rgba.Hex("#A9C7E8");
    private static readonly Rgba Near = Rgba.Hex("#7FA6D6");

    public static void Suburb(RoomCanvas c, float x0, float y0, float x1, float y1)
    {
        // Only the ground line and the clouds scale with the height; houses and fence keep world
        // sizes, so a taller window shows more sky, not bigger houses.
        var h = y1 - y0;
        var ground = y0 + h * 0.22f;
        c.Fill(c.Rect(x0, y0, x1, ground), RoomColors.Grass);
        // Flooring goes down, not towards zero: an x0 of -1 starts at -1.8, whereas -0.9 would
        // already lie right of the edge. House, roof and tree together span x + 0.15 to x + 0.88,
        // inside the 0.9 cell.
        for (var x = Floor(x0, 0.9f); x < x1; x += 0.9f)
        {
            var hx = x + 0.2f;
            c.Fill(c.Rect(hx, ground, hx + 0.42f, ground + 0.26f), Wrap(x, [RoomColors.Paper, Rgba.Hex("#F7D9C4"), Rgba.Hex("#D8E7F5")]));
            c.Fill(c.Poly(0f, hx - 0.05f, ground + 0.26f, hx + 0.47f, ground + 0.26f, hx + 0.21f, ground + 0.42f), RoomColors.Red);
            c.Fill(c.Rect(hx + 0.08f, ground + 0.08f, hx + 0.16f, ground + 0.17f), RoomColors.Cyan);
            c.Fill(c.Circle(x + 0.75f, ground + 0.2f, 0.13f), RoomColors.Leaf);
            c.Fill(c.Rect(x + 0.74f, ground, x + 0.77f, ground + 0.1f), RoomColors.WoodDark);
        }

        // The fence comes after the houses so that it stands in front of them.
        c.Fill(c.Rect(x0, ground - 0.02f, x1, ground + 0.07f), RoomColors.White.WithAlpha(0.85f));
        for (var x = Floor(x0, 0.08f); x < x1; x += 0.08f)
            c.Fill(c.Rect(x, ground - 0.02f, x + 0.025f, ground + 0.11f), RoomColors.White);
        Clouds(c, x0, y0 + h * 0.78f, x1);
    }

    public static void Street(RoomCanvas c, float x0, float y0, float x1, float y1)
    {
        var h = y1 - y0;
        var ground = y0 + h * 0.15f;
        c.Fill(c.Rect(x0, y0, x1, ground), RoomColors.GreyDark);
        for (var x = Floor(x0, 0.55f); x < x1; x += 0.55f)
        {
            // Hash gives 0 to 1, so shops are 0.45 to 0.8 tall.
            var bh = 0.45f + Hash(x) * 0.35f;
            c.Fill(c.Rect(x, ground, x + 0.5f, ground + bh), Wrap(x, [Rgba.Hex("#F3C98B"), Rgba.Hex("#E89B7D"), Rgba.Hex("#C9D7EC"), Rgba.Hex("#F5E2B8")]));
            // The shifted x draws another hash, so the shop front's colour doesn't follow the
            // wall's.
            c.Fill(c.Rect(x + 0.05f, ground, x + 0.45f, ground + 0.16f), Wrap(x + 0.2f, [RoomColors.Red, RoomColors.Blue, RoomColors.Green]));
            for (var row = 0; row < 2; row++)
            {
                for (var col = 0; col < 3; col++)
                    c.Fill(c.Rect(x + 0.07f + col * 0.14f, ground + 0.24f + row * 0.14f, x + 0.15f + col * 0.14f, ground + 0.32f + row * 0.14f), RoomColors.Cyan);
            }
        }

        Clouds(c, x0, y0 + h * 0.82f, x1);
    }

    public static void City(RoomCanvas c, float x0, float y0, float x1, float y1)
    {
        var h = y1 - y0;
        // Back towers reach 0.4 to 0.75 of the height and front ones 0.25 to 0.6, so the back row
        // tends to show above. Adding 3 to x keeps the two rows' heights unrelated.
        for (var x = Floor(x0, 0.32f); x < x1; x += 0.32f)
            c.Fill(c.Rect(x, y0, x + 0.3f, y0 + h * (0.4f + Hash(x + 3f) * 0.35f)), Far);
        for (var x = Floor(x0 + 0.15f, 0.45f); x < x1; x += 0.45f)
        {
            var top = y0 + h * (0.25f + Hash(x) * 0.35f);
            c.Fill(c.Rect(x, y0, x + 0.36f, top), Near);
            // Stopping 0.08 below the top leaves a strip of wall over the last 0.07 tall window.
            for (var wy = y0 + 0.08f; wy < top - 0.08f; wy += 0.14f)
            {
                c.Fill(c.Rect(x + 0.06f, wy, x + 0.14f, wy + 0.07f), RoomColors.White.WithAlpha(0.7f));
                c.Fill(c.Rect(x + 0.22f, wy, x + 0.3f, wy + 0.07f), RoomColors.White.WithAlpha(0.7f));
            }
        }

        Clouds(c, x0, y0 + h * 0.85f, x1);
    }

    public static void Skyline(RoomCanvas c, float x0, float y0, float x1, float y1)
    {
        var h = y1 - y0;
        c.Fill(c.Rect(x0, y0, x1, y0 + h * 0.55f), RoomColors.Sky);
        for (var x = Floor(x0, 0.36f); x < x1; x += 0.36f)
        {
            var top = y0 + h * (0.45f + Hash(x + 1f) * 0.45f);
            c.Fill(c.Rect(x, y0, x + 0.3f, top), Far);
            // A separate hash picks the towers with a spire, so having one doesn't depend on
            // height.
            if (Hash(x + 7f) > 0.6f)
                c.Fill(c.Poly(0f, x, top, x + 0.3f, top, x + 0.15f, top + 0.18f), Far);
        }

        for (var x = Floor(x0 + 0.2f, 0.6f); x < x1; x += 0.6f)
        {
            var top = y0 + h * (0.35f + Hash(x) * 0.4f);
            c.Fill(c.Rect(x, y0, x + 0.42f, top), Near);
            for (var wy = y0 + 0.06f; wy < top - 0.05f; wy += 0.11f)
                c.Fill(c.Rect(x + 0.04f, wy, x + 0.38f, wy + 0.05f), RoomColors.Cyan.WithAlpha(0.55f));
        }
    }

    /// <summary>The lot: sound stages with their rounded roofs, a water tower with the star and palms, under a clear sky.</summary>
    public static void Lot(RoomCanvas c, float x0, float y0, float x1, float y1)
    {
        var h = y1 - y0;
        var ground = y0 + h * 0.12f;
        c.Fill(c.Poly(0f, x0, ground, x0, ground + h * 0.3f, x0 + (x1 - x0) * 0.3f, ground + h * 0.42f, x0 + (x1 - x0) * 0.65f, ground + h * 0.28f, x1, ground + h * 0.38f, x1, ground), Rgba.Hex("#B9D98F"));
        c.Fill(c.Rect(x0, y0, x1, ground), Rgba.Hex("#D9C9A8"));
        for (var x = Floor(x0, 1.3f); x < x1; x += 1.3f)
        {
            var sx = x + 0.1f;
            c.Fill(c.Rect(sx, ground, sx + 0.9f, ground + 0.5f), RoomColors.Blue);
            // The ellipse is centred on the wall's top edge; its lower half merges into the same
            // blue and only the dome shows.
            c.Fill(c.Ellipse(sx + 0.45f, ground + 0.5f, 0.45f, 0.16f), RoomColors.Blue);
            c.Fill(c.Rect(sx + 0.3f, ground, sx + 0.6f, ground + 0.3f), RoomColors.Night);
            c.Fill(c.Rect(sx + 0.05f, ground + 0.4f, sx + 0.85f, ground + 0.43f), RoomColors.White.WithAlpha(0.6f));
            c.Fill(c.Circle(sx + 0.45f, ground + 0.56f, 0.07f), RoomColors.White);
            c.Fill(c.Poly(0f, WallProps.Star(sx + 0.45f, ground + 0.56f, 0.055f, 0.025f)), RoomColors.Gold);
            var px = x + 1.15f;
            c.Fill(c.Line(0.03f, px, ground, px + 0.03f, ground + 0.55f), RoomColors.WoodDark);
            for (var i = 0; i < 5; i++)
            {
                // Five fronds at 18, 54, 90, 126 and 162 degrees. The outer tips end near ground +
                // 0.525, below their root at 0.56, so they droop, while the middle one rises to
                // 0.58.
                var a = MathF.PI * (0.1f + i * 0.2f);
                c.Fill(c.Capsule(px + 0.03f, ground + 0.56f, px + 0.03f + MathF.Cos(a) * 0.2f, ground + 0.5f + MathF.Sin(a) * 0.08f, 0.025f, 0.01f), RoomColors.Leaf);
            }
        }

        Clouds(c, x0, y0 + h * 0.86f, x1);
    }

    private static void Clouds(RoomCanvas c, float x0, float y, float x1)
    {
        for (var x = Floor(x0, 1.7f); x < x1; x += 1.7f)
        {
            var cx = x + 0.6f;
            var cy = y + Hash(x) * 0.12f;
            // The circles are joined before filling; filled singly, the translucent white would be
            // denser where they overlap.
            c.Fill(c.Circle(cx, cy, 0.09f).Union(c.Circle(cx + 0.11f, cy + 0.04f, 0.11f)).Union(c.Circle(cx + 0.23f, cy, 0.08f)), RoomColors.White.WithAlpha(0.9f));
        }
    }

    /// <summary>The grid line at or before x, so every window on the wall cuts the same view.</summary>
    private static float Floor(float x, float step) => MathF.Floor(x / step) * step;

    /// <summary>
    /// Keeps the fractional part of a strongly scaled sine: equal x gives an equal value, while
    /// neighbouring cells look unrelated.
    /// </summary>
    private static float Hash(float x)
    {
        var v = MathF.Sin(x * 12.9898f + 4.1f) * 43758.547f;
        return v - MathF.Floor(v);
    }

    /// <summary>
    /// With four colours a hash of 0.6 gives 2.4, so index 2. The remainder keeps the index in
    /// range should the hash round up to 1; the array must not be empty.
    /// </summary>
    private static Rgba Wrap(float x, Rgba[] colors) => colors[(int)(Hash(x + 0.5f) * colors.Length) % colors.Length];
}
