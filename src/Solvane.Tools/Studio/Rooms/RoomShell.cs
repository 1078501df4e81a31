using Solvane.Tools.Icons;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>
/// A room's box with what surrounds and finishes it: the view outside, the upper storey of the building above it,
/// the walls, ceiling and floor in their colours and how they are dressed (bricks, panels, boards, tiles).
/// </summary>
public sealed record RoomShell(RoomBox Box, Action<RoomCanvas, float, float, float, float> View, Rgba Ground, Rgba Wall, Rgba Ceiling, Rgba Floor, Rgba Baseboard)
{
    /// <summary>The wall of the storey above, when the room is not at the top of its building.</summary>
    public Rgba? Facade { get; init; }

    public Action<RoomCanvas, RoomBox>? WallFinish { get; init; }

    public Action<RoomCanvas, RoomBox>? FloorFinish { get; init; }

    public float BaseboardHeight { get; init; } = 0.06f;

    /// <summary>Paints it all on the room's back layer, the outside first; returns the box.</summary>
    public RoomBox Paint(Room room)
    {
        var c = room.Back;
        var b = room.Bounds;
        c.Fill(c.Rect(b.X, b.Y, b.Right, b.Top), RoomColors.Sky);
        View(c, b.X, -0.14f, b.Right, b.Top);
        c.Fill(c.Rect(b.X, b.Y, b.Right, -0.14f), Ground);
        if (Facade is { } facade)
            PaintFacade(room, Box.FrontCeiling + RoomBox.Cut, facade);
        Box.PaintWalls(c, Wall, Ceiling);
        WallFinish?.Invoke(c, Box);
        Box.PaintFloor(c, Floor);
        FloorFinish?.Invoke(c, Box);
        Box.PaintBaseboard(c, Baseboard, BaseboardHeight);
        return Box;
    }

    private static void PaintFacade(Room room, float bottom, Rgba wall)
    {
        var c = room.Back;
        var b = room.Bounds;
        var half = b.Width * 0.36f;
        c.Fill(c.Rect(-half, bottom, half, b.Top), wall);
        for (var x = -half + 0.35f; x < half - 0.3f; x += 0.9f)
            WallProps.Window(c, x, bottom + 0.3f, x + 0.4f, bottom + 0.85f, RoomColors.White, 2, 2, Views.City);
        c.Fill(c.Rect(-half - 0.05f, bottom, half + 0.05f, bottom + 0.09f), RoomColors.Lighter(wall, 0.3f));
    }
}
