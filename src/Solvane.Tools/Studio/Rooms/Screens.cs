/*
 * Draws the small pictures that monitors and laptops show, as filled shapes on the canvas it is
 * handed. Positions are fractions of the given rectangle's width and height, with y growing
 * upwards, so one picture fits screens of different sizes. No state is kept between calls, and
 * Timeline reuses Frame for its preview picture. The methods share one parameter list, which lets
 * a caller pass a method itself as screen content, as StageRooms does with Frame and Wireframe.
 */
using Solvane.Tools.Icons;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>What the screens show, drawn into a screen's rectangle (x0, y0) to (x1, y1).</summary>
public static class Screens
{
    /// <summary>An editing timeline: a picture above, tracks of coloured clips below, a playhead.</summary>
    public static void Timeline(RoomCanvas c, float x0, float y0, float x1, float y1)
    {
        var w = x1 - x0;
        var h = y1 - y0;
        Frame(c, x0 + w * 0.25f, y0 + h * 0.5f, x1 - w * 0.25f, y1 - h * 0.08f);
        Rgba[] colors = [RoomColors.Blue, RoomColors.Orange, RoomColors.Pink, RoomColors.Green];
        for (var track = 0; track < 3; track++)
        {
            var ty = y0 + h * (0.08f + track * 0.13f);
            var x = x0 + w * 0.05f;
            // A clip starts only while more than a tenth of the width is left, and its end is
            // capped 0.05 short of the edge, so the last one is still at least 0.05 of the width
            // wide.
            for (var clip = 0; x < x1 - w * 0.1f; clip++)
            {
                // The remainder is 0 to 3: track 0 runs 0.14, 0.20, 0.26, 0.32 of the width and
                // track 1 starts at 0.32, so the cuts don't line up.
                var length = w * (0.14f + ((track * 3 + clip * 5) % 4) * 0.06f);
                c.Fill(c.Rect(x, ty, MathF.Min(x + length, x1 - w * 0.05f), ty + h * 0.09f, 0.004f), colors[(track + clip) % colors.Length]);
                x += length + w * 0.03f;
            }
        }

        c.Fill(c.Line(0.006f, x0 + w * 0.55f, y0 + h * 0.04f, x0 + w * 0.55f, y0 + h * 0.45f), RoomColors.Red);
    }

    /// <summary>A sound wave over a level meter.</summary>
    public static void Waveform(RoomCanvas c, float x0, float y0, float x1, float y1)
    {
        var w = x1 - x0;
        var h = y1 - y0;
        var points = new List<float>();
        for (var i = 0; i <= 24; i++)
        {
            var t = i / 24f;
            points.Add(x0 + w * (0.06f + 0.88f * t));
            // The product of sines stays within -1 to 1, which holds the wave between 0.38 and
            // 0.86 of the height, above the meter bars that end at 0.36 or lower.
            points.Add(y0 + h * (0.62f + 0.24f * MathF.Sin(t * 19f) * MathF.Sin(t * 4.3f + 0.5f)));
        }

        c.Fill(c.Line(0.008f, [.. points]), RoomColors.Green);
        for (var i = 0; i < 8; i++)
            c.Fill(c.Rect(x0 + w * (0.08f + i * 0.11f), y0 + h * 0.1f, x0 + w * (0.16f + i * 0.11f), y0 + h * (0.18f + (i * 5 % 7) * 0.03f), 0.003f), i < 6 ? RoomColors.Green : RoomColors.Red);
    }

    /// <summary>A wireframe: a globe of meridians and parallels over a grid floor.</summary>
    public static void Wireframe(RoomCanvas c, float x0, float y0, float x1, float y1)
    {
        var w = x1 - x0;
        var h = y1 - y0;
        var cx = x0 + w * 0.5f;
        var cy = y0 + h * 0.58f;
        var r = MathF.Min(w, h) * 0.32f;
        // Meridians as ever narrower ellipses, parallels as chords.
        for (var i = 1; i <= 4; i++)
        {
            // The sine gives about 0.38, 0.71, 0.92 and 1 times r, so the last meridian is the
            // globe's outline.
            var rx = r * MathF.Sin(i * MathF.PI / 8f);
            c.Fill(c.Ellipse(cx, cy, rx + 0.005f, r + 0.005f).Subtract(c.Ellipse(cx, cy, MathF.Max(rx - 0.005f, 0.0005f), r - 0.005f)), RoomColors.Cyan);
        }

        for (var i = -2; i <= 2; i++)
        {
            var dy = i * r * 0.4f;
            // Half a chord by Pythagoras; dy reaches at most 0.8 r, where half is 0.6 r, so the
            // root never gets a negative number.
            var half = MathF.Sqrt(r * r - dy * dy);
            c.Fill(c.Line(0.006f, cx - half, cy + dy, cx + half, cy + dy), RoomColors.Cyan);
        }

        for (var i = -2; i <= 2; i++)
            c.Fill(c.Line(0.004f, cx + i * w * 0.16f, y0 + h * 0.06f, cx + i * w * 0.08f, y0 + h * 0.24f), RoomColors.Purple);
        c.Fill(c.Line(0.004f, x0 + w * 0.1f, y0 + h * 0.15f, x1 - w * 0.1f, y0 + h * 0.15f), RoomColors.Purple);
    }

    /// <summary>A still of a film: sky, hills and a sun.</summary>
    public static void Frame(RoomCanvas c, float x0, float y0, float x1, float y1)
    {
        var w = x1 - x0;
        var h = y1 - y0;
        c.Fill(c.Rect(x0, y0, x1, y1), RoomColors.Sky);
        c.Fill(c.Circle(x0 + w * 0.72f, y0 + h * 0.7f, h * 0.14f), RoomColors.Gold);
        c.Fill(c.Poly(0f, x0, y0, x0, y0 + h * 0.4f, x0 + w * 0.3f, y0 + h * 0.58f, x0 + w * 0.62f, y0 + h * 0.3f, x1, y0 + h * 0.5f, x1, y0), RoomColors.Green);
    }
}
