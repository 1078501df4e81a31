using Solvane.Tools.Icons;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>Wall and floor finishes, painted over a room box's back wall or floor.</summary>
public static class Surfaces
{
    /// <summary>Cinder blocks in running bond.</summary>
    public static void Blocks(RoomCanvas c, RoomBox box, float rowHeight, Rgba line)
    {
        var row = 0;
        for (var y = box.Depth + rowHeight; y < box.BackCeiling; y += rowHeight, row++)
        {
            c.Fill(c.Line(0.012f, -box.BackHalf, y, box.BackHalf, y), line);
            var offset = row % 2 == 0 ? 0f : rowHeight;
            for (var x = -box.BackHalf + offset; x < box.BackHalf; x += rowHeight * 2f)
                c.Fill(c.Line(0.012f, x, y, x, MathF.Min(y + rowHeight, box.BackCeiling)), line);
        }
    }

    /// <summary>Bricks with light mortar, a few of them a shade off.</summary>
    public static void Bricks(RoomCanvas c, RoomBox box, float top, Rgba brick, Rgba mortar)
    {
        c.Fill(c.Rect(-box.BackHalf, box.Depth, box.BackHalf, top), mortar);
        const float h = 0.085f;
        const float w = 0.24f;
        var row = 0;
        for (var y = box.Depth + 0.01f; y < top - 0.01f; y += h, row++)
        {
            for (var x = -box.BackHalf - (row % 2) * w / 2f; x < box.BackHalf; x += w)
            {
                var x0 = MathF.Max(x + 0.008f, -box.BackHalf);
                var x1 = MathF.Min(x + w - 0.008f, box.BackHalf);
                var shade = ((int)((x + 10f) * 7f) + row * 3) % 5 == 0 ? RoomColors.Darker(brick, 0.1f) : brick;
                if (x1 > x0)
                    c.Fill(c.Rect(x0, y, x1, MathF.Min(y + h - 0.016f, top), 0.006f), shade);
            }
        }
    }

    /// <summary>Wood panels from the floor to <paramref name="top"/>, with a rail along their top.</summary>
    public static void Wainscot(RoomCanvas c, RoomBox box, float top, Rgba wood, float panel)
    {
        c.Fill(c.Rect(-box.BackHalf, box.Depth, box.BackHalf, top), wood);
        for (var x = -box.BackHalf + panel; x < box.BackHalf - 0.05f; x += panel)
            c.Fill(c.Rect(x - panel + 0.05f, box.Depth + 0.08f, x - 0.05f, top - 0.07f, 0.01f), RoomColors.Lighter(wood, 0.08f));
        c.Fill(c.Rect(-box.BackHalf, top - 0.03f, box.BackHalf, top + 0.02f), RoomColors.Darker(wood, 0.2f));
    }

    /// <summary>A band of colour along the wall (a stripe of paint or tiles).</summary>
    public static void Band(RoomCanvas c, RoomBox box, float y0, float y1, Rgba color) =>
        c.Fill(c.Rect(-box.BackHalf, y0, box.BackHalf, y1), color);

    /// <summary>A concrete floor: joints, and a stain or two.</summary>
    public static void Concrete(RoomCanvas c, RoomBox box, Rgba line)
    {
        box.PaintFloorLines(c, 4, line);
        box.PaintFloorRows(c, 2, line);
        c.Fill(c.Ellipse(0.9f, box.Depth * 0.35f, 0.28f, 0.06f), RoomColors.Shade.WithAlpha(0.12f));
        c.Fill(c.Ellipse(-1.5f, box.Depth * 0.7f, 0.16f, 0.035f), RoomColors.Shade.WithAlpha(0.1f));
    }

    /// <summary>Floor boards running towards the back, their ends staggered.</summary>
    public static void Planks(RoomCanvas c, RoomBox box, int boards, Rgba line)
    {
        box.PaintFloorLines(c, boards, line);
        for (var i = 0; i < boards; i++)
        {
            var t = (i * 7 % 5 + 1) / 6f;
            var y = box.Depth * t;
            var x0 = -box.HalfWidthAt(y) + 2f * box.HalfWidthAt(y) * i / boards;
            var x1 = -box.HalfWidthAt(y) + 2f * box.HalfWidthAt(y) * (i + 1) / boards;
            c.Fill(c.Line(0.01f, x0, y, x1, y), line);
        }
    }

    /// <summary>Tiles in two colours, a checkerboard in the floor's perspective.</summary>
    public static void Checker(RoomCanvas c, RoomBox box, int across, int rows, Rgba dark)
    {
        for (var r = 0; r < rows; r++)
        {
            var y0 = box.Depth * r / rows;
            var y1 = box.Depth * (r + 1) / rows;
            for (var i = r % 2; i < across; i += 2)
            {
                float X(float y, int k) => -box.HalfWidthAt(y) + 2f * box.HalfWidthAt(y) * k / across;
                c.Fill(c.Poly(0f, X(y0, i), y0, X(y0, i + 1), y0, X(y1, i + 1), y1, X(y1, i), y1), dark);
            }
        }
    }
}
