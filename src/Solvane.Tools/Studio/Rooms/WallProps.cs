/*
 * Paints the furnishings of a room's walls and ceiling straight onto a RoomCanvas, with y growing
 * upward. The methods keep no state, so what ends up in front depends on the order of the calls:
 * shadows and glows go down before the bodies they belong to, and small details come after.
 * Poster, Neon and Emblem take their star outlines from Star, while Window and Shelf hand part of
 * the work to a callback that paints the view or the things on the shelf.
 */
using Solvane.Tools.Icons;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>What hangs on the walls and from the ceiling: windows with their views, posters, shelves, boards, lamps.</summary>
public static class WallProps
{
    /// <summary>A window: its view inside, then the frame, the panes' bars and a sill.</summary>
    public static void Window(RoomCanvas c, float x0, float y0, float x1, float y1, Rgba frame, int columns, int rows, Action<RoomCanvas, float, float, float, float> view)
    {
        // The clip holds only inside this block, so the view cannot spill past the glass; the
        // frame and sill lie outside that rectangle and are painted after it ends.
        using (c.Clip(c.Rect(x0, y0, x1, y1)))
        {
            c.Fill(c.Rect(x0, y0, x1, y1), RoomColors.Sky);
            view(c, x0, y0, x1, y1);
            // A pale glare across the glass.
            c.Fill(c.Poly(0f, x0 + (x1 - x0) * 0.15f, y0, x0 + (x1 - x0) * 0.35f, y0, x0 + (x1 - x0) * 0.6f, y1, x0 + (x1 - x0) * 0.4f, y1), new Rgba(1f, 1f, 1f, 0.14f));
        }

        var bar = 0.022f;
        var ring = c.Rect(x0 - bar, y0 - bar, x1 + bar, y1 + bar, 0.01f).Subtract(c.Rect(x0, y0, x1, y1));
        c.Outlined(ring, frame);
        // Starts at 1 and stops before columns, because the ring already closes both sides: 3
        // columns give bars at one and two thirds of the width, 1 column gives none.
        for (var i = 1; i < columns; i++)
        {
            var x = x0 + (x1 - x0) * i / columns;
            c.Fill(c.Rect(x - bar / 2f, y0, x + bar / 2f, y1), frame);
        }

        for (var i = 1; i < rows; i++)
        {
            var y = y0 + (y1 - y0) * i / rows;
            c.Fill(c.Rect(x0, y - bar / 2f, x1, y + bar / 2f), frame);
        }

        // The sill runs from 0.0484 to 0.0132 below the glass, so, painted last, it laps over the
        // ring, which reaches 0.022 down.
        c.Outlined(c.Rect(x0 - bar * 2.2f, y0 - bar * 2.2f, x1 + bar * 2.2f, y0 - bar * 0.6f, 0.008f), RoomColors.Lighter(frame, 0.15f));
    }

    /// <summary>A film poster in a frame: a bold shape on a bright ground, a title band below (no words).</summary>
    public static void Poster(RoomCanvas c, float x, float y, float width, float height, int design, Rgba? frame = null)
    {
        Rgba[] grounds = [RoomColors.Red, RoomColors.Blue, RoomColors.Purple, RoomColors.Orange, RoomColors.Green, RoomColors.Pink, RoomColors.Night];
        // Seven grounds against six pictures let a pair repeat only after 42 designs: 0 is a star
        // on red, 7 a rocket on red. The design must be zero or more, since % keeps the sign and a
        // negative index throws.
        var ground = grounds[design % grounds.Length];
        var (x0, y0, x1, y1) = (x - width / 2f, y, x + width / 2f, y + height);
        c.Fill(c.Rect(x0 + 0.02f, y0 - 0.025f, x1 + 0.02f, y1 - 0.025f, 0.01f), RoomColors.Shade);
        c.Outlined(c.Rect(x0, y0, x1, y1, 0.008f), frame ?? RoomColors.Night);
        c.Fill(c.Rect(x0 + 0.02f, y0 + 0.02f, x1 - 0.02f, y1 - 0.02f, 0.004f), ground);
        var (cx, cy) = (x, y0 + height * 0.58f);
        // The shorter side sets the scale. At most r is 0.28 of the height, so a shape reaching r
        // below the centre still ends at 0.30 of the height, clear of the title bars that stop at
        // 0.235.
        var r = MathF.Min(width, height) * 0.28f;
        var light = RoomColors.Lighter(ground, 0.55f);
        switch (design % 6)
        {
            case 0:
                c.Fill(c.Poly(0f, Star(cx, cy, r, r * 0.45f)), RoomColors.Gold);
                break;
            case 1:
                // A rocket rising.
                c.Fill(c.Capsule(cx, cy - r * 0.7f, cx, cy + r * 0.7f, r * 0.28f, r * 0.2f), RoomColors.White);
                c.Fill(c.Poly(0f, cx - r * 0.45f, cy - r * 0.8f, cx + r * 0.45f, cy - r * 0.8f, cx, cy - r * 0.2f), RoomColors.Orange);
                c.Fill(c.Circle(cx, cy + r * 0.15f, r * 0.13f), RoomColors.Cyan);
                break;
            case 2:
                // A heart and the moon: the romance.
                c.Fill(c.Circle(cx - r * 0.3f, cy + r * 0.15f, r * 0.36f).Union(c.Circle(cx + r * 0.3f, cy + r * 0.15f, r * 0.36f))
                    .Union(c.Poly(0f, cx - r * 0.64f, cy + r * 0.05f, cx + r * 0.64f, cy + r * 0.05f, cx, cy - r * 0.7f)), RoomColors.Pink);
                c.Fill(c.Circle(cx + r * 0.7f, cy + r * 0.85f, r * 0.2f).Subtract(c.Circle(cx + r * 0.8f, cy + r * 0.92f, r * 0.18f)), RoomColors.Gold);
                break;
            case 3:
                // Mountains under a sun: the adventure.
                c.Fill(c.Circle(cx + r * 0.4f, cy + r * 0.5f, r * 0.3f), RoomColors.Gold);
                c.Fill(c.Poly(0f, cx - r * 1.1f, cy - r * 0.7f, cx - r * 0.3f, cy + r * 0.5f, cx + r * 0.2f, cy - r * 0.1f, cx + r * 0.6f, cy + r * 0.2f, cx + r * 1.1f, cy - r * 0.7f), light);
                break;
            case 4:
                // A ghost: the fright.
                c.Fill(c.Capsule(cx, cy - r * 0.3f, cx, cy + r * 0.35f, r * 0.55f, r * 0.55f), RoomColors.White);
                c.Fill(c.Circle(cx - r * 0.2f, cy + r * 0.3f, r * 0.1f).Union(c.Circle(cx + r * 0.2f, cy + r * 0.3f, r * 0.1f)), RoomColors.Night);
                break;
            default:
                // Two masks: the stage.
                c.Fill(c.Circle(cx - r * 0.35f, cy, r * 0.45f), RoomColors.Gold);
                c.Fill(c.Circle(cx + r * 0.35f, cy - r * 0.1f, r * 0.45f), RoomColors.White);
                // The middle point is lower than the ends, so this mouth smiles; the next one has
                // its middle higher and frowns.
                c.Fill(c.Line(0.012f, cx - r * 0.55f, cy - r * 0.15f, cx - r * 0.35f, cy - r * 0.25f, cx - r * 0.15f, cy - r * 0.15f), RoomColors.Night);
                c.Fill(c.Line(0.012f, cx + r * 0.15f, cy - r * 0.35f, cx + r * 0.35f, cy - r * 0.25f, cx + r * 0.55f, cy - r * 0.35f), RoomColors.Night);
                break;
        }

        c.Fill(c.Rect(x0 + width * 0.18f, y0 + height * 0.1f, x1 - width * 0.18f, y0 + height * 0.16f, 0.005f), light);
        c.Fill(c.Rect(x0 + width * 0.3f, y0 + height * 0.2f, x1 - width * 0.3f, y0 + height * 0.235f, 0.004f), light);
    }

    /// <summary>
    /// Returns the outline as a flat array of x, y pairs, the form Poly takes. Corners switch
    /// between the outer and inner radius, starting with an outer one straight up, and each step
    /// turns by pi / points. Five points give 10 corners 36 degrees apart, so 20 floats; around the
    /// origin with outer 1 the first corner is (0, 1).
    /// </summary>
    public static float[] Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = MathF.PI / 2f + MathF.PI * i / points;
            xy[2 * i] = cx + r * MathF.Cos(a);
            xy[2 * i + 1] = cy + r * MathF.Sin(a);
        }

        return xy;
    }

    public static void Clock(RoomCanvas c, float x, float y, float r, Rgba rim)
    {
        c.Outlined(c.Circle(x, y, r), rim);
        c.Fill(c.Circle(x, y, r * 0.82f), RoomColors.White);
        // Steps of 3 out of 12 give four marks, at 0, 90, 180 and 270 degrees. They end at 0.73 r,
        // inside the white face of 0.82 r.
        for (var i = 0; i < 12; i += 3)
        {
            var a = i * MathF.Tau / 12f;
            c.Fill(c.Circle(x + MathF.Cos(a) * r * 0.66f, y + MathF.Sin(a) * r * 0.66f, r * 0.07f), RoomColors.GreyDark);
        }

        c.Fill(c.Line(0.012f, x, y, x, y + r * 0.55f), RoomColors.Night);
        c.Fill(c.Line(0.012f, x, y, x + r * 0.4f, y - r * 0.15f), RoomColors.Night);
        c.Fill(c.Circle(x, y, r * 0.09f), RoomColors.Red);
    }

    /// <summary>A wall shelf on two brackets, its top at y; <paramref name="items"/> dresses it.</summary>
    public static void Shelf(RoomCanvas c, float x0, float x1, float y, Rgba wood, Action<RoomCanvas, float, float, float>? items = null)
    {
        // The things go first and the board after them, so the board covers whatever dips below y.
        // Without a callback the shelf stays empty.
        items?.Invoke(c, x0, x1, y);
        c.Outlined(c.Rect(x0, y - 0.035f, x1, y, 0.006f), wood);
        foreach (var bx in new[] { x0 + 0.08f, x1 - 0.08f })
            c.Outlined(c.Poly(0.004f, bx - 0.012f, y - 0.035f, bx + 0.012f, y - 0.035f, bx + 0.012f, y - 0.1f), RoomColors.Darker(wood, 0.2f));
    }

    /// <summary>Books of mixed heights standing from x, left to right.</summary>
    public static float Books(RoomCanvas c, float x, float y, int count, int seed)
    {
        Rgba[] colors = [RoomColors.Red, RoomColors.Blue, RoomColors.Yellow, RoomColors.Green, RoomColors.Purple, RoomColors.Orange, RoomColors.Cyan];
        for (var i = 0; i < count; i++)
        {
            // The remainders walk through three widths (0.026, 0.032, 0.038) and four heights
            // (0.1, 0.118, 0.136, 0.154) from one book to the next, so the same seed repeats the
            // same row.
            var w = 0.026f + ((i + seed) * 7 % 3) * 0.006f;
            var h = 0.1f + ((i * 5 + seed) % 4) * 0.018f;
            // Stepping by 3 through seven colours uses each before one returns: seed 0 starts red,
            // green, cyan, yellow. The seed must not be negative, or the index could be too.
            var color = colors[(i * 3 + seed) % colors.Length];
            c.Outlined(c.Rect(x, y, x + w, y + h, 0.004f), color);
            c.Fill(c.Rect(x + 0.005f, y + h * 0.7f, x + w - 0.005f, y + h * 0.78f), RoomColors.Lighter(color, 0.45f));
            x += w + 0.004f;
        }

        // This is where the next thing can stand, a gap of 0.004 past the last book: with seed 0,
        // three books move x by 0.030 + 0.036 + 0.042 = 0.108. A count of zero leaves x unchanged.
        return x;
    }

    /// <summary>Film cans and reels on a shelf.</summary>
    public static void ReelsOnShelf(RoomCanvas c, float x, float y, int count)
    {
        for (var i = 0; i < count; i++)
            Equipment.Reel(c, x + i * 0.11f, y + 0.05f, 0.05f, i % 2 == 0 ? RoomColors.Grey : RoomColors.Lighter(RoomColors.Orange, 0.1f));
    }

    /// <summary>A board on the wall: pinned sketches and notes (or, with <paramref name="white"/>, a whiteboard with a chart).</summary>
    public static void Board(RoomCanvas c, float x0, float y0, float x1, float y1, bool white, Rgba frame)
    {
        c.Fill(c.Rect(x0 + 0.02f, y0 - 0.025f, x1 + 0.02f, y1 - 0.025f, 0.01f), RoomColors.Shade);
        c.Outlined(c.Rect(x0, y0, x1, y1, 0.01f), frame);
        var inner = (x0 + 0.025f, y0 + 0.025f, x1 - 0.025f, y1 - 0.025f);
        c.Fill(c.Rect(inner.Item1, inner.Item2, inner.Item3, inner.Item4, 0.005f), white ? RoomColors.White : RoomColors.Cardboard);
        var w = inner.Item3 - inner.Item1;
        var h = inner.Item4 - inner.Item2;
        // The chart keeps to the left half: bar i starts at 0.08 + 0.11 i of the width and is 0.08
        // wide, so the last ends at 0.49. The tops rise through 0.30, 0.44, 0.58 and 0.72 of the
        // height.
        if (white)
        {
            // A rising line of bars and a few notes.
            for (var i = 0; i < 4; i++)
                c.Fill(c.Rect(inner.Item1 + w * (0.08f + i * 0.11f), inner.Item2 + h * 0.12f, inner.Item1 + w * (0.16f + i * 0.11f), inner.Item2 + h * (0.3f + i * 0.14f)), i == 3 ? RoomColors.Green : RoomColors.Blue);
            c.Fill(c.Line(0.01f, inner.Item1 + w * 0.1f, inner.Item2 + h * 0.55f, inner.Item1 + w * 0.25f, inner.Item2 + h * 0.62f, inner.Item1 + w * 0.38f, inner.Item2 + h * 0.6f, inner.Item1 + w * 0.5f, inner.Item2 + h * 0.85f), RoomColors.Red);
        }

        Rgba[] notes = [RoomColors.Gold, RoomColors.Pink, RoomColors.Cyan, RoomColors.Paper, RoomColors.Orange];
        // A whiteboard takes 4 notes in a block of two by two right of the chart; a pinboard takes
        // 7 in rows of four, leaving the last place free.
        var count = white ? 4 : 7;
        for (var i = 0; i < count; i++)
        {
            // The remainder picks the column and the whole-number division below picks the row,
            // counted from the bottom. On a pinboard, i = 5 is column 1 of row 1, at 0.295 across
            // and 0.58 up.
            var nx = inner.Item1 + w * (white ? 0.6f + (i % 2) * 0.2f : 0.06f + (i % 4) * 0.235f);
            var ny = inner.Item2 + h * (white ? 0.15f + (i / 2) * 0.4f : 0.1f + (i / 4) * 0.48f);
            var nw = w * (white ? 0.14f : 0.18f);
            var nh = h * (white ? 0.28f : 0.36f);
            c.Outlined(c.Rect(nx, ny, nx + nw, ny + nh, 0.004f), notes[i % notes.Length]);
            if (!white)
            {
                c.Fill(c.Line(0.006f, nx + nw * 0.15f, ny + nh * 0.35f, nx + nw * 0.5f, ny + nh * 0.7f, nx + nw * 0.85f, ny + nh * 0.4f), RoomColors.GreyDark);
                c.Fill(c.Circle(nx + nw / 2f, ny + nh - 0.01f, 0.009f), RoomColors.Red);
            }
        }
    }

    /// <summary>A neon sign: a star in a ring of glowing tube.</summary>
    public static void Neon(RoomCanvas c, float x, float y, float r, Rgba color)
    {
        c.Fill(c.Circle(x, y, r * 1.25f), color.WithAlpha(0.16f));
        c.Fill(c.Circle(x, y, r + 0.014f).Subtract(c.Circle(x, y, r - 0.014f)), color);
        // Cutting a smaller star out of the larger leaves only its outline. The tube's thickness
        // is fixed, so r should stay above about 0.052; below that the inner radius r * 0.27 -
        // 0.014 turns negative and the cut no longer follows the outline.
        c.Fill(c.Poly(0f, Star(x, y, r * 0.6f, r * 0.27f)).Subtract(c.Poly(0f, Star(x, y, r * 0.6f - 0.03f, r * 0.27f - 0.014f))), RoomColors.Gold);
        c.Fill(c.Circle(x, y, r + 0.006f).Subtract(c.Circle(x, y, r - 0.006f)), RoomColors.Lighter(color, 0.6f));
    }

    /// <summary>The company's emblem: a gold star over a clapperboard.</summary>
    public static void Emblem(RoomCanvas c, float x, float y, float size)
    {
        // The given y is not the middle: the board reaches 0.45 size below it and the star's tip
        // 0.88 size above. Positions and radii are shares of size, so the proportions hold.
        c.Outlined(c.Rect(x - size * 0.5f, y - size * 0.45f, x + size * 0.5f, y + size * 0.05f, size * 0.06f), RoomColors.Night);
        c.Outlined(c.Poly(size * 0.03f, x - size * 0.5f, y + size * 0.08f, x + size * 0.45f, y + size * 0.28f, x + size * 0.5f, y + size * 0.14f, x - size * 0.47f, y - size * 0.05f), RoomColors.White);
        for (var i = 0; i < 3; i++)
        {
            var sx = x - size * 0.33f + i * size * 0.28f;
            c.Fill(c.Poly(0f, sx, y + size * 0.1f, sx + size * 0.12f, y + size * 0.13f, sx + size * 0.06f, y, sx - size * 0.06f, y - size * 0.03f), RoomColors.Night);
        }

        c.Outlined(c.Poly(size * 0.03f, Star(x, y + size * 0.52f, size * 0.36f, size * 0.16f)), RoomColors.Gold);
    }

    /// <summary>A bare bulb on its cord.</summary>
    public static void Bulb(RoomCanvas c, float x, float ceiling, float length)
    {
        c.Fill(c.Line(0.01f, x, ceiling, x, ceiling - length), RoomColors.Night);
        c.Fill(c.Circle(x, ceiling - length - 0.05f, 0.16f), RoomColors.Gold.WithAlpha(0.12f));
        c.Outlined(c.Rect(x - 0.02f, ceiling - length - 0.02f, x + 0.02f, ceiling - length + 0.01f), RoomColors.GreyDark);
        // The bulb's top is 0.012 under the cord's end and the socket reaches 0.02 down, so the
        // bulb, painted later, covers the socket's lower edge.
        c.Outlined(c.Circle(x, ceiling - length - 0.05f, 0.038f), RoomColors.Lighter(RoomColors.Gold, 0.4f));
    }

    /// <summary>A pendant lamp: a cord and a shade with light under it.</summary>
    public static void Pendant(RoomCanvas c, float x, float ceiling, float length, float width, Rgba shade)
    {
        c.Fill(c.Line(0.01f, x, ceiling, x, ceiling - length), RoomColors.Night);
        var y = ceiling - length;
        // The beam leaves the shade's lower edge at 0.9 of width and spreads to 3.2 times width
        // over a drop of 0.65. It goes before the shade so as not to tint it.
        c.Fill(c.Poly(0f, x - width * 0.45f, y - 0.1f, x + width * 0.45f, y - 0.1f, x + width * 1.6f, y - 0.75f, x - width * 1.6f, y - 0.75f), RoomColors.Gold.WithAlpha(0.08f));
        c.Outlined(c.Poly(0.012f, x - width * 0.15f, y, x + width * 0.15f, y, x + width * 0.5f, y - 0.1f, x - width * 0.5f, y - 0.1f), shade);
        c.Fill(c.Ellipse(x, y - 0.1f, width * 0.3f, 0.016f), RoomColors.Lighter(RoomColors.Gold, 0.5f));
    }

    /// <summary>A flat light panel set into the ceiling band.</summary>
    public static void CeilingPanel(RoomCanvas c, float x, float y, float halfWidth)
    {
        c.Fill(c.Poly(0f, x - halfWidth, y, x + halfWidth, y, x + halfWidth * 1.8f, y - 0.9f, x - halfWidth * 1.8f, y - 0.9f), RoomColors.White.WithAlpha(0.06f));
        c.Outlined(c.Rect(x - halfWidth, y - 0.02f, x + halfWidth, y + 0.025f, 0.01f), RoomColors.White);
    }

    /// <summary>A chandelier: a gold stem, arms and candle lights with a warm halo.</summary>
    public static void Chandelier(RoomCanvas c, float x, float ceiling, float length, float width)
    {
        var y = ceiling - length;
        c.Fill(c.Circle(x, y - 0.05f, width * 1.3f), RoomColors.Gold.WithAlpha(0.1f));
        c.Fill(c.Line(0.014f, x, ceiling, x, y), RoomColors.Yellow);
        for (var i = -2; i <= 2; i++)
        {
            // The outer two of the five arms end 0.8 width from the stem, so the whole spans 1.6
            // times width. Each arm dips below y, by 0.07 in the middle and 0.10 at the outside,
            // then rises to y + 0.02, where its candle stands.
            var ax = x + i * width * 0.4f;
            c.Outlined(c.Line(0.014f, x, y, ax, y - 0.07f - MathF.Abs(i) * 0.015f, ax, y + 0.02f), RoomColors.Yellow);
            c.Outlined(c.Rect(ax - 0.012f, y + 0.02f, ax + 0.012f, y + 0.07f), RoomColors.Paper);
            c.Fill(c.Ellipse(ax, y + 0.095f, 0.012f, 0.022f), RoomColors.Gold);
        }

        c.Outlined(c.Circle(x, y - 0.02f, 0.035f), RoomColors.Gold);
        c.Outlined(c.Poly(0.005f, x - 0.02f, y - 0.05f, x + 0.02f, y - 0.05f, x, y - 0.12f), RoomColors.Cyan);
    }
}
