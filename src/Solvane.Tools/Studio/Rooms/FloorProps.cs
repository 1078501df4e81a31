/*
 * Draws free-standing furniture and clutter on a room's floor, with y as the line a piece stands
 * on and heights growing upwards from it. Each standing piece first asks the Room for a shadow a
 * little wider or narrower than itself, then puts its shapes on the canvas from back to front, so
 * the order of calls matters. Rug is the exception: it lies flat, casts no shadow and takes its
 * slanting sides from the RoomBox. Bookcase and TrophyCabinet fill their shelves with pieces from
 * WallProps and Equipment. Nothing is stored between calls, so variety comes from arguments such
 * as the bookcase's seed.
 */
using Solvane.Tools.Icons;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>Things that stand on the floor, each on a floor line y, centred on x, with its shadow.</summary>
public static class FloorProps
{
    /// <summary>A potted plant: a bush of leaves, or with <paramref name="palm"/> a few long fronds.</summary>
    public static void Plant(Room room, RoomCanvas c, float x, float y, float size, Rgba pot, bool palm = false)
    {
        room.FloorShadow(x, y, size * 0.5f);
        if (palm)
        {
            c.Outlined(c.Line(0.03f * size, x, y + 0.3f * size, x + 0.03f * size, y + 1.1f * size), RoomColors.WoodDark);
            for (var i = 0; i < 6; i++)
            {
                // Six fronds fan out from 18 to 162 degrees in steps of 28.8, evenly to both sides
                // of the trunk.
                var a = MathF.PI * (0.1f + i * 0.16f);
                var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
                // The height is flattened to 0.25 and lowered by 0.15, so the outer fronds droop
                // and the middle ones rise. At size 1 the first tip is at about y + 1.03, below
                // its root at y + 1.12, while the third is at about y + 1.19.
                var tip = (x + 0.03f * size + dx * 0.55f * size, y + 1.1f * size + dy * 0.25f * size - 0.15f * size);
                c.Outlined(c.Capsule(x + 0.03f * size, y + 1.12f * size, tip.Item1, tip.Item2, 0.05f * size, 0.02f * size), i % 2 == 0 ? RoomColors.Leaf : RoomColors.LeafDark);
            }
        }
        else
        {
            (float Dx, float Dy, float R)[] leaves = [(-0.2f, 0.55f, 0.2f), (0.2f, 0.58f, 0.19f), (0f, 0.72f, 0.23f), (-0.1f, 0.9f, 0.17f), (0.12f, 0.88f, 0.16f)];
            // The list runs from low to high, so the light upper leaves, those above 0.8, are
            // drawn over the dark lower ones.
            foreach (var (dx, dy, r) in leaves)
                c.Outlined(c.Circle(x + dx * size, y + dy * size, r * size), dy > 0.8f ? RoomColors.Leaf : RoomColors.LeafDark);
        }

        // The pot comes after the greenery because the trunk starts at 0.3 of size and the lowest
        // leaves reach 0.35, both below the rim at 0.42.
        c.Outlined(c.Poly(0.03f * size, x - 0.22f * size, y + 0.42f * size, x + 0.22f * size, y + 0.42f * size, x + 0.16f * size, y, x - 0.16f * size, y), pot);
        c.Fill(c.Rect(x - 0.23f * size, y + 0.36f * size, x + 0.23f * size, y + 0.42f * size, 0.015f * size), RoomColors.Lighter(pot, 0.2f));
    }

    /// <summary>A water cooler: a blue bottle on a white stand.</summary>
    public static void WaterCooler(Room room, RoomCanvas c, float x, float y)
    {
        room.FloorShadow(x, y, 0.14f);
        c.Outlined(c.Rect(x - 0.11f, y, x + 0.11f, y + 0.42f, 0.02f), RoomColors.White);
        c.Fill(c.Rect(x - 0.07f, y + 0.22f, x + 0.07f, y + 0.3f, 0.01f), RoomColors.Grey);
        c.Fill(c.Rect(x - 0.04f, y + 0.25f, x - 0.01f, y + 0.28f), RoomColors.Blue);
        c.Fill(c.Rect(x + 0.01f, y + 0.25f, x + 0.04f, y + 0.28f), RoomColors.Red);
        // The bottle's round end reaches down to y + 0.4 and overlaps the stand's top at y + 0.42,
        // so it seems to sit in it. Slight transparency lets what is behind show through.
        c.Outlined(c.Capsule(x, y + 0.5f, x, y + 0.66f, 0.1f, 0.1f), RoomColors.Lighter(RoomColors.Cyan, 0.3f).WithAlpha(0.9f));
        c.Fill(c.Rect(x - 0.06f, y + 0.58f, x - 0.03f, y + 0.7f, 0.01f), RoomColors.White.WithAlpha(0.6f));
    }

    /// <summary>A filing cabinet of <paramref name="drawers"/> drawers.</summary>
    public static void Cabinet(Room room, RoomCanvas c, float x, float y, float halfWidth, int drawers, Rgba color)
    {
        room.FloorShadow(x, y, halfWidth + 0.03f);
        // Each drawer takes 0.15: a front of 0.11 with 0.02 free below and above. Three drawers
        // give a height of 0.45, with the top front from y + 0.32 to y + 0.43. The step in the
        // loop must match this figure.
        var h = drawers * 0.15f;
        c.Outlined(c.Rect(x - halfWidth, y, x + halfWidth, y + h, 0.012f), color);
        for (var i = 0; i < drawers; i++)
        {
            var dy = y + 0.02f + i * 0.15f;
            c.Fill(c.Rect(x - halfWidth + 0.025f, dy, x + halfWidth - 0.025f, dy + 0.11f, 0.008f), RoomColors.Lighter(color, 0.1f));
            c.Fill(c.Rect(x - 0.04f, dy + 0.07f, x + 0.04f, dy + 0.085f, 0.005f), RoomColors.Darker(color, 0.35f));
        }
    }

    /// <summary>A bookcase of <paramref name="shelves"/> shelves full of books and reels.</summary>
    public static void Bookcase(Room room, RoomCanvas c, float x, float y, float halfWidth, int shelves, Rgba wood, int seed)
    {
        room.FloorShadow(x, y, halfWidth + 0.03f);
        // Boards are 0.2 apart from y + 0.03, and the extra 0.04 makes up the frame. Three shelves
        // give 0.64, with boards at 0.03, 0.23 and 0.43.
        var h = shelves * 0.2f + 0.04f;
        c.Outlined(c.Rect(x - halfWidth, y, x + halfWidth, y + h, 0.01f), wood);
        c.Fill(c.Rect(x - halfWidth + 0.03f, y + 0.03f, x + halfWidth - 0.03f, y + h - 0.03f), RoomColors.Darker(wood, 0.35f));
        for (var i = 0; i < shelves; i++)
        {
            var sy = y + 0.03f + i * 0.2f;
            // Seed plus shelf number varies the rows in a repeatable way. For a seed of zero or
            // more the fourth argument runs from 3 to 6; seed 5 gives 4, 5 and 6 on the first
            // three shelves, and only the second, where the sum is 6, also gets a reel. The
            // returned x is where that reel is placed from.
            var end = WallProps.Books(c, x - halfWidth + 0.04f, sy + 0.015f, 3 + (seed + i) % 4, seed + i);
            // The reel follows the books, but its centre is held 0.08 from the right side, so with
            // a radius of 0.055 it stays inside the outline of the case even after a long row.
            if ((seed + i) % 3 == 0)
                Equipment.Reel(c, MathF.Min(end + 0.07f, x + halfWidth - 0.08f), sy + 0.075f, 0.055f);
            // The board is drawn after the books, which start 0.003 below its top, so they look as
            // if they stand on it.
            c.Fill(c.Rect(x - halfWidth + 0.03f, sy, x + halfWidth - 0.03f, sy + 0.018f), wood);
        }
    }

    /// <summary>Cardboard boxes stacked: a big one and a small one on top.</summary>
    public static void Boxes(Room room, RoomCanvas c, float x, float y, float size)
    {
        room.FloorShadow(x, y, size * 0.6f);
        // Each entry holds a sideways offset, width, height and base in parts of size. The second
        // base, 0.34, equals the first height, so the two must change together.
        foreach (var (dx, w, h, dy) in new[] { (0f, 0.5f, 0.34f, 0f), (0.06f, 0.34f, 0.24f, 0.34f) })
        {
            var (x0, y0) = (x + (dx - w / 2f) * size, y + dy * size);
            c.Outlined(c.Rect(x0, y0, x0 + w * size, y0 + h * size, 0.01f), RoomColors.Cardboard);
            c.Fill(c.Rect(x0 + w * size * 0.42f, y0 + h * size * 0.55f, x0 + w * size * 0.58f, y0 + h * size, 0f), RoomColors.Lighter(RoomColors.Cardboard, 0.3f));
        }
    }

    /// <summary>Car tyres stacked on their sides.</summary>
    public static void Tyres(Room room, RoomCanvas c, float x, float y, int count)
    {
        room.FloorShadow(x, y, 0.22f);
        for (var i = 0; i < count; i++)
        {
            // Tyres are 0.08 high and step by 0.085, leaving a thin gap; four of them reach y +
            // 0.335.
            var ty = y + i * 0.085f;
            c.Outlined(c.Rect(x - 0.2f, ty, x + 0.2f, ty + 0.08f, 0.03f), RoomColors.Slate);
            c.Fill(c.Rect(x - 0.1f, ty + 0.055f, x + 0.1f, ty + 0.08f, 0.01f), RoomColors.Night);
        }
    }

    /// <summary>Paint tins: two standing, one on top.</summary>
    public static void Tins(Room room, RoomCanvas c, float x, float y)
    {
        room.FloorShadow(x, y, 0.13f);
        // The lower tins are 0.1 wide with 0.01 between them, and the third rests across that gap
        // at 0.11, the height of one tin.
        foreach (var (dx, dy, color) in new[] { (-0.055f, 0f, RoomColors.Blue), (0.055f, 0f, RoomColors.Red), (0f, 0.11f, RoomColors.Yellow) })
        {
            c.Outlined(c.Rect(x + dx - 0.05f, y + dy, x + dx + 0.05f, y + dy + 0.11f, 0.01f), RoomColors.Grey);
            c.Fill(c.Rect(x + dx - 0.046f, y + dy + 0.03f, x + dx + 0.046f, y + dy + 0.08f), color);
        }
    }

    /// <summary>A sofa facing the viewer.</summary>
    public static void Sofa(Room room, RoomCanvas c, float x, float y, float halfWidth, Rgba color)
    {
        room.FloorShadow(x, y, halfWidth + 0.04f);
        c.Outlined(c.Rect(x - halfWidth + 0.06f, y + 0.12f, x + halfWidth - 0.06f, y + 0.42f, 0.06f), RoomColors.Darker(color, 0.1f));
        c.Outlined(c.Rect(x - halfWidth + 0.04f, y + 0.04f, x + halfWidth - 0.04f, y + 0.2f, 0.04f), color);
        // Above a halfWidth of 0.45 the seat is split in three, otherwise in two, with one seam
        // fewer than seats. At 0.5 the seat is 0.92 wide and the seams fall at about x ± 0.153.
        var seats = halfWidth > 0.45f ? 3 : 2;
        for (var i = 1; i < seats; i++)
        {
            var sx = x - halfWidth + 0.04f + (2f * halfWidth - 0.08f) * i / seats;
            c.Fill(c.Line(0.01f, sx, y + 0.08f, sx, y + 0.19f), RoomColors.Darker(color, 0.2f));
        }

        // The arms come after the seat and back so that they cover their ends, which start 0.04
        // and 0.06 inside the sofa's outline.
        c.Outlined(c.Rect(x - halfWidth, y + 0.02f, x - halfWidth + 0.1f, y + 0.28f, 0.045f), color);
        c.Outlined(c.Rect(x + halfWidth - 0.1f, y + 0.02f, x + halfWidth, y + 0.28f, 0.045f), color);
        c.Outlined(c.Rect(x - halfWidth * 0.55f, y + 0.2f, x - halfWidth * 0.15f, y + 0.34f, 0.04f), RoomColors.Gold);
    }

    /// <summary>A glass cabinet of trophies and statuettes.</summary>
    public static void TrophyCabinet(Room room, RoomCanvas c, float x, float y, float halfWidth, int shelves, Rgba wood)
    {
        room.FloorShadow(x, y, halfWidth + 0.03f);
        // Shelves are 0.22 apart from y + 0.1, leaving a base below the glass for the plinth. A
        // statuette of size 0.15 is about 0.164 high, so it fits under the next shelf.
        var h = 0.12f + shelves * 0.22f;
        c.Outlined(c.Rect(x - halfWidth, y, x + halfWidth, y + h, 0.012f), wood);
        c.Fill(c.Rect(x - halfWidth + 0.03f, y + 0.1f, x + halfWidth - 0.03f, y + h - 0.03f, 0.006f), RoomColors.Lighter(RoomColors.Slate, 0.15f));
        for (var i = 0; i < shelves; i++)
        {
            var sy = y + 0.1f + i * 0.22f;
            c.Fill(c.Rect(x - halfWidth + 0.03f, sy, x + halfWidth - 0.03f, sy + 0.016f), RoomColors.Lighter(wood, 0.2f));
            // One prize goes to each full 0.14 of inner width, but never fewer than two. At
            // halfWidth 0.3 the width is 0.54, which gives 3.
            var n = Math.Max(2, (int)((halfWidth * 2f - 0.06f) / 0.14f));
            for (var k = 0; k < n; k++)
            {
                // The first and last prizes stand 0.09 from the outer sides and the rest are
                // spread evenly; for halfWidth 0.3 they are at x - 0.21, x and x + 0.21.
                var tx = x - halfWidth + 0.09f + k * (2f * halfWidth - 0.18f) / MathF.Max(1, n - 1);
                // Adding the shelf number swaps the order on every other shelf, so equal figures
                // do not stand right above each other.
                if ((k + i) % 2 == 0)
                    Equipment.Statuette(c, tx, sy + 0.016f, 0.15f);
                else
                    Equipment.Trophy(c, tx, sy + 0.016f, 0.12f);
            }
        }

        // The faint slanting streak goes over the prizes to read as glass in front of them. Its
        // offsets are fixed and reach 0.28 from the left side, so halfWidth should be above 0.155
        // to keep it on the pane.
        c.Fill(c.Poly(0f, x - halfWidth + 0.05f, y + 0.1f, x - halfWidth + 0.12f, y + 0.1f, x - halfWidth + 0.28f, y + h - 0.03f, x - halfWidth + 0.21f, y + h - 0.03f), RoomColors.White.WithAlpha(0.16f));
        c.Fill(c.Rect(x - halfWidth + 0.03f, y + 0.03f, x + halfWidth - 0.03f, y + 0.08f, 0.008f), RoomColors.Darker(wood, 0.15f));
    }

    /// <summary>A rug on the floor, a band of colour with a border.</summary>
    public static void Rug(RoomCanvas c, RoomBox box, float y0, float y1, float halfWidth, Rgba color, Rgba border, float centre = 0f)
    {
        // Its sides run towards the back like the floor's, about the same vanishing point.
        float L(float y, float inset) => box.HalfWidthAt(y) / box.FrontHalf * (centre - halfWidth) + inset;
        // Both sides shrink with the floor's width at y, and so does centre, while inset is added
        // unscaled. Where the floor is 0.8 of its front width, a rug with centre 0.2 and halfWidth
        // 0.5 runs from -0.24 to 0.56.
        float R(float y, float inset) => box.HalfWidthAt(y) / box.FrontHalf * (centre + halfWidth) - inset;
        c.Fill(c.Poly(0.02f, L(y0, 0f), y0, R(y0, 0f), y0, R(y1, 0f), y1, L(y1, 0f), y1), border);
        // The border shows 0.03 deep at front and back and 0.06 at the sides, so y1 must exceed y0
        // by more than 0.06 for the inner band to have any depth.
        var i0 = y0 + 0.03f;
        var i1 = y1 - 0.03f;
        c.Fill(c.Poly(0.015f, L(i0, 0.06f), i0, R(i0, 0.06f), i0, R(i1, 0.06f), i1, L(i1, 0.06f), i1), color);
    }

    /// <summary>A floor lamp with a drum shade.</summary>
    public static void FloorLamp(Room room, RoomCanvas c, float x, float y, Rgba shade)
    {
        room.FloorShadow(x, y, 0.1f);
        c.Outlined(c.Rect(x - 0.08f, y, x + 0.08f, y + 0.025f, 0.01f), RoomColors.GreyDark);
        c.Outlined(c.Rect(x - 0.012f, y + 0.02f, x + 0.012f, y + 0.72f), RoomColors.GreyDark);
        // The pale cone of light widens downwards from the shade's lower edge. It follows the pole
        // so that it tints it, and the shade comes last to hide the pole's top 0.02.
        c.Fill(c.Poly(0f, x - 0.08f, y + 0.7f, x + 0.08f, y + 0.7f, x + 0.2f, y + 0.4f, x - 0.2f, y + 0.4f), RoomColors.Gold.WithAlpha(0.1f));
        c.Outlined(c.Poly(0.01f, x - 0.07f, y + 0.86f, x + 0.07f, y + 0.86f, x + 0.1f, y + 0.7f, x - 0.1f, y + 0.7f), shade);
    }
}
