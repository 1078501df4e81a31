using Solvane.Tools.Icons;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>
/// The cut-away box of a room seen from the front: a back wall, a floor that reaches forward to y 0, side walls
/// slanting out towards the viewer and a ceiling, framed by the cut edges of the building.
/// </summary>
/// <param name="FrontHalf">Half the width of the open front at the floor.</param>
/// <param name="BackHalf">Half the width of the back wall.</param>
/// <param name="Depth">Where the floor meets the back wall.</param>
/// <param name="BackCeiling">The top of the back wall.</param>
/// <param name="FrontCeiling">The ceiling's front edge.</param>
public sealed record RoomBox(float FrontHalf, float BackHalf, float Depth, float BackCeiling, float FrontCeiling)
{
    /// <summary>The thickness of the cut walls, floor and ceiling.</summary>
    public const float Cut = 0.1f;

    /// <summary>Half the floor's width at a height over the floor's front edge (0 at the front, <see cref="Depth"/> at the back).</summary>
    public float HalfWidthAt(float y) => FrontHalf + (BackHalf - FrontHalf) * Math.Clamp(y / Depth, 0f, 1f);

    /// <summary>Where a line across the floor at x runs towards the back wall: x at the back wall for x at the front.</summary>
    public float TowardsBack(float x) => x * BackHalf / FrontHalf;

    public void PaintWalls(RoomCanvas c, Rgba wall, Rgba ceiling)
    {
        c.Fill(c.Rect(-BackHalf, Depth, BackHalf, BackCeiling), wall);
        var side = RoomColors.Darker(wall, 0.12f);
        c.Fill(c.Poly(0f, -FrontHalf, 0f, -BackHalf, Depth, -BackHalf, BackCeiling, -FrontHalf, FrontCeiling), side);
        c.Fill(c.Poly(0f, FrontHalf, 0f, BackHalf, Depth, BackHalf, BackCeiling, FrontHalf, FrontCeiling), side);
        c.Fill(c.Poly(0f, -FrontHalf, FrontCeiling, FrontHalf, FrontCeiling, BackHalf, BackCeiling, -BackHalf, BackCeiling), ceiling);
        // The corners where the walls meet, in a soft shade rather than a line.
        c.Fill(c.Line(0.03f, -BackHalf, Depth, -BackHalf, BackCeiling), RoomColors.Shade);
        c.Fill(c.Line(0.03f, BackHalf, Depth, BackHalf, BackCeiling), RoomColors.Shade);
        c.Fill(c.Line(0.02f, -BackHalf, BackCeiling, BackHalf, BackCeiling), RoomColors.Shade);
    }

    public void PaintFloor(RoomCanvas c, Rgba floor) =>
        c.Fill(c.Poly(0f, -FrontHalf, 0f, FrontHalf, 0f, BackHalf, Depth, -BackHalf, Depth), floor);

    /// <summary>Boards or tile seams running from the front to the back wall, <paramref name="count"/> across the floor.</summary>
    public void PaintFloorLines(RoomCanvas c, int count, Rgba line, float width = 0.012f)
    {
        for (var i = 1; i < count; i++)
        {
            var x = -FrontHalf + 2f * FrontHalf * i / count;
            c.Fill(c.Line(width, x, 0f, TowardsBack(x), Depth), line);
        }
    }

    /// <summary>Seams across the floor, nearer together towards the back.</summary>
    public void PaintFloorRows(RoomCanvas c, int count, Rgba line, float width = 0.012f)
    {
        for (var i = 1; i < count; i++)
        {
            var t = (float)i / count;
            var y = Depth * (1f - (1f - t) * (1f - t * 0.35f));
            c.Fill(c.Line(width, -HalfWidthAt(y), y, HalfWidthAt(y), y), line);
        }
    }

    public void PaintBaseboard(RoomCanvas c, Rgba color, float height = 0.06f)
    {
        c.Fill(c.Rect(-BackHalf, Depth, BackHalf, Depth + height), color);
        c.Fill(c.Poly(0f, -FrontHalf, 0f, -BackHalf, Depth, -BackHalf, Depth + height, -FrontHalf, height * 1.4f), RoomColors.Darker(color, 0.1f));
        c.Fill(c.Poly(0f, FrontHalf, 0f, BackHalf, Depth, BackHalf, Depth + height, FrontHalf, height * 1.4f), RoomColors.Darker(color, 0.1f));
        c.Fill(c.Rect(-BackHalf, Depth - 0.012f, BackHalf, Depth + 0.012f), RoomColors.Shade);
    }

    /// <summary>The cut edges of the building around the open front: floor slab, side walls, ceiling slab.</summary>
    public void PaintCut(RoomCanvas c, Rgba material, float roofTop)
    {
        var light = RoomColors.Lighter(material, 0.12f);
        c.Fill(c.Rect(-FrontHalf - Cut, -Cut * 1.4f, FrontHalf + Cut, 0f, 0.015f), material);
        c.Fill(c.Rect(-FrontHalf - Cut, -0.02f, FrontHalf + Cut, 0.005f), light);
        c.Fill(c.Rect(-FrontHalf - Cut, -Cut * 1.4f, -FrontHalf, roofTop), material);
        c.Fill(c.Rect(FrontHalf, -Cut * 1.4f, FrontHalf + Cut, roofTop), material);
        c.Fill(c.Rect(-FrontHalf - Cut, FrontCeiling, FrontHalf + Cut, roofTop), material);
        c.Fill(c.Rect(-FrontHalf - 0.005f, FrontCeiling - 0.005f, FrontHalf + 0.005f, FrontCeiling + 0.02f), light);
    }
}
