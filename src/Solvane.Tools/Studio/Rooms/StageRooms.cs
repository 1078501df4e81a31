/*
 * Paints the scenery, gear and people of a shooting stage, chosen by the room's level. Paint picks
 * one set method, which layers its scenery roughly from back to front, because later shapes cover
 * earlier ones, and ends with People, which places cast and crew through StageStations. Indoor
 * sets first paint the shell from Hall and use the box it returns to draw the cut edge.
 * Coordinates are fixed numbers, with x = 0 in the middle and y growing upwards. Scenery goes on
 * room.Back, cranes on room.Middle, cables and clapperboards on room.Front.
 */
using Solvane.Features.Employees;
using Solvane.Tools.Icons;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>
/// The seven shooting stages, from a backyard with a painted bed sheet to the great stage of the lot. The cast
/// plays on the set at the back (lead in the middle), the designer tends the props beside them, and the crew works
/// in a row in front, seen from behind: sound at the cart with the boom, the producer in the director's chair, the
/// cinematographer at the camera, the editor and the effects designer at their monitors.
/// </summary>
public static class StageRooms
{
    public static void Paint(Room room)
    {
        // Levels 1 to 6 have a set each; any other value, 7 as well as 0 or 12, falls through to
        // the street, so a new level needs its own case above the default.
        switch (room.Level)
        {
            case 1: Backyard(room); break;
            case 2: RentedHall(room); break;
            case 3: SoundStage(room); break;
            case 4: WesternSet(room); break;
            case 5: SpaceSet(room); break;
            case 6: PalaceSet(room); break;
            default: StreetSet(room); break;
        }
    }

    /// <summary>Where the crew stands in a stage of this width: sound, producer, camera, editor, effects.</summary>
    private static float[] CrewRow(float half) => [-half * 0.8f, -half * 0.47f, -half * 0.16f, half * 0.38f, half * 0.76f];

    /// <summary>The crew and the people on the set, with the level's gear.</summary>
    private static void People(Room room, float half, float crewY, float castY, float castSpacing, float designerX, CameraSupport support, DeskStyle desks)
    {
        // The era decides how old the gear looks. The comparisons below rely on the order in which
        // Era declares its values, so a value inserted there can shift these choices.
        var era = Eras.Of(room.Level);
        // The five places scale with half: for 2.5 they are -2.0, -1.175, -0.4, 0.95 and 1.9. The
        // widest gap, between the third and the fourth, leaves the middle of the set in view. The
        // indexes below depend on this order.
        var x = CrewRow(half);
        StageStations.Cast(room, castY, castSpacing);
        StageStations.Designer(room, designerX, castY - 0.04f, DeskStyle.Table(RoomColors.WoodLight, RoomColors.WoodDark));
        // The two numbers after crewY lie over the set: half a cast spacing left of the middle and
        // 0.48 above a standing head. They follow castY and castSpacing, so the microphone keeps
        // its distance when a set moves its cast.
        StageStations.Sound(room, x[0], crewY, -castSpacing * 0.5f, castY + Room.StandingHeight + 0.48f, era >= Era.Eighties ? RoomColors.Slate : RoomColors.Wood);
        StageStations.Producer(room, x[1], crewY, RoomColors.Red);
        StageStations.Camera(room, x[2], crewY, support, era >= Era.Modern ? RoomColors.Night : RoomColors.Blue);
        // StageStations calls this back with the canvas, a horizontal position and the height of
        // the desk top. The gear is placed from those values, left and right of dx, so that it
        // stays on the desk wherever CrewRow puts it.
        StageStations.Monitors(room, EmployeeSpecialization.Editor, x[3], crewY, desks, (c, dx, top) =>
        {
            if (era <= Era.Sixties)
                Equipment.Viewer(c, dx - 0.17f, top, RoomColors.GreyDark);
            else
                Equipment.Monitor(c, dx - 0.18f, top, 0.12f, flat: era >= Era.Modern, era >= Era.Modern ? RoomColors.Night : RoomColors.Paper, Screens.Frame);
            Equipment.Scripts(c, dx + 0.16f, top, RoomColors.Yellow);
        });
        // The same pattern with three stages of gear: a matte painting up to Era.Sixties, a bulky
        // wireframe monitor up to Era.Eighties, and a laptop after that. The tests run from old to
        // new, so their order matters.
        StageStations.Monitors(room, EmployeeSpecialization.VFXDesigner, x[4], crewY, desks, (c, dx, top) =>
        {
            if (era <= Era.Sixties)
                Equipment.MattePainting(c, dx - 0.17f, top, 0.13f);
            else if (era <= Era.Eighties)
                Equipment.Monitor(c, dx - 0.18f, top, 0.12f, flat: false, RoomColors.Paper, Screens.Wireframe);
            else
                Equipment.Laptop(c, dx - 0.16f, top, RoomColors.Grey, Screens.Wireframe);
            Equipment.Mug(c, dx + 0.17f, top, RoomColors.Blue);
        });
    }

    private static void Backyard(Room room)
    {
        var c = room.Back;
        var b = room.Bounds;
        // There is no Hall here, so the sky has to cover the whole of the room's bounds before
        // anything else. The grass comes after the suburb and hides its lowest strip, from 0.95 to
        // 1.02, which gives the houses a clean foot.
        c.Fill(c.Rect(b.X, b.Y, b.Right, b.Top), RoomColors.Sky);
        Views.Suburb(c, b.X, 0.95f, b.Right, b.Top);
        c.Fill(c.Rect(b.X, b.Y, b.Right, 1.02f), RoomColors.Grass);
        // The fence along the back of the yard.
        var fence = RoomColors.White;
        c.Fill(c.Rect(b.X, 1.18f, b.Right, 1.23f), fence);
        // Pickets are 0.08 wide at a step of 0.13, which leaves gaps of 0.05 that show the rail
        // behind them.
        for (var x = b.X; x < b.Right; x += 0.13f)
            c.Outlined(c.Poly(0.01f, x, 0.98f, x + 0.08f, 0.98f, x + 0.08f, 1.36f, x + 0.04f, 1.41f, x, 1.36f), fence);
        // The garage at the side of the yard.
        c.Outlined(c.Rect(b.X, 0.2f, -2.35f, 2.3f, 0.01f), Rgba.Hex("#F3E6C8"));
        for (var y = 0.3f; y < 2.3f; y += 0.1f)
            c.Fill(c.Line(0.01f, b.X, y, -2.36f, y), Rgba.Hex("#E3D3B2"));
        c.Outlined(c.Line(0.12f, b.X, 2.45f, -2.2f, 2.2f), Rgba.Hex("#B5503F"));
        c.Fill(c.Ellipse(0.2f, 0.45f, 2.4f, 0.42f), RoomColors.Darker(RoomColors.Grass, 0.06f));

        // The bed sheet on a line between two poles, painted with a night sky.
        foreach (var x in new[] { -1.5f, 1.5f })
            c.Outlined(c.Rect(x - 0.03f, 0.86f, x + 0.03f, 2.1f), RoomColors.WoodDark);
        c.Fill(c.Line(0.012f, -1.5f, 2.02f, 0f, 1.96f, 1.5f, 2.02f), RoomColors.Night);
        // The lower corners and the uneven hem are points of the outline itself. The shape is kept
        // in a variable because it serves twice, as the filled cloth and as the clip for the
        // painting on it.
        var sheet = c.Poly(0.02f, -1.36f, 1.99f, 1.36f, 1.99f, 1.4f, 0.96f, 1.2f, 0.93f, 0.8f, 0.97f, 0f, 0.94f, -0.8f, 0.97f, -1.2f, 0.93f, -1.4f, 0.96f);
        c.Outlined(sheet, Rgba.Hex("#2B3A67"));
        // The clip lasts until the block is left. The hills inside run out to -1.5 and 1.5, past
        // the edge of the sheet, and rely on being cut there; the pegs must stay outside the
        // block, as they reach above the sheet to 2.04.
        using (c.Clip(sheet))
        {
            // A crescent: the circle taken away is smaller but shifted by 0.1 up and to the right,
            // so it breaks through the rim there and leaves the lower left side.
            c.Fill(c.Circle(0.8f, 1.6f, 0.16f).Subtract(c.Circle(0.88f, 1.66f, 0.14f)), RoomColors.Gold);
            foreach (var (sx, sy) in new[] { (-1.0f, 1.7f), (-0.5f, 1.45f), (-0.2f, 1.8f), (0.3f, 1.55f), (1.1f, 1.3f), (-0.9f, 1.2f) })
                c.Fill(c.Poly(0f, WallProps.Star(sx, sy, 0.05f, 0.022f)), RoomColors.Gold);
            c.Fill(c.Poly(0f, -1.5f, 0.9f, -1.5f, 1.2f, -0.7f, 1.35f, 0.2f, 1.15f, 1.5f, 1.3f, 1.5f, 0.9f), Rgba.Hex("#1F2B4F"));
        }

        foreach (var x in new[] { -1.2f, -0.4f, 0.4f, 1.2f })
            c.Outlined(c.Rect(x - 0.015f, 1.96f, x + 0.015f, 2.04f), RoomColors.Red);
        StageProps.StandLight(room, c, -2.0f, 0.72f, 1.0f, -0.4f, 1.1f, RoomColors.Grey);
        StageProps.StandLight(room, c, 2.0f, 0.72f, 1.0f, 0.4f, 1.1f, RoomColors.Grey);
        FloorProps.Plant(room, c, -1.05f, 0.8f, 0.42f, RoomColors.Orange);
        StageProps.Clapper(room.Front, 2.25f, 0.02f);

        var desks = DeskStyle.Table(RoomColors.WoodLight, RoomColors.Wood);
        // The arguments are half width, crew y, cast y, cast spacing and designer x. Indoor sets
        // pass the first number of their RoomBox as the half width; this yard has no box and
        // states its own.
        People(room, 2.5f, 0.1f, 0.82f, 0.62f, 1.72f, CameraSupport.Tripod, desks);
    }

    /// <summary>A stage inside a building: dark walls and ceiling, a plain floor, dressed as told.</summary>
    private static RoomShell Hall(RoomBox box, Rgba wall, Rgba floor, Action<RoomCanvas, float, float, float, float> view) =>
        new(box, view, RoomColors.GreyDark, wall, RoomColors.Darker(wall, 0.25f), floor, RoomColors.Darker(wall, 0.3f));

    private static void RentedHall(Room room)
    {
        // The finishes are set on a copy of the shell by the with expression. The brackets around
        // it are needed, since Paint would otherwise bind to the initializer instead of the
        // finished shell.
        var box = (Hall(new RoomBox(2.6f, 2.34f, 1.0f, 2.3f, 2.44f), Rgba.Hex("#9C5B47"), Rgba.Hex("#B98050"), Views.Street) with
        {
            WallFinish = (c, b) => Surfaces.Bricks(c, b, b.BackCeiling, Rgba.Hex("#A8604A"), Rgba.Hex("#C98C78")),
            FloorFinish = (c, b) => Surfaces.Planks(c, b, 12, Rgba.Hex("#9C6A40")),
        }).Paint(room);
        var c = room.Back;
        // The height given here is 0.1 above the last number of the RoomBox, 2.44 + 0.1 = 2.54.
        // The other indoor sets keep the same step, so change both together.
        box.PaintCut(c, RoomColors.SlateLight, 2.54f);

        // A painted backdrop of a street at dusk on a frame.
        c.Outlined(c.Rect(-1.45f, 1.02f, 1.45f, 2.08f, 0.01f), RoomColors.WoodDark);
        // The clip leaves a border of the wooden frame, 0.05 at the sides and 0.04 above and
        // below, and keeps the street view from spilling over it.
        using (c.Clip(c.Rect(-1.4f, 1.06f, 1.4f, 2.04f)))
        {
            c.Fill(c.Rect(-1.4f, 1.06f, 1.4f, 2.04f), Rgba.Hex("#F5B78A"));
            Views.Street(c, -1.4f, 1.06f, 1.4f, 2.04f);
        }

        // The pipe's last argument is where its hangers end, and it matches the fourth number of
        // the RoomBox, 2.3. The lights below must name the pipe's own height, 2.2, or their rods
        // would start in the air.
        StageProps.Pipe(c, -2.1f, 2.1f, 2.2f, 2.3f);
        StageProps.HangingLight(c, -0.9f, 2.2f, -0.3f, 1.2f, RoomColors.GreyDark);
        StageProps.HangingLight(c, 0.9f, 2.2f, 0.3f, 1.2f, RoomColors.GreyDark);
        StageProps.StandLight(room, c, -2.05f, 0.88f, 1.05f, -0.5f, 1.25f, RoomColors.Slate);
        Furniture.Table(c, 0.5f, 0.96f, 0.2f, 0.26f, RoomColors.White, RoomColors.GreyDark);
        // The mug stands on the table: 0.96 for its foot plus 0.26 for its height gives 1.22.
        Equipment.Mug(c, 0.45f, 1.22f, RoomColors.Red);
        FloorProps.FloorLamp(room, c, -1.3f, 0.98f, RoomColors.Gold);
        StageProps.Cables(room.Front, -2.3f, -0.6f, 0.03f, RoomColors.Night);

        var desks = DeskStyle.Table(RoomColors.WoodLight, RoomColors.WoodDark);
        People(room, 2.6f, 0.11f, 0.86f, 0.65f, 1.75f, CameraSupport.Tripod, desks);
    }

    private static void SoundStage(Room room)
    {
        var box = (Hall(new RoomBox(2.82f, 2.52f, 1.04f, 2.52f, 2.68f), Rgba.Hex("#4A556E"), Rgba.Hex("#6E7890"), Views.City) with
        {
            // Padded walls.
            WallFinish = (c, b) =>
            {
                // Seams start one step in from the left edge of the back wall and stop before the
                // right one, so they follow the box when its size changes.
                for (var x = -b.BackHalf + 0.3f; x < b.BackHalf; x += 0.3f)
                    c.Fill(c.Line(0.012f, x, b.Depth + 0.06f, x, b.BackCeiling), Rgba.Hex("#3F4B68"));
            },
            FloorFinish = (c, b) => b.PaintFloorRows(c, 3, Rgba.Hex("#646E86")),
        }).Paint(room);
        var c = room.Back;
        box.PaintCut(c, RoomColors.Slate, 2.78f);

        // A living room: wallpapered flats with a window and a door, a sofa and a lamp.
        StageProps.Riser(room, c, -1.7f, 1.7f, 0.66f, 0.84f, RoomColors.WoodDark, RoomColors.WoodLight);
        StageProps.Flat(c, -1.65f, 1.55f, 0.98f, 2.12f, Rgba.Hex("#F0C9D6"), Rgba.Hex("#B76E88"));
        // The stripes run from 1.08 to 2.04, between the flat's trims, which end at 1.06 and start
        // at 2.06. Window, door and poster come afterwards and cover them.
        for (var x = -1.5f; x < 1.5f; x += 0.22f)
            c.Fill(c.Line(0.012f, x, 1.08f, x, 2.04f), Rgba.Hex("#E8B8C8"));
        WallProps.Window(c, -1.2f, 1.42f, -0.45f, 1.9f, RoomColors.White, 2, 2, Views.Suburb);
        DoorInFlat(c, 1.1f, 1.06f, 0.36f, 0.82f, Rgba.Hex("#8A5A36"));
        WallProps.Poster(c, 0.35f, 1.5f, 0.3f, 0.36f, 3, RoomColors.Gold);
        FloorProps.Sofa(room, c, 0.05f, 0.9f, 0.5f, RoomColors.Blue);

        StageProps.Pipe(c, -2.3f, 2.3f, 2.4f, 2.52f);
        // Each pair is a lamp's x and the x it aims at. The aim lies closer to the middle than the
        // lamp, so the beams converge on the actors.
        foreach (var (x, aim) in new[] { (-1.6f, -0.6f), (-0.5f, -0.1f), (0.5f, 0.1f), (1.6f, 0.6f) })
            StageProps.HangingLight(c, x, 2.4f, aim, 1.3f, RoomColors.GreyDark);
        StageProps.StandLight(room, c, -2.25f, 0.9f, 1.05f, -0.7f, 1.3f, RoomColors.Slate);
        StageProps.StandLight(room, c, 2.25f, 0.9f, 1.05f, 0.7f, 1.3f, RoomColors.Slate);
        StageProps.Cables(room.Front, -2.5f, -0.4f, 0.03f, RoomColors.Night);
        StageProps.Clapper(room.Front, 2.45f, 0.03f);

        var desks = DeskStyle.Office(RoomColors.Grey, RoomColors.Slate, RoomColors.Night, swivel: true);
        People(room, 2.82f, 0.11f, 0.9f, 0.7f, 1.95f, CameraSupport.Dolly, desks);
    }

    private static void DoorInFlat(RoomCanvas c, float x, float y, float width, float height, Rgba wood)
    {
        // The position is the middle of the door's foot. The two panels leave a bar from 0.45 to
        // 0.55 of the height, and the knob sits halfway up in it. Panels are inset by 0.05 on both
        // sides, so the width must be more than 0.1.
        c.Outlined(c.Rect(x - width / 2f, y, x + width / 2f, y + height, 0.008f), wood);
        c.Fill(c.Rect(x - width / 2f + 0.05f, y + height * 0.55f, x + width / 2f - 0.05f, y + height - 0.05f, 0.008f), RoomColors.Lighter(wood, 0.12f));
        c.Fill(c.Rect(x - width / 2f + 0.05f, y + 0.06f, x + width / 2f - 0.05f, y + height * 0.45f, 0.008f), RoomColors.Lighter(wood, 0.12f));
        c.Outlined(c.Circle(x + width / 2f - 0.06f, y + height * 0.5f, 0.02f), RoomColors.Gold);
    }

    private static void WesternSet(Room room)
    {
        var box = Hall(new RoomBox(3.02f, 2.72f, 1.08f, 2.75f, 2.92f), Rgba.Hex("#2E374D"), Rgba.Hex("#5C667D"), Views.City).Paint(room);
        var c = room.Back;
        box.PaintCut(c, RoomColors.Night, 3.02f);
        // The truss reaches down by its depth, so its lower chord is at 2.62 - 0.12 = 2.5, the
        // height the hanging lights use further down. The later sets do the same sum; moving a
        // truss means moving its lights.
        StageProps.Truss(c, -2.5f, 2.5f, 2.62f, 0.12f);

        // A saloon front: a wooden storey with a balcony, swinging doors, a sign and the desert sky behind.
        c.Fill(c.Rect(-2.72f, 1.08f, 2.72f, 2.45f), Rgba.Hex("#F6B27A"));
        c.Fill(c.Circle(1.7f, 1.95f, 0.22f), RoomColors.Gold);
        c.Fill(c.Poly(0f, -2.72f, 1.08f, -2.72f, 1.5f, -2.1f, 1.72f, -1.6f, 1.45f, 1.8f, 1.42f, 2.3f, 1.66f, 2.72f, 1.45f, 2.72f, 1.08f), Rgba.Hex("#D98A5A"));
        StageProps.Riser(room, c, -1.9f, 1.9f, 0.7f, 0.88f, Rgba.Hex("#8A5A36"), Rgba.Hex("#E6C08A"));
        var plank = Rgba.Hex("#B97A45");
        // The front runs from -1.45 to 1.15, so its middle is -0.15. The posts, sign, star,
        // windows and doors are all placed around that value and have to move with it.
        c.Outlined(c.Rect(-1.45f, 1.0f, 1.15f, 2.25f, 0.01f), plank);
        for (var x = -1.35f; x < 1.1f; x += 0.12f)
            c.Fill(c.Line(0.01f, x, 1.02f, x, 2.23f), RoomColors.Darker(plank, 0.12f));
        c.Outlined(c.Rect(-1.55f, 1.62f, 1.25f, 1.7f, 0.01f), RoomColors.WoodDark);
        foreach (var x in new[] { -1.5f, -0.15f, 1.2f })
            c.Outlined(c.Rect(x - 0.03f, 1.0f, x + 0.03f, 1.66f), RoomColors.WoodDark);
        c.Outlined(c.Rect(-0.75f, 2.0f, 0.45f, 2.22f, 0.01f), RoomColors.Paper);
        c.Fill(c.Poly(0f, WallProps.Star(-0.15f, 2.11f, 0.07f, 0.03f)), RoomColors.Red);
        foreach (var x in new[] { -1.05f, 0.75f })
            WallProps.Window(c, x - 0.2f, 1.8f, x + 0.2f, 2.1f, RoomColors.WoodDark, 2, 1, Views.Suburb);
        // Side mirrors one door leaf about -0.15. Each leaf starts 0.02 from the middle, which
        // leaves a slit of 0.04, and its top rises from 1.4 at the slit to 1.45 at the outer edge.
        foreach (var side in new[] { -1f, 1f })
            c.Outlined(c.Poly(0.01f, -0.15f + side * 0.02f, 1.15f, -0.15f + side * 0.25f, 1.15f, -0.15f + side * 0.25f, 1.45f, -0.15f + side * 0.02f, 1.4f), RoomColors.WoodLight);
        Cactus(c, -2.05f, 0.98f, 0.5f);
        Cactus(c, 2.15f, 0.95f, 0.42f);
        Barrel(room, c, 1.4f, 0.92f);
        Equipment.Reel(c, -1.75f, 1.18f, 0.16f, RoomColors.WoodLight);

        foreach (var (x, aim) in new[] { (-1.9f, -0.6f), (-0.6f, -0.2f), (0.6f, 0.2f), (1.9f, 0.6f) })
            StageProps.HangingLight(c, x, 2.5f, aim, 1.35f, RoomColors.Night);
        StageProps.StandLight(room, c, -2.5f, 0.9f, 1.1f, -0.7f, 1.35f, RoomColors.Slate);
        StageProps.Cables(room.Front, -2.7f, -0.2f, 0.03f, RoomColors.Night);
        StageProps.Clapper(room.Front, 2.7f, 0.03f);

        var desks = DeskStyle.Office(RoomColors.Paper, RoomColors.Orange, RoomColors.WoodDark, swivel: true);
        People(room, 3.02f, 0.12f, 0.95f, 0.75f, 2.05f, CameraSupport.Dolly, desks);
    }

    private static void Cactus(RoomCanvas c, float x, float y, float height)
    {
        // Only the heights scale with the height argument; the sideways offsets and thicknesses
        // are fixed, so a taller cactus grows slimmer. Each arm is an upright capsule plus a line
        // that joins it to the trunk slightly lower down.
        c.Outlined(c.Capsule(x, y, x, y + height, 0.07f, 0.06f), RoomColors.Leaf);
        c.Outlined(c.Capsule(x - 0.16f, y + height * 0.45f, x - 0.16f, y + height * 0.75f, 0.045f, 0.045f), RoomColors.Leaf);
        c.Outlined(c.Line(0.09f, x - 0.16f, y + height * 0.45f, x, y + height * 0.4f), RoomColors.Leaf);
        c.Outlined(c.Capsule(x + 0.15f, y + height * 0.55f, x + 0.15f, y + height * 0.8f, 0.04f, 0.04f), RoomColors.Leaf);
        c.Outlined(c.Line(0.08f, x + 0.15f, y + height * 0.55f, x, y + height * 0.5f), RoomColors.Leaf);
    }

    private static void Barrel(Room room, RoomCanvas c, float x, float y)
    {
        room.FloorShadow(x, y, 0.14f);
        c.Outlined(c.Rect(x - 0.12f, y, x + 0.12f, y + 0.3f, 0.06f), RoomColors.Wood);
        // The hoops stick out 0.005 beyond the staves on both sides, so they read as bands around
        // the barrel.
        c.Fill(c.Rect(x - 0.125f, y + 0.06f, x + 0.125f, y + 0.085f), RoomColors.GreyDark);
        c.Fill(c.Rect(x - 0.125f, y + 0.22f, x + 0.125f, y + 0.245f), RoomColors.GreyDark);
    }

    private static void SpaceSet(Room room)
    {
        var box = Hall(new RoomBox(3.24f, 2.92f, 1.12f, 2.98f, 3.15f), Rgba.Hex("#2E374D"), Rgba.Hex("#4A556E"), Views.Skyline).Paint(room);
        var c = room.Back;
        box.PaintCut(c, RoomColors.Night, 3.25f);
        StageProps.Truss(c, -2.7f, 2.7f, 2.86f, 0.13f);

        // A green screen on the right, the ship's bridge in the middle.
        c.Outlined(c.Rect(1.7f, 1.12f, 2.85f, 2.6f, 0.01f), Rgba.Hex("#3DBE5C"));
        // The screen's cloth continues over the floor, from the foot of the wall at 1.12 forward
        // to 0.6, and widens towards the viewer.
        c.Fill(c.Poly(0f, 1.7f, 1.12f, 2.85f, 1.12f, 2.95f, 0.6f, 1.6f, 0.6f), Rgba.Hex("#39B457"));
        StageProps.Riser(room, c, -1.95f, 1.55f, 0.72f, 0.9f, RoomColors.Slate, Rgba.Hex("#8D97AD"));
        var hull = Rgba.Hex("#D5DEEB");
        c.Outlined(c.Rect(-1.9f, 1.02f, 1.5f, 2.4f, 0.08f), hull);
        var port = c.Circle(-0.2f, 1.72f, 0.5f);
        // The grown circle goes first and the dark one on top of it, so only a rim of grey remains
        // around the porthole. Drawn the other way round, the rim would hide the glass.
        c.Outlined(port.Grow(c.Pixels(0.05f)), RoomColors.Grey);
        c.Fill(port, RoomColors.Night);
        using (c.Clip(port))
        {
            foreach (var (sx, sy) in new[] { (-0.5f, 1.9f), (-0.3f, 2.05f), (0.1f, 1.95f), (0.15f, 1.5f), (-0.55f, 1.45f), (-0.1f, 1.35f), (0.2f, 2.1f) })
                c.Fill(c.Circle(sx, sy, 0.018f), RoomColors.White);
            c.Fill(c.Circle(0.05f, 1.62f, 0.2f), RoomColors.Orange);
            // The planet's ring is a flat ellipse with a smaller one cut out. It reaches x = 0.37,
            // beyond the porthole's edge near 0.29 at this height, so the clip trims its right
            // end.
            c.Fill(c.Ellipse(0.05f, 1.62f, 0.32f, 0.05f).Subtract(c.Ellipse(0.05f, 1.62f, 0.24f, 0.025f)), RoomColors.Gold);
        }

        foreach (var x in new[] { -1.55f, 1.15f })
            Console(c, x, 1.02f);
        c.Fill(c.Rect(-1.9f, 1.02f, 1.5f, 1.06f), RoomColors.Cyan);
        foreach (var (x, aim) in new[] { (-2.2f, -0.7f), (-0.9f, -0.2f), (0.4f, 0.2f), (1.7f, 0.7f) })
            StageProps.HangingLight(c, x, 2.73f, aim, 1.4f, RoomColors.Night);
        StageProps.Crane(room, room.Middle, 2.45f, 0.94f, 1.45f, 2.3f);
        StageProps.Cables(room.Front, -3.0f, 0.2f, 0.03f, RoomColors.Night);
        StageProps.Clapper(room.Front, 2.95f, 0.03f);

        var desks = DeskStyle.Office(RoomColors.White, Rgba.Hex("#C4CDDB"), RoomColors.Night, swivel: true);
        // The designer stands on the left here because the crane's base is at 2.45 on the right.
        // The palace and the street also put the two on opposite sides.
        People(room, 3.24f, 0.12f, 1.0f, 0.8f, -2.35f, CameraSupport.Dolly, desks);
    }

    /// <summary>A console of the ship: a sloped desk of coloured lights.</summary>
    private static void Console(RoomCanvas c, float x, float y)
    {
        c.Outlined(c.Poly(0.02f, x - 0.3f, y, x + 0.3f, y, x + 0.26f, y + 0.32f, x - 0.26f, y + 0.32f), RoomColors.Grey);
        Rgba[] lights = [RoomColors.Red, RoomColors.Cyan, RoomColors.Gold, RoomColors.Green];
        // The integer division gives the row and the remainder the column. For i = 5 that is
        // column 1, row 1, and 15 % 4 = 3 picks green. Both rows show red, green, gold, cyan.
        for (var i = 0; i < 8; i++)
            c.Fill(c.Rect(x - 0.22f + (i % 4) * 0.12f, y + 0.12f + (i / 4) * 0.09f, x - 0.15f + (i % 4) * 0.12f, y + 0.17f + (i / 4) * 0.09f, 0.01f), lights[(i * 3) % 4]);
    }

    private static void PalaceSet(Room room)
    {
        var box = Hall(new RoomBox(3.46f, 3.12f, 1.16f, 3.3f, 3.48f), Rgba.Hex("#2E374D"), Rgba.Hex("#4A556E"), Views.Skyline).Paint(room);
        var c = room.Back;
        box.PaintCut(c, RoomColors.Night, 3.58f);
        StageProps.Truss(c, -3.0f, 3.0f, 3.18f, 0.14f);
        StageProps.Truss(c, -2.4f, 2.4f, 2.82f, 0.12f);

        // A throne hall: stone walls, columns, steps up to a throne under banners.
        StageProps.Riser(room, c, -2.3f, 2.3f, 0.74f, 0.92f, Rgba.Hex("#8C7B6A"), Rgba.Hex("#D9CBB2"));
        c.Outlined(c.Rect(-2.25f, 1.02f, 2.25f, 2.6f, 0.01f), Rgba.Hex("#C9B9A2"));
        for (var y = 1.18f; y < 2.6f; y += 0.16f)
            c.Fill(c.Line(0.01f, -2.2f, y, 2.2f, y), Rgba.Hex("#B5A48C"));
        foreach (var x in new[] { -1.85f, -1.0f, 1.0f, 1.85f })
        {
            c.Outlined(c.Rect(x - 0.13f, 1.02f, x + 0.13f, 2.5f, 0.01f), Rgba.Hex("#EFE6D6"));
            c.Outlined(c.Rect(x - 0.18f, 2.44f, x + 0.18f, 2.56f, 0.01f), RoomColors.Yellow);
        }

        // Each step is 0.12 narrower on both sides and 0.09 higher than the one before: half
        // widths 0.6, 0.48 and 0.36. The last ends at 1.29, just under the throne's foot at 1.3.
        for (var i = 0; i < 3; i++)
            c.Outlined(c.Rect(-0.6f + i * 0.12f, 1.02f + i * 0.09f, 0.6f - i * 0.12f, 1.11f + i * 0.09f, 0.01f), RoomColors.Red);
        c.Outlined(c.Rect(-0.25f, 1.3f, 0.25f, 1.95f, 0.08f), RoomColors.Yellow);
        c.Outlined(c.Rect(-0.18f, 1.3f, 0.18f, 1.75f, 0.05f), RoomColors.Red);
        c.Fill(c.Poly(0f, WallProps.Star(0f, 1.86f, 0.06f, 0.026f)), RoomColors.White);
        foreach (var x in new[] { -1.42f, 1.42f })
        {
            // The lower edge is notched, 1.7 in the middle against 1.6 at the corners. The banners
            // hang midway between the inner and outer columns, whose capitals leave room for their
            // width of 0.4.
            c.Outlined(c.Poly(0.01f, x - 0.2f, 2.42f, x + 0.2f, 2.42f, x + 0.2f, 1.6f, x, 1.7f, x - 0.2f, 1.6f), RoomColors.Purple);
            c.Fill(c.Poly(0f, WallProps.Star(x, 2.1f, 0.09f, 0.04f)), RoomColors.Gold);
        }

        WallProps.Chandelier(c, 0f, 2.8f, 0.3f, 0.28f);
        foreach (var (x, aim) in new[] { (-2.6f, -0.9f), (-1.3f, -0.3f), (1.3f, 0.3f), (2.6f, 0.9f) })
            StageProps.HangingLight(c, x, 3.04f, aim, 1.45f, RoomColors.Night);
        StageProps.Crane(room, room.Middle, -2.8f, 0.98f, -1.55f, 2.45f);
        StageProps.StandLight(room, c, 2.85f, 0.95f, 1.2f, 0.9f, 1.45f, RoomColors.Slate);
        StageProps.Cables(room.Front, -1.0f, 2.2f, 0.03f, RoomColors.Night);
        StageProps.Clapper(room.Front, -3.1f, 0.03f);

        var desks = DeskStyle.Office(RoomColors.White, Rgba.Hex("#DCE3EE"), RoomColors.Night, swivel: true);
        People(room, 3.46f, 0.13f, 1.02f, 0.85f, 2.5f, CameraSupport.Dolly, desks);
    }

    private static void StreetSet(Room room)
    {
        var box = Hall(new RoomBox(3.74f, 3.38f, 1.22f, 3.55f, 3.75f), Rgba.Hex("#2E374D"), Rgba.Hex("#4A556E"), Views.Lot).Paint(room);
        var c = room.Back;
        box.PaintCut(c, RoomColors.Night, 3.85f);

        // A sunset cyclorama behind a street of the old town, lamps lit.
        c.Fill(c.Rect(-3.3f, 1.22f, 3.3f, 3.1f), Rgba.Hex("#F8A46B"));
        c.Fill(c.Rect(-3.3f, 2.2f, 3.3f, 3.1f), Rgba.Hex("#E9789A"));
        c.Fill(c.Rect(-3.3f, 2.7f, 3.3f, 3.1f), Rgba.Hex("#9B7BEA"));
        c.Fill(c.Circle(0.2f, 1.55f, 0.4f), RoomColors.Gold);
        StageProps.Riser(room, c, -2.6f, 2.6f, 0.78f, 0.96f, RoomColors.Slate, Rgba.Hex("#8D97AD"));
        (float X0, float X1, float Top, Rgba Color)[] fronts =
        [
            (-3.0f, -2.05f, 2.45f, Rgba.Hex("#C8644A")), (-2.05f, -1.2f, 2.15f, Rgba.Hex("#F3C98B")), (1.05f, 1.95f, 2.3f, Rgba.Hex("#7FA6D6")),
            (1.95f, 3.0f, 2.6f, Rgba.Hex("#E89B7D")),
        ];
        foreach (var (x0, x1, top, color) in fronts)
        {
            c.Outlined(c.Rect(x0, 1.05f, x1, top, 0.01f), color);
            c.Fill(c.Rect(x0 - 0.03f, top - 0.06f, x1 + 0.03f, top, 0.01f), RoomColors.Lighter(color, 0.3f));
            // A row is added only while its 0.2 high windows still end below the top: a front of
            // 2.45 gets rows at 1.55, 1.87 and 2.19, one of 2.15 only the first two. Starting at
            // 1.55 keeps them clear of the door, which ends at 1.42.
            for (var wy = 1.55f; wy < top - 0.2f; wy += 0.32f)
            {
                // The limit leaves at least 0.05 of wall right of a window. The front from -2.05
                // to -1.2 therefore gets two columns, at -1.93 and -1.65.
                for (var wx = x0 + 0.12f; wx < x1 - 0.2f; wx += 0.28f)
                    c.Outlined(c.Rect(wx, wy, wx + 0.15f, wy + 0.2f, 0.01f), RoomColors.Gold);
            }

            c.Outlined(c.Rect((x0 + x1) / 2f - 0.12f, 1.05f, (x0 + x1) / 2f + 0.12f, 1.42f, 0.01f), RoomColors.Night);
        }

        StreetLamp(c, -1.42f, 1.0f);
        StreetLamp(c, 1.42f, 1.0f);
        Car(c, 2.05f, 0.98f);
        StageProps.Truss(c, -3.1f, 3.1f, 3.42f, 0.15f);
        StageProps.Truss(c, -2.6f, 2.6f, 3.02f, 0.13f);
        foreach (var (x, aim) in new[] { (-2.9f, -1.0f), (-1.7f, -0.4f), (-0.5f, -0.1f), (0.5f, 0.1f), (1.7f, 0.4f), (2.9f, 1.0f) })
            StageProps.HangingLight(c, x, 3.27f, aim, 1.5f, RoomColors.Night);
        StageProps.Crane(room, room.Middle, 3.0f, 1.04f, 1.6f, 2.6f);
        StageProps.StandLight(room, c, -3.05f, 1.0f, 1.2f, -1.0f, 1.5f, RoomColors.Slate);
        StageProps.Cables(room.Front, -3.4f, 0.6f, 0.03f, RoomColors.Night);
        StageProps.Clapper(room.Front, 3.35f, 0.03f);

        var desks = DeskStyle.Office(RoomColors.WoodLight, Rgba.Hex("#6B3E26"), Rgba.Hex("#B8453B"), swivel: true);
        People(room, 3.74f, 0.14f, 1.06f, 0.88f, -2.55f, CameraSupport.Dolly, desks);
    }

    private static void StreetLamp(RoomCanvas c, float x, float y)
    {
        // The translucent glow comes first so that the post and lantern stay crisp on top of it.
        c.Fill(c.Circle(x, y + 1.12f, 0.2f), RoomColors.Gold.WithAlpha(0.2f));
        c.Outlined(c.Rect(x - 0.025f, y, x + 0.025f, y + 1.05f), RoomColors.Night);
        c.Outlined(c.Rect(x - 0.07f, y, x + 0.07f, y + 0.06f, 0.01f), RoomColors.Night);
        c.Outlined(c.Poly(0.01f, x - 0.07f, y + 1.05f, x + 0.07f, y + 1.05f, x + 0.05f, y + 1.2f, x - 0.05f, y + 1.2f), RoomColors.Gold);
        c.Outlined(c.Poly(0.005f, x - 0.09f, y + 1.2f, x + 0.09f, y + 1.2f, x, y + 1.27f), RoomColors.Night);
    }

    /// <summary>An old car parked on the set.</summary>
    private static void Car(RoomCanvas c, float x, float y)
    {
        // The given y is the ground: the wheels have their centre at 0.08 and a radius of 0.08, so
        // they just touch it, and they are drawn last to overlap the body.
        c.Outlined(c.Poly(0.06f, x - 0.5f, y + 0.08f, x + 0.5f, y + 0.08f, x + 0.5f, y + 0.25f, x + 0.25f, y + 0.28f, x + 0.12f, y + 0.45f, x - 0.28f, y + 0.45f, x - 0.4f, y + 0.28f, x - 0.5f, y + 0.25f), RoomColors.Red);
        c.Fill(c.Poly(0.02f, x - 0.24f, y + 0.3f, x + 0.08f, y + 0.3f, x + 0.07f, y + 0.41f, x - 0.22f, y + 0.41f), RoomColors.Cyan);
        foreach (var wx in new[] { -0.3f, 0.3f })
        {
            c.Outlined(c.Circle(x + wx, y + 0.08f, 0.08f), RoomColors.Night);
            c.Fill(c.Circle(x + wx, y + 0.08f, 0.035f), RoomColors.Grey);
        }

        c.Fill(c.Circle(x + 0.46f, y + 0.2f, 0.03f), RoomColors.Gold);
    }
}
