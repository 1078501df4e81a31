using Solvane.Tools.Icons;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>
/// Tables, desks, chairs and cabinets seen from the front, each standing on a floor line: its front face rises from
/// there and its top shows as a band reaching back. The pieces are plain shapes with the characters' soft outline.
/// </summary>
public static class Furniture
{
    /// <summary>The band a table top shows, reaching back from its front edge.</summary>
    public const float TopBand = 0.06f;

    /// <summary>
    /// A desk with a closed front (a panel or drawers): its front floor line at <paramref name="floorY"/>, its top's
    /// front edge <paramref name="height"/> above that.
    /// </summary>
    public static void Desk(RoomCanvas c, float x, float floorY, float halfWidth, float height, Rgba top, Rgba body, int drawers = 1)
    {
        var y = floorY + height;
        c.Outlined(c.Rect(x - halfWidth + 0.02f, floorY, x + halfWidth - 0.02f, y, 0.01f), body);
        for (var i = 0; i < drawers; i++)
        {
            // Drawers stack on the right, handles in the middle of each.
            var dx0 = x + halfWidth * 0.28f;
            var dh = (height - 0.05f) / drawers;
            var dy = floorY + 0.03f + i * dh;
            c.Fill(c.Rect(dx0, dy, x + halfWidth - 0.06f, dy + dh - 0.02f, 0.01f), RoomColors.Lighter(body, 0.1f));
            c.Fill(c.Rect(dx0 + 0.05f, dy + dh / 2f - 0.016f, dx0 + 0.11f, dy + dh / 2f + 0.004f, 0.006f), RoomColors.Darker(body, 0.3f));
        }

        c.Fill(c.Rect(x - halfWidth + 0.02f, floorY, x + halfWidth * 0.2f, floorY + 0.04f), RoomColors.Darker(body, 0.12f));
        TableTop(c, x, y, halfWidth, top);
    }

    /// <summary>A table on four legs (two seen), open underneath.</summary>
    public static void Table(RoomCanvas c, float x, float floorY, float halfWidth, float height, Rgba top, Rgba legs, float legWidth = 0.035f)
    {
        var y = floorY + height;
        foreach (var side in new[] { -1f, 1f })
        {
            var lx = x + side * (halfWidth - 0.05f);
            // The far legs, shorter and in shade, then the near ones.
            c.Outlined(c.Rect(lx - side * 0.04f - legWidth / 2f, floorY + TopBand, lx - side * 0.04f + legWidth / 2f, y), RoomColors.Darker(legs, 0.2f));
            c.Outlined(c.Rect(lx - legWidth / 2f, floorY, lx + legWidth / 2f, y), legs);
        }

        TableTop(c, x, y, halfWidth, top);
    }

    /// <summary>A table under a cloth that hangs down its front, checked in the cloth's colour.</summary>
    public static void ClothTable(RoomCanvas c, float x, float floorY, float halfWidth, float height, Rgba legs, Rgba cloth)
    {
        var y = floorY + height;
        foreach (var side in new[] { -1f, 1f })
            c.Outlined(c.Rect(x + side * (halfWidth - 0.05f) - 0.018f, floorY, x + side * (halfWidth - 0.05f) + 0.018f, floorY + 0.1f), legs);
        var hem = floorY + 0.08f;
        var drape = c.Poly(0.02f, x - halfWidth - 0.02f, y, x + halfWidth + 0.02f, y, x + halfWidth + 0.04f, hem, x - halfWidth - 0.04f, hem);
        c.Outlined(drape, RoomColors.White);
        var check = RoomColors.Lighter(cloth, 0.15f);
        for (var cx = x - halfWidth; cx < x + halfWidth; cx += 0.08f)
            c.Fill(c.Rect(cx, hem, cx + 0.04f, y).Intersect(drape), check.WithAlpha(0.55f));
        for (var cy = hem; cy < y; cy += 0.08f)
            c.Fill(c.Rect(x - halfWidth - 0.05f, cy, x + halfWidth + 0.05f, cy + 0.04f).Intersect(drape), check.WithAlpha(0.55f));
        c.Outlined(c.Rect(x - halfWidth - 0.02f, y - 0.01f, x + halfWidth + 0.02f, y + TopBand, 0.012f), RoomColors.White);
    }

    /// <summary>The top of a table whose front edge is at <paramref name="y"/>: a band reaching back and the edge's thickness.</summary>
    public static void TableTop(RoomCanvas c, float x, float y, float halfWidth, Rgba top)
    {
        c.Outlined(c.Rect(x - halfWidth, y - 0.035f, x + halfWidth, y + TopBand, 0.012f), top);
        c.Fill(c.Rect(x - halfWidth + 0.008f, y - 0.03f, x + halfWidth - 0.008f, y + 0.004f, 0.01f), RoomColors.Darker(top, 0.14f));
    }

    /// <summary>
    /// A chair seen from the front behind its sitter: seat and legs, and a back rising to <paramref name="backTop"/>
    /// over the floor. With <paramref name="arms"/> it is an office chair on a foot.
    /// </summary>
    public static void ChairBehind(RoomCanvas c, float x, float y, float halfWidth, float backTop, Rgba color, bool swivel)
    {
        var frame = RoomColors.Darker(color, 0.25f);
        if (swivel)
        {
            SwivelFoot(c, x, y);
        }
        else
        {
            c.Outlined(c.Rect(x - halfWidth + 0.03f, y + 0.02f, x - halfWidth + 0.06f, y + 0.15f), frame);
            c.Outlined(c.Rect(x + halfWidth - 0.06f, y + 0.02f, x + halfWidth - 0.03f, y + 0.15f), frame);
        }

        c.Outlined(c.Rect(x - halfWidth * 0.92f, y + 0.15f, x + halfWidth * 0.92f, backTop, 0.05f), color);
        c.Fill(c.Rect(x - halfWidth * 0.7f, y + 0.2f, x + halfWidth * 0.7f, backTop - 0.05f, 0.035f), RoomColors.Lighter(color, 0.12f));
        c.Outlined(c.Rect(x - halfWidth, y + 0.12f, x + halfWidth, y + 0.17f, 0.02f), RoomColors.Darker(color, 0.1f));
    }

    /// <summary>The seat under a sitter seen from behind (drawn behind them): the seat's sides and the chair's legs or foot.</summary>
    public static void SeatUnder(RoomCanvas c, float x, float y, float halfWidth, Rgba color, bool swivel)
    {
        if (swivel)
        {
            SwivelFoot(c, x, y);
        }
        else
        {
            var legs = RoomColors.Darker(color, 0.25f);
            c.Outlined(c.Rect(x - halfWidth + 0.03f, y, x - halfWidth + 0.06f, y + 0.15f), legs);
            c.Outlined(c.Rect(x + halfWidth - 0.06f, y, x + halfWidth - 0.03f, y + 0.15f), legs);
        }

        c.Outlined(c.Rect(x - halfWidth, y + 0.12f, x + halfWidth, y + 0.165f, 0.02f), color);
    }

    /// <summary>An office chair's column on a foot with two castors seen.</summary>
    public static void SwivelFoot(RoomCanvas c, float x, float y)
    {
        c.Outlined(c.Rect(x - 0.02f, y + 0.03f, x + 0.02f, y + 0.14f), RoomColors.GreyDark);
        c.Outlined(c.Rect(x - 0.17f, y + 0.01f, x + 0.17f, y + 0.04f, 0.015f), RoomColors.GreyDark);
        c.Outlined(c.Circle(x - 0.16f, y + 0.01f, 0.02f), RoomColors.Night);
        c.Outlined(c.Circle(x + 0.16f, y + 0.01f, 0.02f), RoomColors.Night);
    }

    /// <summary>The back of a chair between a sitter seen from behind and the viewer (drawn in front of them).</summary>
    public static void ChairBackInFront(RoomCanvas c, float x, float y, float halfWidth, float backTop, Rgba color, bool swivel)
    {
        if (swivel)
            c.Outlined(c.Rect(x - 0.025f, y + 0.13f, x + 0.025f, y + 0.22f), RoomColors.GreyDark);
        else
        {
            var legs = RoomColors.Darker(color, 0.25f);
            c.Outlined(c.Rect(x - halfWidth + 0.02f, y - 0.01f, x - halfWidth + 0.055f, y + 0.22f), legs);
            c.Outlined(c.Rect(x + halfWidth - 0.055f, y - 0.01f, x + halfWidth - 0.02f, y + 0.22f), legs);
        }

        c.Outlined(c.Rect(x - halfWidth, y + 0.2f, x + halfWidth, backTop, 0.05f), color);
        c.Fill(c.Rect(x - halfWidth * 0.72f, y + 0.24f, x + halfWidth * 0.72f, backTop - 0.04f, 0.035f), RoomColors.Lighter(color, 0.12f));
    }
}
