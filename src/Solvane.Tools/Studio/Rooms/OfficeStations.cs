/*
 * Sets up the work place of each of the six posts for a room's level. Each method hands Stations
 * the post, its position, a slot depth, half the desk's width and the style, together with a
 * callback that draws the things on the desk. The callback receives a canvas, the desk's middle dx
 * and the height of its top, so its offsets count from there. What it draws depends on the level,
 * on the era that Eras.Of gives for it, or on both.
 */
using Solvane.Features.Employees;
using Solvane.Tools.Icons;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>
/// The six posts' work places in an office, each with its trade's things on it in the level's era. The producer and
/// the cinematographer face the viewer across their desks and the production designer stands at a model table;
/// the editor, the sound engineer and the effects designer sit with their backs to the viewer, at machines whose
/// screens the viewer sees beside them.
/// </summary>
public static class OfficeStations
{
    /// <summary>Slot depths: the people facing the viewer stand farther back than the ones seen from behind.</summary>
    public const float BackRowDepth = 60f;
    /// <summary>
    /// Smaller values are nearer to the viewer. The depth is separate from the y a caller passes
    /// for the desk's place on the floor, so a station that changes rows needs both changed.
    /// </summary>
    public const float FrontRowDepth = 30f;

    public static void Producer(Room room, float x, float y, DeskStyle style)
    {
        // The comparisons below rely on Era being declared in order of time. The phone is a red
        // rotary one up to the Seventies and a dark one without a dial from the Eighties on, so
        // its two tests must switch at the same point.
        var era = Eras.Of(room.Level);
        // The callback measures from the desk's ends with this value, so things keep their
        // distance from the edge when the desk widens at level 5. The phone moves from dx - 0.23
        // to dx - 0.28.
        var wide = room.Level >= 5 ? 0.38f : 0.33f;
        // Two drawers are set here whatever the caller's style says, and on a copy, so the
        // caller's style stays as it was.
        Stations.FacingDesk(room, EmployeeSpecialization.Producer, x, y, BackRowDepth, wide, style with { Drawers = 2 }, (c, dx, top) =>
        {
            Equipment.Phone(c, dx - wide + 0.1f, top, era >= Era.Eighties ? RoomColors.Night : RoomColors.Red, rotary: era <= Era.Seventies);
            Equipment.Scripts(c, dx + wide - 0.12f, top, RoomColors.Blue);
            // Lies 0.036 higher and slightly to the side, so it rests on the blue pile drawn
            // before it.
            Equipment.Scripts(c, dx + wide - 0.11f, top + 0.036f, RoomColors.Yellow);
            if (room.Level >= 3)
                Equipment.Lamp(c, dx + wide - 0.05f, top + 0.04f, room.Level >= 6 ? RoomColors.Night : RoomColors.Green, left: true);
            if (room.Level >= 5)
                Equipment.Statuette(c, dx - wide + 0.2f, Equipment.On(top), 0.13f);
        });
    }

    public static void ProductionDesigner(Room room, float x, float y, DeskStyle style)
    {
        // The table grows at level 4, and the model town's place and size are fractions of this
        // value, so it grows along. The blueprints stay 0.12 from the right end.
        var half = room.Level >= 4 ? 0.34f : 0.3f;
        Stations.StandingTable(room, EmployeeSpecialization.ProductionDesigner, x, y, BackRowDepth, half, style, (c, dx, top) =>
        {
            Equipment.ModelTown(c, dx - half * 0.32f, top, half * 0.62f);
            Equipment.Blueprints(c, dx + half - 0.12f, top);
        });
    }

    public static void Cinematographer(Room room, float x, float y, DeskStyle style)
    {
        var era = Eras.Of(room.Level);
        Stations.FacingDesk(room, EmployeeSpecialization.Cinematographer, x, y, BackRowDepth, 0.32f, style, (c, dx, top) =>
        {
            Equipment.FilmCamera(c, dx + 0.19f, Equipment.On(top), 0.14f, era >= Era.Modern ? RoomColors.Night : RoomColors.Blue, lensLeft: false);
            // Two cans at levels 1 and 2, three from level 3 on, where the light box joins them.
            // These follow the level, while the camera's colour follows the era.
            Equipment.FilmCans(c, dx - 0.22f, top, room.Level >= 3 ? 3 : 2, RoomColors.Grey);
            if (room.Level >= 3)
                Equipment.LightBox(c, dx - 0.02f, top - 0.005f, 0.08f);
        });
    }

    public static void Editor(Room room, float x, float y, DeskStyle style)
    {
        var era = Eras.Of(room.Level);
        Stations.DeskFromBehind(room, EmployeeSpecialization.Editor, x, y, FrontRowDepth, 0.32f, style, (c, dx, top) =>
        {
            // Offsets to the left and right of dx keep the machines beside the sitter, whose back
            // would hide anything in the middle. Eras without a case of their own take the flat
            // screens in the default branch.
            switch (era)
            {
                case Era.Fifties or Era.Sixties:
                    // Two eras share this case, and just the viewer's colour tells them apart.
                    Equipment.Viewer(c, dx - 0.17f, top, era == Era.Sixties ? RoomColors.Green : RoomColors.GreyDark);
                    Equipment.FilmCans(c, dx + 0.2f, top, 3, RoomColors.Orange);
                    break;
                case Era.Seventies:
                    Equipment.Viewer(c, dx - 0.19f, top, RoomColors.Orange);
                    Equipment.Monitor(c, dx + 0.19f, top, 0.11f, flat: false, RoomColors.Cardboard, Screens.Frame);
                    break;
                case Era.Eighties:
                    // The last argument is the method that paints the screen's picture, so a
                    // monitor can show something else without a new kind of monitor.
                    Equipment.Monitor(c, dx - 0.18f, top, 0.13f, flat: false, RoomColors.Paper, Screens.Timeline);
                    Equipment.Monitor(c, dx + 0.18f, top, 0.12f, flat: false, RoomColors.Paper, Screens.Frame);
                    break;
                default:
                    Equipment.Monitor(c, dx - 0.18f, top, 0.15f, flat: true, RoomColors.Night, Screens.Timeline);
                    Equipment.Monitor(c, dx + 0.18f, top, 0.15f, flat: true, RoomColors.Night, Screens.Frame);
                    break;
            }
        });
    }

    public static void SoundEngineer(Room room, float x, float y, DeskStyle style)
    {
        var era = Eras.Of(room.Level);
        Stations.DeskFromBehind(room, EmployeeSpecialization.SoundEngineer, x, y, FrontRowDepth, 0.34f, style, (c, dx, top) =>
        {
            // Tape gives way to mixing desks era by era. The Fifties have a deck and headphones,
            // the Sixties a deck and a small desk, and later ones a large desk with speakers.
            switch (era)
            {
                case Era.Fifties:
                    Equipment.TapeDeck(c, dx - 0.15f, top, 0.14f, RoomColors.GreyDark);
                    Equipment.Headphones(c, dx + 0.2f, top, RoomColors.Red);
                    break;
                case Era.Sixties:
                    Equipment.TapeDeck(c, dx - 0.16f, top, 0.15f, RoomColors.Slate);
                    Equipment.MixingDesk(c, dx + 0.18f, top, 0.13f, RoomColors.GreyDark, 4);
                    break;
                case Era.Seventies or Era.Eighties:
                    Equipment.Speaker(c, dx - 0.28f, Equipment.On(top), 0.06f, RoomColors.Slate);
                    Equipment.Speaker(c, dx + 0.28f, Equipment.On(top), 0.06f, RoomColors.Slate);
                    // Drawn after the speakers at either side, so the desk lies in front wherever
                    // they meet. The same goes for the desk and monitor in the default branch.
                    Equipment.MixingDesk(c, dx, top, 0.21f, era == Era.Eighties ? RoomColors.Slate : RoomColors.WoodDark, 7);
                    break;
                default:
                    Equipment.Speaker(c, dx - 0.3f, Equipment.On(top), 0.055f, RoomColors.Night);
                    Equipment.Monitor(c, dx + 0.2f, top, 0.13f, flat: true, RoomColors.Night, Screens.Waveform);
                    Equipment.MixingDesk(c, dx - 0.06f, top, 0.2f, RoomColors.Slate, 7);
                    break;
            }
        });
    }

    public static void VfxDesigner(Room room, float x, float y, DeskStyle style)
    {
        var era = Eras.Of(room.Level);
        Stations.DeskFromBehind(room, EmployeeSpecialization.VFXDesigner, x, y, FrontRowDepth, 0.32f, style, (c, dx, top) =>
        {
            // Painted mattes last through the Seventies, when the first wireframe monitor stands
            // next to one. The Eighties keep just the paint jars, and later eras have two flat
            // screens.
            switch (era)
            {
                case Era.Fifties or Era.Sixties:
                    Equipment.MattePainting(c, dx - 0.15f, top, 0.15f);
                    Equipment.PaintJars(c, dx + 0.2f, top);
                    break;
                case Era.Seventies:
                    Equipment.MattePainting(c, dx - 0.18f, top, 0.13f);
                    Equipment.Monitor(c, dx + 0.18f, top, 0.12f, flat: false, RoomColors.Cardboard, Screens.Wireframe);
                    break;
                case Era.Eighties:
                    Equipment.Monitor(c, dx - 0.16f, top, 0.14f, flat: false, RoomColors.Paper, Screens.Wireframe);
                    // Higher on the canvas means farther back on the desk top, so the keyboard
                    // lies a little nearer to the viewer than the jars.
                    Equipment.Keyboard(c, dx + 0.18f, top - 0.01f, 0.1f, RoomColors.Paper);
                    Equipment.PaintJars(c, dx + 0.2f, top + 0.02f);
                    break;
                default:
                    Equipment.Monitor(c, dx - 0.18f, top, 0.15f, flat: true, RoomColors.Night, Screens.Wireframe);
                    Equipment.Monitor(c, dx + 0.18f, top, 0.15f, flat: true, RoomColors.Night, Screens.Frame);
                    break;
            }
        });
    }
}
