using Solvane.Tools.Icons;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>The gear of a shooting stage: lights, the camera and its supports, the boom, risers and set pieces.</summary>
public static class StageProps
{
    private static readonly Rgba Steel = Rgba.Hex("#5C667D");
    private static readonly Rgba Beam = new(1f, 0.95f, 0.75f, 0.13f);

    /// <summary>A lamp on a tripod stand, its head turned towards (<paramref name="aimX"/>, <paramref name="aimY"/>) with a beam.</summary>
    public static void StandLight(Room room, RoomCanvas c, float x, float y, float height, float aimX, float aimY, Rgba head, bool beam = true)
    {
        room.FloorShadow(x, y, 0.16f);
        var top = y + height;
        if (beam)
            LightBeam(c, x, top, aimX, aimY, 0.09f, 0.55f);
        c.Outlined(c.Line(0.018f, x - 0.14f, y, x, y + 0.22f, x + 0.14f, y), Steel);
        c.Outlined(c.Line(0.02f, x, y + 0.2f, x, top), Steel);
        LampHead(c, x, top, aimX, aimY, 0.11f, head);
    }

    /// <summary>A spotlight hanging from a pipe at <paramref name="pipeY"/>.</summary>
    public static void HangingLight(RoomCanvas c, float x, float pipeY, float aimX, float aimY, Rgba head, bool beam = true)
    {
        var y = pipeY - 0.12f;
        if (beam)
            LightBeam(c, x, y, aimX, aimY, 0.07f, 0.5f);
        c.Outlined(c.Line(0.016f, x, pipeY, x, y), Steel);
        LampHead(c, x, y, aimX, aimY, 0.085f, head);
    }

    /// <summary>A pipe across the stage for lights, with its hangers.</summary>
    public static void Pipe(RoomCanvas c, float x0, float x1, float y, float ceiling)
    {
        c.Outlined(c.Rect(x0, y - 0.018f, x1, y + 0.018f, 0.018f), Steel);
        foreach (var x in new[] { x0 + 0.2f, (x0 + x1) / 2f, x1 - 0.2f })
            c.Fill(c.Line(0.012f, x, y, x, ceiling), RoomColors.Night);
    }

    /// <summary>A truss: two chords and a zigzag between them.</summary>
    public static void Truss(RoomCanvas c, float x0, float x1, float y, float depth)
    {
        var points = new List<float>();
        for (var x = x0; x <= x1 + 0.001f; x += depth)
        {
            points.Add(x);
            points.Add(((int)MathF.Round((x - x0) / depth) % 2 == 0) ? y : y - depth);
        }

        c.Outlined(c.Line(0.014f, [.. points]), RoomColors.Grey);
        c.Outlined(c.Rect(x0, y - 0.012f, x1, y + 0.012f, 0.01f), RoomColors.Grey);
        c.Outlined(c.Rect(x0, y - depth - 0.012f, x1, y - depth + 0.012f, 0.01f), RoomColors.Grey);
    }

    private static void LampHead(RoomCanvas c, float x, float y, float aimX, float aimY, float size, Rgba color)
    {
        var angle = MathF.Atan2(aimY - y, aimX - x);
        var (dx, dy) = (MathF.Cos(angle), MathF.Sin(angle));
        var (nx, ny) = (-dy, dx);
        var front = (x + dx * size * 0.9f, y + dy * size * 0.9f);
        var back = (x - dx * size * 0.7f, y - dy * size * 0.7f);
        c.Outlined(c.Poly(size * 0.15f,
            back.Item1 + nx * size * 0.55f, back.Item2 + ny * size * 0.55f, front.Item1 + nx * size * 0.75f, front.Item2 + ny * size * 0.75f,
            front.Item1 - nx * size * 0.75f, front.Item2 - ny * size * 0.75f, back.Item1 - nx * size * 0.55f, back.Item2 - ny * size * 0.55f), color);
        c.Fill(c.Line(size * 0.32f, front.Item1 + nx * size * 0.6f, front.Item2 + ny * size * 0.6f, front.Item1 - nx * size * 0.6f, front.Item2 - ny * size * 0.6f), RoomColors.Lighter(RoomColors.Gold, 0.5f));
        c.Outlined(c.Circle(x, y, size * 0.18f), RoomColors.Night);
    }

    private static void LightBeam(RoomCanvas c, float x, float y, float aimX, float aimY, float start, float spread)
    {
        var angle = MathF.Atan2(aimY - y, aimX - x);
        var (nx, ny) = (-MathF.Sin(angle), MathF.Cos(angle));
        var length = MathF.Sqrt((aimX - x) * (aimX - x) + (aimY - y) * (aimY - y));
        var w = start + spread * length * 0.35f;
        c.Fill(c.Poly(0f, x + nx * start, y + ny * start, aimX + nx * w, aimY + ny * w, aimX - nx * w, aimY - ny * w, x - nx * start, y - ny * start), Beam);
    }

    /// <summary>A tripod from the floor up to a head at <paramref name="top"/>.</summary>
    public static void Tripod(RoomCanvas c, float x, float y, float top, Rgba color)
    {
        c.Outlined(c.Line(0.022f, x - 0.16f, y, x, top - 0.05f, x + 0.16f, y), color);
        c.Outlined(c.Line(0.022f, x, y + 0.03f, x, top - 0.05f), RoomColors.Darker(color, 0.15f));
        c.Outlined(c.Rect(x - 0.07f, top - 0.06f, x + 0.07f, top, 0.012f), RoomColors.Night);
    }

    /// <summary>A film camera seen from behind: its body, the two reels of its magazine on top, the eyepiece.</summary>
    public static void CameraFromBehind(RoomCanvas c, float x, float y, float size, Rgba body)
    {
        Equipment.Reel(c, x - size * 0.55f, y + size * 0.95f, size * 0.42f);
        Equipment.Reel(c, x + size * 0.55f, y + size * 0.95f, size * 0.42f);
        c.Outlined(c.Rect(x - size * 0.75f, y, x + size * 0.75f, y + size * 0.62f, size * 0.1f), body);
        c.Fill(c.Rect(x - size * 0.6f, y + size * 0.1f, x + size * 0.6f, y + size * 0.22f, size * 0.04f), RoomColors.Darker(body, 0.2f));
        c.Fill(c.Circle(x + size * 0.5f, y + size * 0.42f, size * 0.09f), RoomColors.Red);
    }

    /// <summary>A dolly under a tripod head: a wheeled platform on a pair of rails across the floor.</summary>
    public static void Dolly(RoomCanvas c, RoomCanvas floor, float x, float y, float railsFrom, float railsTo)
    {
        foreach (var dy in new[] { -0.02f, 0.05f })
            floor.Fill(floor.Rect(railsFrom, y + dy - 0.008f, railsTo, y + dy + 0.008f, 0.006f), Steel);
        for (var rx = railsFrom + 0.05f; rx < railsTo; rx += 0.16f)
            floor.Fill(floor.Rect(rx - 0.018f, y - 0.035f, rx + 0.018f, y + 0.065f, 0.005f), RoomColors.WoodDark);
        c.Outlined(c.Rect(x - 0.2f, y + 0.03f, x + 0.2f, y + 0.09f, 0.015f), RoomColors.Slate);
        c.Outlined(c.Circle(x - 0.14f, y + 0.02f, 0.03f), RoomColors.Night);
        c.Outlined(c.Circle(x + 0.14f, y + 0.02f, 0.03f), RoomColors.Night);
    }

    /// <summary>A camera crane: a post on a wheeled base and a long arm up to a camera over the set.</summary>
    public static void Crane(Room room, RoomCanvas c, float x, float y, float tipX, float tipY)
    {
        room.FloorShadow(x, y, 0.3f);
        c.Outlined(c.Rect(x - 0.26f, y + 0.02f, x + 0.26f, y + 0.12f, 0.02f), RoomColors.Slate);
        foreach (var wx in new[] { -0.2f, 0.2f })
            c.Outlined(c.Circle(x + wx, y + 0.02f, 0.035f), RoomColors.Night);
        var pivot = (x, y + 0.62f);
        c.Outlined(c.Rect(x - 0.04f, y + 0.1f, x + 0.04f, pivot.Item2), Steel);
        var back = (pivot.Item1 - (tipX - pivot.Item1) * 0.3f, pivot.Item2 - (tipY - pivot.Item2) * 0.3f);
        c.Outlined(c.Line(0.045f, back.Item1, back.Item2, tipX, tipY), RoomColors.Yellow);
        c.Outlined(c.Rect(back.Item1 - 0.07f, back.Item2 - 0.09f, back.Item1 + 0.07f, back.Item2 + 0.05f, 0.01f), RoomColors.GreyDark);
        c.Outlined(c.Circle(pivot.Item1, pivot.Item2, 0.04f), RoomColors.Night);
        Equipment.FilmCamera(c, tipX, tipY - 0.05f, 0.14f, RoomColors.Night, lensLeft: tipX < x);
    }

    /// <summary>A boom: a pole on a stand leaning over the set with the microphone hanging at its end.</summary>
    public static void Boom(RoomCanvas c, float x, float y, float tipX, float tipY)
    {
        c.Outlined(c.Line(0.016f, x - 0.12f, y, x, y + 0.2f, x + 0.12f, y), RoomColors.GreyDark);
        const float mast = 1.1f;
        c.Outlined(c.Line(0.018f, x, y + 0.18f, x, y + mast), RoomColors.GreyDark);
        c.Outlined(c.Line(0.022f, x - (tipX - x) * 0.12f, y + mast - 0.04f - (tipY - y - mast) * 0.12f, tipX, tipY), RoomColors.Grey);
        c.Outlined(c.Line(0.008f, tipX, tipY, tipX, tipY - 0.12f), RoomColors.Night);
        c.Outlined(c.Capsule(tipX - 0.07f, tipY - 0.16f, tipX + 0.07f, tipY - 0.16f, 0.035f, 0.035f), RoomColors.Slate);
    }

    /// <summary>A low stage riser the cast stands on: its face from <paramref name="y"/> up to its top at <paramref name="top"/>.</summary>
    public static void Riser(Room room, RoomCanvas c, float x0, float x1, float y, float top, Rgba face, Rgba deck)
    {
        room.FloorShadow((x0 + x1) / 2f, y, (x1 - x0) / 2f + 0.05f);
        c.Outlined(c.Rect(x0, top - 0.01f, x1, top + 0.14f, 0.01f), deck);
        for (var x = x0 + 0.3f; x < x1 - 0.1f; x += 0.3f)
            c.Fill(c.Line(0.008f, x, top, x + 0.03f, top + 0.13f), RoomColors.Darker(deck, 0.12f));
        c.Outlined(c.Rect(x0, y, x1, top, 0.01f), face);
        for (var x = x0 + 0.6f; x < x1 - 0.2f; x += 0.6f)
            c.Fill(c.Line(0.01f, x, y + 0.02f, x, top - 0.02f), RoomColors.Darker(face, 0.15f));
    }

    /// <summary>A flat of the set: a painted wall, optionally with a window or a door cut into it.</summary>
    public static void Flat(RoomCanvas c, float x0, float x1, float y, float top, Rgba paint, Rgba trim)
    {
        c.Outlined(c.Rect(x0, y, x1, top, 0.01f), paint);
        c.Fill(c.Rect(x0, y, x1, y + 0.08f), trim);
        c.Fill(c.Rect(x0, top - 0.06f, x1, top), trim);
        // The braces behind it show at its edges.
        c.Outlined(c.Line(0.02f, x1, top - 0.1f, x1 + 0.12f, y), RoomColors.WoodLight);
    }

    /// <summary>A clapperboard lying on the floor.</summary>
    public static void Clapper(RoomCanvas c, float x, float y)
    {
        c.Outlined(c.Rect(x - 0.09f, y, x + 0.09f, y + 0.1f, 0.008f), RoomColors.Night);
        c.Outlined(c.Poly(0.004f, x - 0.09f, y + 0.105f, x + 0.09f, y + 0.13f, x + 0.09f, y + 0.16f, x - 0.09f, y + 0.135f), RoomColors.White);
        for (var i = 0; i < 3; i++)
            c.Fill(c.Poly(0f, x - 0.07f + i * 0.06f, y + 0.108f + i * 0.008f, x - 0.04f + i * 0.06f, y + 0.112f + i * 0.008f, x - 0.01f + i * 0.06f, y + 0.145f + i * 0.008f, x - 0.04f + i * 0.06f, y + 0.14f + i * 0.008f), RoomColors.Night);
        c.Fill(c.Line(0.008f, x - 0.06f, y + 0.06f, x + 0.06f, y + 0.06f), RoomColors.White);
    }

    /// <summary>Cables snaking across the floor.</summary>
    public static void Cables(RoomCanvas c, float x0, float x1, float y, Rgba color)
    {
        var points = new List<float>();
        for (var i = 0; i <= 12; i++)
        {
            var t = i / 12f;
            points.Add(x0 + (x1 - x0) * t);
            points.Add(y + 0.025f * MathF.Sin(t * 11f));
        }

        c.Fill(c.Line(0.016f, [.. points]), color);
    }

    /// <summary>A director's chair seen from behind: the seat and crossed legs behind the sitter.</summary>
    public static void DirectorSeat(RoomCanvas c, float x, float y, Rgba wood, Rgba canvas)
    {
        c.Outlined(c.Line(0.022f, x - 0.17f, y, x + 0.15f, y + 0.15f), wood);
        c.Outlined(c.Line(0.022f, x + 0.17f, y, x - 0.15f, y + 0.15f), wood);
        c.Outlined(c.Rect(x - 0.2f, y + 0.13f, x + 0.2f, y + 0.17f, 0.01f), canvas);
    }

    /// <summary>Its back, between the sitter and the viewer: two posts and a canvas band with a star.</summary>
    public static void DirectorBack(RoomCanvas c, float x, float y, Rgba wood, Rgba canvas)
    {
        foreach (var side in new[] { -1f, 1f })
            c.Outlined(c.Rect(x + side * 0.19f - 0.018f, y - 0.01f, x + side * 0.19f + 0.018f, y + 0.4f, 0.008f), wood);
        c.Outlined(c.Rect(x - 0.2f, y + 0.26f, x + 0.2f, y + 0.38f, 0.01f), canvas);
        c.Fill(c.Poly(0f, WallProps.Star(x, y + 0.32f, 0.04f, 0.018f)), RoomColors.Gold);
        c.Outlined(c.Rect(x - 0.22f, y + 0.14f, x + 0.22f, y + 0.17f, 0.008f), wood);
    }
}
