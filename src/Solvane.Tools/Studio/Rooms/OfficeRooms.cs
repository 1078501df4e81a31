/*
 * Paints one office into the given Room, picked by its level. Each level's method builds a
 * RoomShell from that office's measures and colours, and its Paint returns the box whose Depth,
 * BackHalf and BackCeiling later steps use. Wall and ceiling things then go onto room.Back,
 * PaintCut closes the top, floor props follow, and the six stations come last. That order matters,
 * because later shapes cover earlier ones on the same canvas. A few props go onto room.Front
 * instead, near the viewer's edge of the floor. The garage calls the stations itself, while the
 * other levels go through Place.
 */
using Solvane.Tools.Icons;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>
/// The seven offices, from a garage to the head office on the lot. Each is wider and taller than the one before
/// (the camera shows more, so the people get smaller), richer in things and newer in its machines; the six work
/// places stand in one row across the floor, alternately facing the viewer at the back and seen from behind at the
/// front.
/// </summary>
public static class OfficeRooms
{
    public static void Paint(Room room)
    {
        // Levels 1 to 6 have their own case. Any other value, 7 as well as 0 or 8, ends in the lot
        // office, so a new level needs a case here before it shows a room of its own.
        switch (room.Level)
        {
            case 1: Garage(room); break;
            case 2: SmallOffice(room); break;
            case 3: TownOffice(room); break;
            case 4: Loft(room); break;
            case 5: Suite(room); break;
            case 6: Headquarters(room); break;
            default: LotOffice(room); break;
        }
    }

    /// <summary>The six stations spread evenly over a row <paramref name="spacing"/> apart, centred on the room.</summary>
    public static float[] Row(float spacing) => [.. Enumerable.Range(0, 6).Select(i => (i - 2.5f) * spacing)];

    private static void Garage(Room room)
    {
        // Heights count up from the floor's front edge at 0. The floor fills 0 to Depth (0.7), the
        // back wall runs from there to BackCeiling (1.9), and the ceiling shows as the band
        // between BackCeiling and FrontCeiling (2.02). Positions further down are plain numbers
        // chosen to fit these bands, so changing a measure here means checking them too.
        var box = new RoomShell(
            new RoomBox(FrontHalf: 2.45f, BackHalf: 2.2f, Depth: 0.7f, BackCeiling: 1.9f, FrontCeiling: 2.02f), Views.Suburb, RoomColors.Grass,
            Rgba.Hex("#C9D3E0"), Rgba.Hex("#B98B5E"), Rgba.Hex("#A3ACBD"), Rgba.Hex("#8E98AC"))
        {
            BaseboardHeight = 0.04f,
            WallFinish = (c, b) =>
            {
                // The finish callbacks run while the shell paints itself, so windows and props
                // added afterwards lie over the blocks. The seven rafters stand 0.75 apart, from
                // -2.25 to 2.25 at the front, inside the half width of 2.45. TowardsBack moves
                // their far ends so that they follow the room's perspective.
                Surfaces.Blocks(c, b, 0.2f, Rgba.Hex("#B4BFD0"));
                // Rafters across the boarded ceiling.
                for (var i = -3; i <= 3; i++)
                    c.Fill(c.Line(0.025f, i * 0.75f, b.FrontCeiling, b.TowardsBack(i * 0.75f), b.BackCeiling), Rgba.Hex("#94673F"));
            },
            FloorFinish = (c, b) => Surfaces.Concrete(c, b, Rgba.Hex("#8F98AB")),
        }.Paint(room);
        var c = room.Back;
        // A driveway leads in under the open front.
        c.Fill(c.Poly(0f, -1.2f, -0.14f, 1.2f, -0.14f, 1.6f, room.Bounds.Y, -1.6f, room.Bounds.Y), Rgba.Hex("#B7BFCC"));

        // The gable and its roof over the cut.
        var siding = Rgba.Hex("#F3E6C8");
        // The gable is a triangle, 2.62 to either side at height 2.1 and closing to a point at
        // 2.6. The siding lines below repeat these three numbers, so they must change together.
        c.Fill(c.Poly(0f, -2.62f, 2.1f, 0f, 2.6f, 2.62f, 2.1f), siding);
        for (var y = 2.16f; y < 2.55f; y += 0.08f)
        {
            // Half the gable's width at this height, shrinking in a straight line to 0 at the
            // peak, which keeps each line inside the triangle. At 2.16 it gives 2.62 * 0.44 / 0.5
            // = 2.31, and at 2.48, the last of the five lines, 0.63.
            var half = 2.62f * (2.6f - y) / 0.5f;
            c.Fill(c.Line(0.01f, -half, y, half, y), RoomColors.Darker(siding, 0.1f));
        }

        c.Outlined(c.Circle(0f, 2.3f, 0.09f), RoomColors.White);
        c.Fill(c.Circle(0f, 2.3f, 0.06f), RoomColors.Slate);
        // The roof reaches 2.85 to each side, 0.23 past the siding, and is drawn after it so that
        // its thick line hides the gable's slanted edges.
        c.Outlined(c.Line(0.13f, -2.85f, 2.02f, 0f, 2.66f, 2.85f, 2.02f), Rgba.Hex("#B5503F"));

        WallProps.Window(c, -0.6f, 1.2f, 0.2f, 1.68f, RoomColors.White, 2, 2, Views.Suburb);
        PegBoard(c, 0.62f, 1.18f, 1.58f, 1.72f);
        // The callback places things by their distance from the shelf's left end x0, so they move
        // along when the shelf does.
        WallProps.Shelf(c, -2.05f, -1.05f, 1.52f, RoomColors.Wood, (s, x0, _, y) =>
        {
            FloorProps.Tins(room, s, x0 + 0.18f, y);
            WallProps.ReelsOnShelf(s, x0 + 0.5f, y, 3);
        });
        WallProps.Poster(c, 1.92f, 1.18f, 0.34f, 0.46f, 0);
        // Height 1.96 is midway between BackCeiling and FrontCeiling, so the bulbs hang from the
        // middle of the visible ceiling. The lamps of the other levels sit in their own ceiling
        // band in the same way.
        WallProps.Bulb(c, -1.15f, 1.96f, 0.12f);
        WallProps.Bulb(c, 1.15f, 1.96f, 0.12f);
        // Comes after the gable and the wall things, so the cut lies over the gable's foot at 2.1.
        // The height is FrontCeiling plus 0.1 in all seven rooms (2.02 + 0.1 here), so it has to
        // follow when that ceiling is changed.
        box.PaintCut(c, RoomColors.SlateLight, 2.12f);

        FloorProps.Tyres(room, c, -2.08f, 0.55f, 3);
        FloorProps.Boxes(room, c, 2.08f, 0.5f, 0.5f);
        FloorProps.Tins(room, room.Front, -2.15f, 0.06f);

        // Spacing 0.74 gives -1.85, -1.11, -0.37, 0.37, 1.11 and 1.85. The even indexes go to the
        // back at 0.4 and the odd ones to the front at 0.1, the same split as in Place. The calls
        // are written out here because five of the six stations differ in cloth, chair or table.
        var xs = Row(0.74f);
        var bench = DeskStyle.Table(Rgba.Hex("#9C6B43"), RoomColors.Wood);
        // The with expressions below make changed copies, so a cloth or chair set for one station
        // doesn't reach the others that share these planks.
        var planks = DeskStyle.Table(RoomColors.WoodLight, RoomColors.Wood);
        OfficeStations.ProductionDesigner(room, xs[0], 0.4f, bench);
        OfficeStations.Producer(room, xs[2], 0.4f, planks with { Cloth = RoomColors.Red, Chair = RoomColors.Red });
        OfficeStations.Cinematographer(room, xs[4], 0.4f, planks with { Cloth = RoomColors.Blue, Chair = RoomColors.Green });
        OfficeStations.Editor(room, xs[1], 0.1f, planks with { Chair = RoomColors.Green });
        OfficeStations.SoundEngineer(room, xs[3], 0.1f, planks with { Chair = RoomColors.Orange });
        OfficeStations.VfxDesigner(room, xs[5], 0.1f, planks);
    }

    /// <summary>A board of hooks with the garage's tools hanging on it.</summary>
    private static void PegBoard(RoomCanvas c, float x0, float y0, float x1, float y1)
    {
        c.Outlined(c.Rect(x0, y0, x1, y1, 0.01f), RoomColors.Cardboard);
        // Holes stand 0.08 apart and stop short of the right and top edges. For the garage's
        // board, 0.96 by 0.54, that makes 11 columns of 6. They are drawn before the tools so that
        // the tools hide the holes behind them.
        for (var x = x0 + 0.06f; x < x1 - 0.03f; x += 0.08f)
        {
            for (var y = y0 + 0.06f; y < y1 - 0.03f; y += 0.08f)
                c.Fill(c.Circle(x, y, 0.008f), RoomColors.Darker(RoomColors.Cardboard, 0.3f));
        }

        // Tools sit at fractions of the board's width, so they spread out on a wider board, but
        // their own thickness and most of their distances from the top and bottom are fixed. A
        // much lower board would squash them.
        var w = x1 - x0;
        c.Outlined(c.Line(0.025f, x0 + w * 0.15f, y1 - 0.08f, x0 + w * 0.15f, y0 + 0.1f), RoomColors.WoodDark);
        // The hammer's head is drawn over the upper end of its handle.
        c.Outlined(c.Rect(x0 + w * 0.08f, y1 - 0.12f, x0 + w * 0.22f, y1 - 0.06f, 0.01f), RoomColors.GreyDark);
        c.Outlined(c.Poly(0.01f, x0 + w * 0.32f, y1 - 0.06f, x0 + w * 0.52f, y1 - 0.06f, x0 + w * 0.52f, y0 + 0.12f, x0 + w * 0.32f, y0 + 0.2f), RoomColors.Grey);
        c.Outlined(c.Line(0.03f, x0 + w * 0.62f, y1 - 0.08f, x0 + w * 0.72f, y0 + 0.12f), RoomColors.Red);
        // A ring 0.035 thick, made by cutting the smaller circle out of the larger one, so the
        // board and its holes show through the middle. Both circles need the same centre.
        c.Outlined(c.Circle(x0 + w * 0.85f, y0 + (y1 - y0) * 0.55f, 0.09f).Subtract(c.Circle(x0 + w * 0.85f, y0 + (y1 - y0) * 0.55f, 0.055f)), RoomColors.Orange);
    }

    private static void SmallOffice(Room room)
    {
        var box = new RoomShell(
            new RoomBox(FrontHalf: 2.6f, BackHalf: 2.34f, Depth: 0.76f, BackCeiling: 2.2f, FrontCeiling: 2.34f), Views.Street, RoomColors.GreyDark,
            Rgba.Hex("#F3E6C8"), Rgba.Hex("#FBF4E4"), Rgba.Hex("#C98E55"), Rgba.Hex("#8A5A36"))
        {
            Facade = Rgba.Hex("#E3A27E"),
            WallFinish = (c, b) => Surfaces.Wainscot(c, b, 1.16f, Rgba.Hex("#B97A45"), 0.52f),
            FloorFinish = (c, b) => Surfaces.Planks(c, b, 14, Rgba.Hex("#A87142")),
        }.Paint(room);
        // Wall things need heights between Depth (0.76) and BackCeiling (2.2), and must keep clear
        // of one another sideways. The window ends at 0.55, the clock covers 0.88 to 1.08, and the
        // door's frame begins at 1.16.
        var c = room.Back;

        WallProps.Window(c, -0.75f, 1.3f, 0.55f, 1.96f, RoomColors.White, 3, 2, Views.Street);
        // The door takes its foot from box.Depth, where the back wall meets the floor, so it stays
        // on the floor if the depth changes. Its top is then 0.76 + 1.02 = 1.78. The window and
        // poster have fixed heights and would not follow.
        Door(c, 1.45f, box.Depth, 0.5f, 1.02f, Rgba.Hex("#8A5A36"));
        WallProps.Poster(c, -1.65f, 1.3f, 0.36f, 0.5f, 3);
        WallProps.Clock(c, 0.98f, 1.84f, 0.1f, RoomColors.WoodDark);
        WallProps.Pendant(c, -1.2f, 2.26f, 0.12f, 0.22f, RoomColors.Green);
        WallProps.Pendant(c, 1.2f, 2.26f, 0.12f, 0.22f, RoomColors.Green);
        box.PaintCut(c, RoomColors.SlateLight, 2.44f);

        FloorProps.Cabinet(room, c, 2.2f, 0.6f, 0.16f, 3, RoomColors.Grey);

        FloorProps.Plant(room, room.Front, -2.35f, 0.05f, 0.48f, RoomColors.Orange);

        // Here the cinematographer gets a closed desk, the production designer and the three seen
        // from behind get open tables, and the producer gets a copy of the desk with a red chair.
        var desks = DeskStyle.Office(RoomColors.WoodLight, RoomColors.Wood, RoomColors.WoodDark, swivel: false);
        var tables = DeskStyle.Table(RoomColors.WoodLight, RoomColors.WoodDark);
        Place(room, Row(0.8f), 0.42f, 0.11f, desks, tables, desks with { Chair = RoomColors.Red });
    }

    private static void Door(RoomCanvas c, float x, float floor, float width, float height, Rgba wood)
    {
        // The door is built up from the back: the frame stands out 0.04 at the sides and top but
        // not at the floor, then come the leaf, the pane and the lower panel. The panel ends at
        // 0.42 of the height and the pane starts at 0.5, which leaves a rail for the knob at 0.46.
        c.Outlined(c.Rect(x - width / 2f - 0.04f, floor, x + width / 2f + 0.04f, floor + height + 0.04f, 0.01f), RoomColors.Darker(wood, 0.2f));
        c.Fill(c.Rect(x - width / 2f, floor, x + width / 2f, floor + height), wood);
        c.Fill(c.Rect(x - width / 2f + 0.06f, floor + height * 0.5f, x + width / 2f - 0.06f, floor + height - 0.06f, 0.01f), Rgba.Hex("#D7E6F2"));
        c.Fill(c.Rect(x - width / 2f + 0.06f, floor + 0.08f, x + width / 2f - 0.06f, floor + height * 0.42f, 0.01f), RoomColors.Lighter(wood, 0.1f));
        c.Outlined(c.Circle(x + width / 2f - 0.07f, floor + height * 0.46f, 0.022f), RoomColors.Gold);
    }

    /// <summary>The six stations on a row: the facing ones at <paramref name="backY"/>, the others at <paramref name="frontY"/>.</summary>
    private static void Place(Room room, float[] xs, float backY, float frontY, DeskStyle facing, DeskStyle fromBehind, DeskStyle producer, DeskStyle? designer = null)
    {
        // Needs at least six positions in xs, ordered from left to right. Indexes 0, 2 and 4 make
        // the back row and 1, 3 and 5 the front row, so neighbours alternate and the front desks
        // stand in the gaps. The back row is called first so that front desks can lie over it.
        // Without a designer style, the production designer gets the fromBehind one.
        OfficeStations.ProductionDesigner(room, xs[0], backY, designer ?? fromBehind);
        OfficeStations.Producer(room, xs[2], backY, producer);
        OfficeStations.Cinematographer(room, xs[4], backY, facing);
        OfficeStations.Editor(room, xs[1], frontY, fromBehind);
        OfficeStations.SoundEngineer(room, xs[3], frontY, fromBehind);
        OfficeStations.VfxDesigner(room, xs[5], frontY, fromBehind);
    }

    private static void TownOffice(Room room)
    {
        var box = new RoomShell(
            new RoomBox(FrontHalf: 2.82f, BackHalf: 2.52f, Depth: 0.82f, BackCeiling: 2.42f, FrontCeiling: 2.58f), Views.City, RoomColors.GreyDark,
            Rgba.Hex("#BFE3D0"), Rgba.Hex("#EAF6EF"), Rgba.Hex("#C48A52"), Rgba.Hex("#7A4A2C"))
        {
            Facade = Rgba.Hex("#F0D9A8"),
            WallFinish = (c, b) => Surfaces.Wainscot(c, b, 1.28f, Rgba.Hex("#A86E3F"), 0.6f),
            FloorFinish = (c, b) =>
            {
                // Rows are painted over the planks in the same line colour, so the two colours
                // should be changed together.
                Surfaces.Planks(c, b, 18, Rgba.Hex("#A46F40"));
                b.PaintFloorRows(c, 4, Rgba.Hex("#A46F40"));
            },
        }.Paint(room);
        var c = room.Back;

        // The two windows mirror each other about the middle and leave 1.44 between them for the
        // poster at 0.
        WallProps.Window(c, -1.65f, 1.45f, -0.72f, 2.12f, RoomColors.White, 2, 2, Views.City);
        WallProps.Window(c, 0.72f, 1.45f, 1.65f, 2.12f, RoomColors.White, 2, 2, Views.City);
        WallProps.Poster(c, 0f, 1.42f, 0.38f, 0.54f, 3);
        WallProps.Poster(c, -2.15f, 1.5f, 0.36f, 0.5f, 1);
        WallProps.Clock(c, -2.15f, 2.2f, 0.09f, RoomColors.Orange);
        WallProps.Poster(c, 2.12f, 1.56f, 0.36f, 0.5f, 2);
        foreach (var x in new[] { -1.5f, 0f, 1.5f })
            WallProps.Pendant(c, x, 2.5f, 0.14f, 0.24f, RoomColors.Orange);
        box.PaintCut(c, RoomColors.SlateLight, 2.68f);

        // The rug lies on the floor between 0.16 and 0.72, inside the depth of 0.82. It has to be
        // painted before the stations, or it would cover the desks that stand on it.
        FloorProps.Rug(c, box, 0.16f, 0.72f, 1.3f, RoomColors.Red, RoomColors.Gold);
        FloorProps.Bookcase(room, c, 2.33f, 0.62f, 0.22f, 4, RoomColors.WoodDark, 2);
        FloorProps.Plant(room, room.Front, -2.62f, 0.04f, 0.5f, RoomColors.Blue);

        // One style serves both rows from this level on. The producer's copy stands out by a
        // higher and wider chair back.
        var desks = DeskStyle.Office(Rgba.Hex("#E0A468"), Rgba.Hex("#A86E3F"), RoomColors.Green, swivel: true);
        Place(room, Row(0.9f), 0.45f, 0.11f, desks, desks, desks with { Drawers = 2, ChairBack = 0.6f, ChairHalfWidth = 0.21f });
    }

    private static void Loft(Room room)
    {
        var box = new RoomShell(
            new RoomBox(FrontHalf: 3.02f, BackHalf: 2.72f, Depth: 0.88f, BackCeiling: 2.62f, FrontCeiling: 2.8f), Views.City, RoomColors.GreyDark,
            Rgba.Hex("#E8B59D"), Rgba.Hex("#5E6880"), Rgba.Hex("#8A5A36"), Rgba.Hex("#3F4B68"))
        {
            Facade = Rgba.Hex("#B8614A"),
            BaseboardHeight = 0.05f,
            WallFinish = (c, b) =>
            {
                // Bricks go up to BackCeiling only, because the ceiling band starts there. The
                // five beams, 1.2 apart from -2.4 to 2.4, are drawn in that band and lean inwards
                // with TowardsBack.
                Surfaces.Bricks(c, b, b.BackCeiling, RoomColors.Brick, Rgba.Hex("#E8B59D"));
                // Steel beams across the ceiling.
                for (var i = -2; i <= 2; i++)
                    c.Fill(c.Line(0.05f, i * 1.2f, b.FrontCeiling, b.TowardsBack(i * 1.2f), b.BackCeiling), Rgba.Hex("#3F4B68"));
            },
            FloorFinish = (c, b) => Surfaces.Planks(c, b, 16, Rgba.Hex("#6E4529")),
        }.Paint(room);
        var c = room.Back;

        WallProps.Window(c, -1.25f, 1.38f, 1.25f, 2.38f, Rgba.Hex("#3F4B68"), 6, 3, Views.City);
        WallProps.Neon(c, -2.12f, 2.1f, 0.2f, RoomColors.Pink);
        WallProps.Poster(c, -2.05f, 1.32f, 0.36f, 0.5f, 4);
        WallProps.Board(c, 1.62f, 1.45f, 2.5f, 2.05f, white: true, RoomColors.GreyDark);
        // The lamps keep the beams' spacing of 1.2 but are shifted by half of it, so each hangs
        // between two beams. Move the two sets together.
        foreach (var x in new[] { -1.8f, -0.6f, 0.6f, 1.8f })
            WallProps.Pendant(c, x, 2.7f, 0.2f, 0.26f, Rgba.Hex("#2E8A55"));
        box.PaintCut(c, RoomColors.Slate, 2.9f);

        FloorProps.Rug(c, box, 0.18f, 0.78f, 1.6f, RoomColors.Orange, Rgba.Hex("#A8503A"));
        FloorProps.Plant(room, c, -2.62f, 0.72f, 0.62f, RoomColors.White);
        FloorProps.Plant(room, c, 2.62f, 0.72f, 0.62f, RoomColors.White);
        FloorProps.Plant(room, room.Front, -2.85f, 0.04f, 0.5f, RoomColors.Orange, palm: true);

        var desks = DeskStyle.Office(RoomColors.Paper, RoomColors.Orange, RoomColors.WoodDark, swivel: true);
        Place(room, Row(0.95f), 0.48f, 0.12f, desks, desks, desks with { Drawers = 2, ChairBack = 0.62f, ChairHalfWidth = 0.21f, Chair = Rgba.Hex("#6E4529") });
    }

    private static void Suite(Room room)
    {
        var box = new RoomShell(
            new RoomBox(FrontHalf: 3.24f, BackHalf: 2.92f, Depth: 0.94f, BackCeiling: 2.85f, FrontCeiling: 3.02f), Views.Skyline, RoomColors.GreyDark,
            Rgba.Hex("#EEF2F7"), RoomColors.White, Rgba.Hex("#7C8DB0"), Rgba.Hex("#3FA9B5"))
        {
            Facade = Rgba.Hex("#D5DEEB"),
            WallFinish = (c, b) =>
            {
                // The lower band runs from the floor edge to 1.26. The darker stripe goes over it
                // from 1.22 to 1.3, hiding that seam by 0.04 on either side, so it must stay
                // second.
                Surfaces.Band(c, b, b.Depth, 1.26f, Rgba.Hex("#BFE0E6"));
                Surfaces.Band(c, b, 1.22f, 1.3f, Rgba.Hex("#3FA9B5"));
            },
            FloorFinish = (c, b) =>
            {
                b.PaintFloorRows(c, 5, Rgba.Hex("#6F80A3"));
                b.PaintFloorLines(c, 10, Rgba.Hex("#6F80A3"));
            },
        }.Paint(room);
        var c = room.Back;

        WallProps.Window(c, -2.45f, 1.45f, -1.0f, 2.5f, RoomColors.Grey, 3, 2, Views.Skyline);
        WallProps.Window(c, 1.0f, 1.45f, 2.45f, 2.5f, RoomColors.Grey, 3, 2, Views.Skyline);
        Television(c, 0f, 1.62f, 0.36f);
        WallProps.Shelf(c, -0.55f, 0.55f, 1.45f, RoomColors.White, (s, x0, _, y) =>
        {
            // The shelf is 1.1 long, so 0.55 is its middle, with the statuette there and a trophy
            // 0.3 to each side.
            Equipment.Trophy(s, x0 + 0.25f, y, 0.16f);
            Equipment.Statuette(s, x0 + 0.55f, y, 0.2f);
            Equipment.Trophy(s, x0 + 0.85f, y, 0.14f);
        });
        WallProps.Poster(c, -0.72f, 2.38f, 0.3f, 0.42f, 0);
        WallProps.Poster(c, 0.72f, 2.38f, 0.3f, 0.42f, 5);
        foreach (var x in new[] { -2.2f, -0.75f, 0.75f, 2.2f })
            WallProps.CeilingPanel(c, x, 2.94f, 0.34f);
        box.PaintCut(c, RoomColors.SlateLight, 3.12f);

        FloorProps.Plant(room, c, -2.8f, 0.8f, 0.66f, RoomColors.White, palm: true);
        FloorProps.WaterCooler(room, c, -2.02f, 0.86f);
        // With a radius of 0.1 the clock reaches down to 2.58, just above the right window's top
        // at 2.5, and stays under the back ceiling at 2.85.
        WallProps.Clock(c, 2.2f, 2.68f, 0.1f, RoomColors.Slate);
        FloorProps.Cabinet(room, c, 2.76f, 0.8f, 0.17f, 3, RoomColors.White);
        FloorProps.Plant(room, room.Front, 3.0f, 0.04f, 0.56f, RoomColors.Night);

        var desks = DeskStyle.Office(RoomColors.White, Rgba.Hex("#C4CDDB"), RoomColors.Night, swivel: true, chairBack: 0.56f);
        Place(room, Row(1.0f), 0.5f, 0.12f, desks, desks, desks with { Drawers = 2, ChairBack = 0.66f, ChairHalfWidth = 0.22f });
    }

    /// <summary>
    /// Here y is the set's lower edge, and the heights are multiples of halfWidth. At 0.36 the case
    /// is 0.72 wide and 0.49 high. The mount is drawn first, so the case hides its lower end and a
    /// short piece shows above. The picture is inset by 0.05 on all sides, so halfWidth has to be
    /// well above 0.05.
    /// </summary>
    private static void Television(RoomCanvas c, float x, float y, float halfWidth)
    {
        c.Outlined(c.Rect(x - 0.04f, y + halfWidth * 1.3f, x + 0.04f, y + halfWidth * 1.55f), RoomColors.GreyDark);
        c.Outlined(c.Rect(x - halfWidth, y, x + halfWidth, y + halfWidth * 1.35f, 0.04f), RoomColors.Slate);
        Screens.Frame(c, x - halfWidth + 0.05f, y + 0.05f, x + halfWidth - 0.05f, y + halfWidth * 1.35f - 0.05f);
    }

    private static void Headquarters(Room room)
    {
        var box = new RoomShell(
            new RoomBox(FrontHalf: 3.46f, BackHalf: 3.12f, Depth: 1.0f, BackCeiling: 3.2f, FrontCeiling: 3.38f), Views.Skyline, RoomColors.GreyDark,
            Rgba.Hex("#D5DEEB"), RoomColors.White, Rgba.Hex("#E0B27A"), RoomColors.White)
        {
            FloorFinish = (c, b) => Surfaces.Planks(c, b, 20, Rgba.Hex("#C79A63")),
        }.Paint(room);
        var c = room.Back;

        // The windows fill the wall below the gallery: their arches end at 1.12 + 0.4 + 0.45 =
        // 1.97, and the gallery's floor edge begins at 2.1.
        foreach (var x in new[] { -2.05f, 0f, 2.05f })
            ArchedWindow(c, x, 1.12f, 0.45f, 0.4f);
        // These two plants stand on the gallery floor at 2.2. They are painted before Gallery so
        // that its half-clear railing lies in front of them; afterwards they would seem to stand
        // outside it.
        foreach (var x in new[] { -2.78f, 2.78f })
            FloorProps.Plant(room, c, x, 2.2f, 0.36f, RoomColors.White);
        Gallery(c, box, 2.2f);
        // The railing ends at 2.54, so the video wall starts at 2.55 and the banners' lowest
        // points are at 3.2 - 0.62 = 2.58. Raising the gallery means raising these as well.
        VideoWall(c, 0f, 2.55f, 0.82f, 0.52f);
        Banner(c, -2.2f, 3.2f, 0.62f);
        Banner(c, 2.2f, 3.2f, 0.62f);
        WallProps.Poster(c, -1.28f, 2.48f, 0.3f, 0.42f, 2);
        WallProps.Poster(c, 1.28f, 2.48f, 0.3f, 0.42f, 4);
        foreach (var x in new[] { -2.6f, -1.1f, 1.1f, 2.6f })
            WallProps.CeilingPanel(c, x, 3.28f, 0.36f);
        box.PaintCut(c, RoomColors.SlateLight, 3.48f);

        FloorProps.Rug(c, box, 0.2f, 0.86f, 1.7f, Rgba.Hex("#4FA3F7"), RoomColors.Night);
        FloorProps.TrophyCabinet(room, c, -2.95f, 0.88f, 0.26f, 3, RoomColors.White);
        FloorProps.Plant(room, c, 3.0f, 0.88f, 0.72f, RoomColors.Night, palm: true);
        FloorProps.Plant(room, room.Front, -3.25f, 0.04f, 0.56f, RoomColors.White);

        var desks = DeskStyle.Office(RoomColors.White, Rgba.Hex("#DCE3EE"), RoomColors.Night, swivel: true, chairBack: 0.58f);
        Place(room, Row(1.1f), 0.52f, 0.13f, desks, desks, desks with { Drawers = 2, ChairBack = 0.68f, ChairHalfWidth = 0.23f, Chair = RoomColors.Slate });
    }

    private static void ArchedWindow(RoomCanvas c, float x, float y0, float halfWidth, float height)
    {
        var top = y0 + height;
        // The circle has the rectangle's half width as its radius and sits on its top edge, so the
        // sides run smoothly into a half-round arch. The whole window is height + halfWidth tall.
        var glass = c.Rect(x - halfWidth, y0, x + halfWidth, top).Union(c.Circle(x, top, halfWidth));
        // Grow takes canvas pixels, hence the conversion. The white shape is drawn first and 0.03
        // larger, so that once the glass is painted over it a rim is left as the frame.
        c.Outlined(glass.Grow(c.Pixels(0.03f)), RoomColors.White);
        // The skyline is painted for a full rectangle, and the clip keeps its upper corners out of
        // the wall around the arch. The bars rely on it too. The sill is wider than the glass, so
        // it has to be drawn after the clip has ended.
        using (c.Clip(glass))
        {
            c.Fill(glass, RoomColors.Sky);
            Views.Skyline(c, x - halfWidth, y0, x + halfWidth, top + halfWidth);
            c.Fill(c.Rect(x - 0.012f, y0, x + 0.012f, top + halfWidth), RoomColors.White);
            c.Fill(c.Rect(x - halfWidth, top - 0.012f, x + halfWidth, top + 0.012f), RoomColors.White);
        }

        c.Outlined(c.Rect(x - halfWidth - 0.05f, y0 - 0.05f, x + halfWidth + 0.05f, y0 - 0.01f, 0.008f), RoomColors.White);
    }

    /// <summary>An upper gallery along the back wall: its floor's edge and a glass railing.</summary>
    private static void Gallery(RoomCanvas c, RoomBox box, float y)
    {
        // The floor's edge hangs below y, so y itself is the level on which things stand.
        c.Outlined(c.Rect(-box.BackHalf, y - 0.1f, box.BackHalf, y, 0.01f), RoomColors.White);
        c.Fill(c.Rect(-box.BackHalf, y, box.BackHalf, y + 0.32f), Rgba.Hex("#CDE8F5").WithAlpha(0.55f));
        c.Fill(c.Rect(-box.BackHalf, y + 0.3f, box.BackHalf, y + 0.34f), RoomColors.Grey);
        // Posts start 0.3 from the left end and follow every 0.6 while they are inside the wall.
        // With a half width of 3.12 that gives ten, from -2.82 to 2.58.
        for (var x = -box.BackHalf + 0.3f; x < box.BackHalf; x += 0.6f)
            c.Fill(c.Rect(x - 0.012f, y, x + 0.012f, y + 0.32f), RoomColors.Grey);
    }

    private static void VideoWall(RoomCanvas c, float x, float y, float halfWidth, float height)
    {
        c.Outlined(c.Rect(x - halfWidth, y, x + halfWidth, y + height, 0.02f), RoomColors.Night);
        // One picture fills the whole wall. The half-clear lines through its middle, drawn
        // afterwards, make it look like four screens side by side and stacked.
        Screens.Frame(c, x - halfWidth + 0.03f, y + 0.03f, x + halfWidth - 0.03f, y + height - 0.03f);
        c.Fill(c.Line(0.008f, x, y + 0.03f, x, y + height - 0.03f), RoomColors.Night.WithAlpha(0.5f));
        c.Fill(c.Line(0.008f, x - halfWidth + 0.03f, y + height / 2f, x + halfWidth - 0.03f, y + height / 2f), RoomColors.Night.WithAlpha(0.5f));
    }

    /// <summary>A banner hanging from the ceiling with the company's emblem.</summary>
    private static void Banner(RoomCanvas c, float x, float ceiling, float length)
    {
        // The cloth's lower edge is notched: its corners are at y and its middle 0.1 higher. From
        // a ceiling of 3.2 and a length of 0.62 that is 2.58 and 2.68, with the star at 2.92. The
        // gold rod is wider than the cloth and drawn after it to cover its top edge.
        var y = ceiling - length;
        c.Outlined(c.Poly(0.01f, x - 0.2f, ceiling - 0.03f, x + 0.2f, ceiling - 0.03f, x + 0.2f, y, x, y + 0.1f, x - 0.2f, y), RoomColors.Red);
        c.Fill(c.Rect(x - 0.24f, ceiling - 0.05f, x + 0.24f, ceiling - 0.02f, 0.01f), RoomColors.Gold);
        c.Fill(c.Poly(0f, WallProps.Star(x, y + length * 0.55f, 0.12f, 0.05f)), RoomColors.Gold);
    }

    private static void LotOffice(Room room)
    {
        var box = new RoomShell(
            new RoomBox(FrontHalf: 3.74f, BackHalf: 3.38f, Depth: 1.06f, BackCeiling: 3.45f, FrontCeiling: 3.65f), Views.Lot, Rgba.Hex("#D9C9A8"),
            Rgba.Hex("#F2E8D8"), Rgba.Hex("#FBF6EC"), Rgba.Hex("#EDE6D8"), RoomColors.Yellow)
        {
            BaseboardHeight = 0.05f,
            FloorFinish = (c, b) => Surfaces.Checker(c, b, 16, 5, Rgba.Hex("#D9CBB2")),
        }.Paint(room);
        var c = room.Back;
        WallProps.Window(c, -2.55f, 1.28f, 2.55f, 2.86f, RoomColors.Yellow, 10, 3, Views.Lot);
        // A column's foot and head reach 0.22 to each side, so the inner edges are at 2.78 and
        // clear the window, which ends at 2.55. Both heights come from the box, so the columns
        // fill the wall from floor to ceiling.
        foreach (var x in new[] { -3.0f, 3.0f })
            Column(c, x, box.Depth, box.BackCeiling);
        // Painted after the columns, so the gold band crosses them. It lies between the window's
        // top at 2.86 and the back ceiling at 3.45.
        c.Fill(c.Rect(-box.BackHalf, 3.02f, box.BackHalf, 3.08f), RoomColors.Yellow);
        WallProps.Emblem(c, 0f, 3.18f, 0.34f);
        WallProps.Chandelier(c, -1.7f, 3.5f, 0.3f, 0.3f);
        WallProps.Chandelier(c, 1.7f, 3.5f, 0.3f, 0.3f);
        box.PaintCut(c, RoomColors.Slate, 3.75f);

        // The carpet runs the full depth of the floor and is centred on the producer, who has
        // index 2 in Place: (2 - 2.5) * 1.2 = -0.6. The spacing is repeated in the Place call
        // below, and both must change together or the carpet misses the desk.
        FloorProps.Rug(c, box, 0f, box.Depth, 0.42f, RoomColors.Red, RoomColors.Gold, centre: Row(1.2f)[2]);
        FloorProps.TrophyCabinet(room, c, -3.08f, 0.94f, 0.26f, 3, Rgba.Hex("#6B3E26"));
        FloorProps.TrophyCabinet(room, c, 3.08f, 0.94f, 0.26f, 3, Rgba.Hex("#6B3E26"));
        FloorProps.Plant(room, room.Front, -3.5f, 0.04f, 0.62f, RoomColors.Yellow, palm: true);
        FloorProps.Plant(room, room.Front, 3.5f, 0.04f, 0.62f, RoomColors.Yellow, palm: true);

        var wood = Rgba.Hex("#6B3E26");
        var desks = DeskStyle.Office(Rgba.Hex("#8C5634"), wood, Rgba.Hex("#B8453B"), swivel: true, chairBack: 0.6f);
        // The producer's copy also changes the top to yellow, while the other five keep the brown
        // one.
        Place(room, Row(1.2f), 0.55f, 0.14f, desks, desks, desks with { Drawers = 2, ChairBack = 0.72f, ChairHalfWidth = 0.24f, Top = RoomColors.Yellow });
    }

    private static void Column(RoomCanvas c, float x, float floor, float top)
    {
        // The shaft goes first, and the foot and head, each 0.12 high, cover its ends. The three
        // grooves stop 0.15 from either end, so 0.03 of plain shaft is left beside the yellow
        // blocks.
        c.Outlined(c.Rect(x - 0.16f, floor, x + 0.16f, top, 0.01f), RoomColors.White);
        for (var i = -1; i <= 1; i++)
            c.Fill(c.Line(0.012f, x + i * 0.07f, floor + 0.15f, x + i * 0.07f, top - 0.15f), Rgba.Hex("#E6DCC8"));
        c.Outlined(c.Rect(x - 0.22f, floor, x + 0.22f, floor + 0.12f, 0.01f), RoomColors.Yellow);
        c.Outlined(c.Rect(x - 0.22f, top - 0.12f, x + 0.22f, top, 0.01f), RoomColors.Yellow);
    }
}
