/*
 * Builds the scenario cards' pictures as one list, pairing a string key and a colour with a
 * delegate that draws on the pen it is handed. Creating the list draws nothing; strokes are made
 * when a delegate is called. Inside a delegate the calls run from back to front, so a later shape
 * covers an earlier one and reordering lines changes the picture. Positions are hand-placed
 * numbers around a middle of 50, 50, with y growing downwards. Angles are in degrees, clockwise
 * from the right, so 180 to 360 is the upper half of a circle. The delegates capture nothing, so
 * one drawing leaves no state behind for the next.
 */
using Solvane.Tools.Imaging;
using static Solvane.Tools.Illustrations.IllustrationPen;

namespace Solvane.Tools.Illustrations;

/// <summary>
/// The scenario cards' pictures. Set-ups are cool (blue, cyan), the middle of a story warm (orange, pink), the
/// endings gold, red or green, so a hand reads at a glance.
/// </summary>
public static class ScenarioCardMotifs
{
    /// <summary>
    /// The initialiser runs once for the type, and later reads return the same list. The key and
    /// the colour are fixed then, while colours named inside a delegate are worked out at each
    /// drawing.
    /// </summary>
    public static IReadOnlyList<IllustrationMotif> All { get; } =
    [
        // A morning cup of coffee.
        new("ordinary_day", Cyan, p =>
        {
            // The handle comes before the cup so that the cup hides its ends: at 80 degrees the
            // arc is at x 66 + 10 * cos 80 = 67.7, just inside the cup's right side at 68.
            p.Arc(66, 52, 10, -80, 80, 5, White);
            p.Box(28, 40, 68, 76, 8, White);
            p.Box(28, 40, 68, 46, 2, Orange);
            // The saucer's top is at 80 - 5 = 75, one unit above the cup's bottom at 76, so no gap
            // shows between them.
            p.Oval(48, 80, 28, 5, Grey);
            p.Line(White.WithAlpha(0.7f), 3, 40, 32, 44, 26, 40, 20);
            p.Line(White.WithAlpha(0.7f), 3, 54, 32, 58, 26, 54, 20);
        }),
        new("mysterious_letter", Blue, p =>
        {
            p.Box(18, 30, 82, 74, 4, White);
            p.Shape(Grey, 2, 18, 32, 50, 56, 82, 32);
            // The seal sits over the flap's point at 50, 56 and hides where its two edges meet.
            p.Dot(50, 54, 7, Red);
            // The hook of a question mark. The end angle goes past 360 to stay larger than the
            // start: 400 points the same way as 40, which gives a sweep of 220 degrees. The stem
            // below starts at 18 + 5 = 23, the bottom of the circle.
            p.Arc(50, 18, 5, 180, 400, 3, Yellow);
            p.Line(Yellow, 3, 50, 23, 50, 26);
        }),
        // A suitcase, just arrived.
        new("newcomer", Cyan, p =>
        {
            // Centred on the case's top edge at y 34, so the half circle stands on it, and drawn
            // first so that the case covers the ends of the stroke.
            p.Arc(50, 34, 9, 180, 360, 4, Raised);
            p.Box(22, 34, 78, 78, 6, Orange);
            p.Box(22, 50, 78, 54, 0, Palette.Shadow(Orange, 0.3f));
            p.Box(44, 46, 56, 58, 2, Gold);
            p.Dot(30, 80, 3, Ink);
            p.Dot(70, 80, 3, Ink);
        }),
        // A signpost: this way.
        new("call_to_adventure", Green, p =>
        {
            p.Box(46, 26, 54, 84, 2, Palette.Shadow(Orange, 0.3f));
            // The two boards point opposite ways, with tips at x 80 and x 20. Both come after the
            // post so that they look nailed to its front.
            p.Shape(Gold, 2, 24, 28, 68, 28, 80, 36, 68, 44, 24, 44);
            p.Shape(Orange, 2, 76, 50, 32, 50, 20, 58, 32, 66, 76, 66);
        }),
        new("old_map", Gold, p =>
        {
            p.Shape(Palette.Light(Gold, 0.5f), 2, 18, 26, 40, 20, 60, 28, 82, 22, 82, 76, 60, 82, 40, 74, 18, 80);
            // The middle fold reuses four corners of the sheet above (40, 20; 60, 28; 60, 82; 40,
            // 74). Move a corner in one shape and it must move in the other.
            p.Shape(Gold, 0, 40, 20, 60, 28, 60, 82, 40, 74);
            p.Line(Red.WithAlpha(0.8f), 2.5f, 26, 68, 36, 56, 50, 60, 60, 46);
            p.Line(Red, 4, 64, 34, 74, 44);
            p.Line(Red, 4, 74, 34, 64, 44);
        }),
        // A dish hearing something from far away.
        new("strange_signal", Blue, p =>
        {
            p.Line(Grey, 4, 40, 60, 34, 82);
            p.Line(Grey, 4, 40, 60, 48, 82);
            p.Wedge(38, 56, 24, 135, 315, White);
            p.Line(Slate, 3, 38, 56, 54, 40);
            p.Dot(54, 40, 3, Red);
            // Both waves share the centre 56, 38 and the same angles, and only the radius grows,
            // so they read as spreading from the red receiver beside it.
            p.Arc(56, 38, 12, 260, 370, 3, Cyan);
            p.Arc(56, 38, 22, 260, 370, 3, Cyan);
        }),
        // Footprints leading away.
        new("crime_scene", Slate, p =>
        {
            // The prints run from the bottom up and alternate sides. The flag shifts a print 6 to
            // the right, so the second one lands at x 56, not 50.
            foreach (var (x, y, flip) in new[] { (34f, 74f, false), (50f, 60f, true), (40f, 44f, false), (58f, 30f, true) })
            {
                var dx = flip ? 6f : 0f;
                p.Oval(x + dx, y, 6, 9, White);
                // The heel covers y + 7 to y + 17 and the sole ends at y + 9, so the two overlap
                // by 2 and join into one print.
                p.Oval(x + dx, y + 12, 4.5f, 5, White);
            }

            // The tape goes on last because the lowest print reaches y 74 + 12 + 5 = 91 and has to
            // pass beneath it.
            p.Box(12, 84, 88, 90, 0, Yellow);
        }),
        // Two speech bubbles.
        new("chance_meeting", Pink, p =>
        {
            p.Box(16, 22, 60, 50, 10, White);
            // The tail's top edge at y 48 lies inside the bubble, which ends at 50. With the same
            // colour the overlap leaves no seam; the yellow tail below does the same with 74
            // against 76.
            p.Shape(White, 1, 24, 48, 22, 60, 36, 48);
            p.Box(42, 50, 84, 76, 10, Yellow);
            p.Shape(Yellow, 1, 74, 74, 78, 86, 64, 74);
            p.Dot(30, 36, 3, Ink);
            p.Dot(38, 36, 3, Ink);
            p.Dot(46, 36, 3, Ink);
            // The heart's 63, 63 is the exact middle of the yellow bubble: (42 + 84) / 2 and (50 +
            // 76) / 2.
            p.Heart(63, 63, 12, Red);
        }),
        // An old key on a ribbon.
        new("inheritance", Gold, p =>
        {
            p.Line(Red, 3, 30, 20, 34, 34);
            p.Ring(34, 38, 12, 5, Gold);
            // Ring centre, shaft and the roots of both teeth lie on the line y = x + 4. The teeth
            // leave it at a right angle, 6 left and 6 down, so a moved shaft needs its teeth moved
            // too.
            p.Line(Gold, 6, 42, 46, 70, 74);
            p.Line(Gold, 5, 60, 64, 54, 70);
            p.Line(Gold, 5, 66, 70, 60, 76);
        }),
        // A door with chains across it.
        new("forbidden_door", Red, p =>
        {
            p.Shape(Palette.Shadow(Orange, 0.35f), 3, 28, 84, 28, 30, 50, 16, 72, 30, 72, 84);
            p.Dot(64, 56, 3, Gold);
            p.Line(Grey, 4, 24, 40, 76, 66);
            p.Line(Grey, 4, 76, 40, 24, 66);
            // The lock hides the point where the chains cross, at 50, 53, and so seems to hold
            // them together.
            p.Box(42, 48, 58, 62, 2, Gold);
            p.Arc(50, 48, 5, 180, 360, 2.5f, Gold);
        }),
        // A crystal ball.
        new("prophecy", Blue, p =>
        {
            p.Shape(Gold, 3, 30, 80, 36, 68, 64, 68, 70, 80);
            // The ball reaches down to 44 + 26 = 70, past the stand's top at 68, so it sits in the
            // stand. It is slightly see-through, and the stand's edge tints it a little.
            p.Dot(50, 44, 26, Cyan.WithAlpha(0.85f));
            p.Wedge(50, 44, 26, 0, 180, Blue.WithAlpha(0.6f));
            p.Star(50, 44, 9, 4, 4, White);
            p.Arc(50, 44, 19, 200, 250, 3, White);
        }),
        // Dice.
        new("foolish_bet", Orange, p =>
        {
            p.Shape(White, 5, 18, 44, 44, 34, 54, 60, 28, 70);
            p.Dot(36, 52, 3, Ink);
            // Drawn after the white die, so it covers that die's right corner at 54, 60. Its three
            // pips step by 7 about its middle at 65, 55.
            p.Box(50, 40, 80, 70, 6, Red);
            p.Dot(58, 48, 3, White);
            p.Dot(65, 55, 3, White);
            p.Dot(72, 62, 3, White);
        }),
        // A masquerade mask.
        new("mistaken_identity", Pink, p =>
        {
            // The outline is mirrored about x 50, so points go in pairs that add up to 100, such
            // as 16 and 84 or 40 and 60. Change both of a pair to keep the mask even.
            p.Shape(Pink, 8, 16, 40, 40, 36, 50, 42, 60, 36, 84, 40, 80, 60, 60, 64, 50, 56, 40, 64, 20, 60);
            p.Oval(36, 50, 8, 5, Ink);
            p.Oval(64, 50, 8, 5, Ink);
            p.Line(Gold, 3, 80, 58, 84, 78);
        }),
        // A missing-person poster.
        new("gone_missing", Slate, p =>
        {
            p.Box(24, 16, 76, 84, 3, White);
            p.Person(50, 66, 36, Grey);
            p.Arc(50, 38, 6, 180, 400, 3.5f, Red);
            p.Line(Red, 3.5f, 50, 44, 50, 48);
            p.Box(30, 70, 70, 76, 2, Red);
        }),
        // A shadow at the door.
        new("uninvited_guest", Blue, p =>
        {
            p.Box(26, 18, 74, 84, 4, Yellow);
            p.Person(50, 84, 44, Ink);
            // The brim and the crown are placed by hand for this figure, around y 40, which is its
            // base 84 less its size 44. A figure of another size needs the hat moved.
            p.Shape(Ink, 1, 38, 42, 62, 42, 58, 38, 42, 38);
            p.Box(40, 32, 60, 40, 2, Ink);
        }),
        // Eyes opening in a strange room.
        new("strange_awakening", Cyan, p =>
        {
            p.Oval(50, 50, 30, 18, White);
            p.Dot(50, 50, 12, Blue);
            p.Dot(50, 50, 6, Ink);
            // The glint is about 5.7 from the eye's middle and the pupil's radius is 6, so it lies
            // across the pupil's edge. It must come after both discs.
            p.Dot(54, 46, 2.5f, White);
            p.Line(Raised, 3, 20, 30, 26, 36);
            p.Line(Raised, 3, 50, 22, 50, 30);
            p.Line(Raised, 3, 80, 30, 74, 36);
        }),
        // Speed: chevrons rushing on.
        new("chase", Orange, p =>
        {
            // The three chevrons have the same form, each 20 further right than the one before. A
            // change to one point has to be repeated in all three to keep the rhythm.
            p.Line(Red, 8, 24, 30, 42, 50, 24, 70);
            p.Line(Orange, 8, 44, 30, 62, 50, 44, 70);
            p.Line(Yellow, 8, 64, 30, 82, 50, 64, 70);
        }),
        new("training", Orange, p =>
        {
            p.Box(26, 47, 74, 53, 2, Grey);
            p.Box(18, 34, 28, 66, 3, Raised);
            p.Box(72, 34, 82, 66, 3, Raised);
            p.Box(28, 38, 34, 62, 2, Slate);
            p.Box(66, 38, 72, 62, 2, Slate);
        }),
        // A snake in the grass.
        new("betrayal", Lime, p =>
        {
            p.Line(Green, 8, 22, 74, 36, 64, 50, 74, 64, 62, 58, 46, 46, 40);
            // The head covers the end of the body at 46, 40. Its left side is at 40 - 11 = 29, so
            // the tongue, starting at x 30, grows out of the head without a gap.
            p.Oval(40, 36, 11, 8, Green);
            p.Dot(38, 33, 2.5f, Yellow);
            p.Line(Red, 2, 30, 38, 24, 38);
            p.Line(Red, 2, 24, 38, 20, 35);
            p.Line(Red, 2, 24, 38, 20, 41);
        }),
        // Arrows everywhere, none of them right.
        new("false_lead", Pink, p =>
        {
            p.Box(46, 40, 54, 84, 2, Slate);
            p.Shape(Gold, 2, 22, 24, 56, 24, 56, 18, 68, 30, 56, 42, 56, 36, 22, 36);
            p.Shape(Orange, 2, 78, 46, 44, 46, 44, 40, 32, 52, 44, 64, 44, 58, 78, 58);
            p.Arc(76, 76, 6, 180, 400, 3, White);
            p.Line(White, 3, 76, 82, 76, 84);
        }),
        // Two links of one chain.
        new("joining_forces", Blue, p =>
        {
            // The rings cross at x 50, where each outline is 12 * sqrt(1 - 0.36) = 9.6 from the
            // middle, at y 40.4 and 59.6. Orange comes second and lies on top at both places; the
            // gold patch beside the upper crossing reverses that there and makes the links look
            // threaded.
            p.OvalRing(38, 50, 20, 12, 6, Gold);
            p.OvalRing(62, 50, 20, 12, 6, Orange);
            // The gold link passes over the orange one once.
            p.Box(52, 36, 58, 44, 2, Gold);
        }),
        // A rose.
        new("romance_blooms", Pink, p =>
        {
            p.Line(Green, 4, 50, 50, 50, 84);
            p.Oval(40, 68, 9, 4, Green);
            p.Dot(50, 40, 16, Red);
            // A sweep of 300 degrees from 120 to 420, which is 60 again, leaves the curl open at
            // the bottom, towards the stem.
            p.Arc(50, 40, 9, 120, 420, 3, Palette.Shadow(Red, 0.3f));
            p.Dot(50, 40, 3, Palette.Shadow(Red, 0.3f));
        }),
        // A skeleton in the wardrobe.
        new("dark_secret", Slate, p =>
        {
            p.Box(26, 18, 74, 80, 4, Palette.Shadow(Orange, 0.35f));
            p.Box(30, 22, 49, 76, 2, Palette.Shadow(Orange, 0.15f));
            p.Box(51, 22, 70, 76, 2, Ink);
            // The open door's free edge runs from 16 to 82, longer than the 22 to 76 at its other
            // side, so it seems to swing towards the viewer.
            p.Shape(Palette.Shadow(Orange, 0.15f), 1, 58, 22, 78, 16, 78, 82, 58, 76);
            p.Dot(45, 50, 2.5f, Gold);
            p.Line(White, 4, 56, 46, 66, 56);
            p.Dot(54, 44, 3, White);
            p.Dot(57, 42, 3, White);
            p.Dot(65, 58, 3, White);
            p.Dot(68, 56, 3, White);
            p.Box(30, 80, 34, 84, 1, Ink);
            p.Box(66, 80, 70, 84, 1, Ink);
        }),
        // Eyes in a bush.
        new("ambush", Green, p =>
        {
            // Overlapping shapes in one solid green merge into a single bush; another colour or
            // any transparency would show their outlines. The eyes come last to stay in front.
            p.Dot(34, 58, 18, Green);
            p.Dot(54, 48, 20, Green);
            p.Dot(70, 62, 15, Green);
            p.Box(18, 60, 84, 78, 8, Green);
            p.Eyes(48, 54, 16, 5, Yellow);
        }),
        // A winding path over the hills.
        new("trials_on_the_road", Orange, p =>
        {
            p.Shape(Slate, 2, 10, 80, 36, 34, 54, 60, 66, 44, 90, 80);
            // The snow shares the peak at 36, 34, and its lower corners at y 44 lie close to the
            // slopes: the left slope is at x 30.3 there and the right one at 42.9. A moved peak
            // needs a new cap.
            p.Shape(White, 1, 30, 44, 36, 34, 42, 44);
            p.Line(Gold, 4, 24, 82, 40, 72, 34, 64, 50, 56, 62, 50);
            p.Line(Red, 2.5f, 62, 50, 62, 36);
            p.Shape(Red, 0.5f, 62, 36, 72, 39, 62, 42);
        }),
        // A banana skin.
        new("comic_mishap", Yellow, p =>
        {
            p.Shape(Yellow, 6, 50, 30, 56, 30, 58, 60, 42, 60, 44, 30);
            p.Shape(Yellow, 5, 42, 56, 22, 72, 26, 76, 50, 64);
            p.Shape(Yellow, 5, 58, 56, 78, 72, 74, 76, 50, 64);
            p.Shape(Gold, 4, 46, 60, 50, 78, 54, 60);
            p.Box(48, 24, 52, 32, 1, Palette.Shadow(Orange, 0.4f));
            p.Line(White, 3, 20, 30, 30, 36);
            p.Line(White, 3, 78, 26, 70, 34);
        }),
        new("dinner_party", Pink, p =>
        {
            p.Dot(46, 56, 22, White);
            p.Dot(46, 56, 15, Grey);
            p.Line(Grey, 3, 18, 36, 18, 80);
            p.Line(Grey, 3, 14, 36, 14, 46, 22, 46, 22, 36);
            // From 0 to 180 is the lower half, so the wine fills a bowl that is flat on top. The
            // arc below repeats the same circle as the glass, and the stem starts at its bottom,
            // 32 + 9 = 41.
            p.Wedge(76, 32, 9, 0, 180, Red);
            p.Arc(76, 32, 9, 0, 180, 2, White);
            p.Line(White, 2.5f, 76, 41, 76, 62);
            p.Line(White, 2.5f, 70, 62, 82, 62);
        }),
        // A wise owl.
        new("the_mentor", Gold, p =>
        {
            p.Shape(Palette.Shadow(Orange, 0.35f), 10, 28, 84, 26, 36, 34, 22, 40, 30, 60, 30, 66, 22, 74, 36, 72, 84);
            p.Dot(40, 44, 10, White);
            p.Dot(60, 44, 10, White);
            p.Dot(40, 45, 5, Ink);
            p.Dot(60, 45, 5, Ink);
            p.Shape(Gold, 1, 46, 54, 54, 54, 50, 62);
            p.Oval(50, 72, 12, 10, Gold);
        }),
        // A torch beam into the dark.
        new("something_in_the_dark", Slate, p =>
        {
            p.Dot(50, 50, 40, Ink);
            // The beam starts at 34, 66, under the torch drawn next, which hides the point. It is
            // mostly transparent, so the dark disc still shows through.
            p.Shape(Yellow.WithAlpha(0.3f), 0, 34, 66, 24, 22, 80, 30);
            p.Shape(Grey, 2, 26, 70, 40, 62, 46, 74, 32, 82);
            p.Eyes(60, 38, 14, 4, Red);
        }),
        // A clipboard with the plan ticked off.
        new("the_plan", Blue, p =>
        {
            p.Box(26, 22, 74, 84, 4, Palette.Shadow(Orange, 0.3f));
            p.Box(30, 28, 70, 80, 2, White);
            p.Box(40, 18, 60, 28, 3, Grey);
            // Gives three rows, at y 38, 52 and 66. The last tick ends at 70, inside the paper's
            // edge at 80; a fourth row at 80 would fall off it.
            for (var y = 38; y <= 66; y += 14)
            {
                p.Line(Green, 3, 34, y, 37, y + 4, 42, y - 3);
                p.Box(46, y - 1, 66, y + 3, 1.5f, Grey);
            }
        }),
        // Two swords crossed.
        new("rivalry", Red, p =>
        {
            p.Line(White, 6, 26, 26, 70, 70);
            p.Line(White, 6, 74, 26, 30, 70);
            // Each guard crosses its blade at a right angle: this one's middle is 68, 68, on the
            // blade's diagonal. The grips carry on along the same diagonals from the blades' ends
            // at y 70.
            p.Line(Gold, 5, 62, 74, 74, 62);
            p.Line(Gold, 5, 26, 62, 38, 74);
            p.Line(Raised, 5, 70, 70, 78, 78);
            p.Line(Raised, 5, 30, 70, 22, 78);
        }),
        // A lifebuoy on the waves.
        new("adrift", Cyan, p =>
        {
            p.Ring(50, 46, 22, 9, White);
            foreach (var a in new[] { 45f, 135f, 225f, 315f })
                p.Wedge(50, 46, 22, a - 12, a + 12, Red);
            // The radius is the ring's 22 less its thickness 9. The mix uses the same Cyan as the
            // entry itself, so the hole looks like background; change the two together.
            p.Dot(50, 46, 13, Palette.Mix(Panel, Cyan, 0.55f));
            p.Line(Blue, 5, 12, 76, 26, 70, 40, 76, 54, 70, 68, 76, 82, 70, 90, 73);
        }),
        // The calendar's pages flying off.
        new("time_flies", Orange, p =>
        {
            p.Box(22, 30, 68, 80, 4, White);
            p.Box(22, 30, 68, 42, 4, Red);
            p.Dot(32, 30, 3, Ink);
            p.Dot(58, 30, 3, Ink);
            p.Box(30, 50, 60, 72, 2, Grey);
            p.Shape(White, 2, 66, 16, 84, 20, 80, 36, 62, 32);
            p.Shape(White.WithAlpha(0.6f), 2, 74, 38, 88, 44, 82, 56, 70, 50);
        }),
        // A shield and sword: the last fight.
        new("final_battle", Red, p =>
        {
            p.Line(Grey, 5, 72, 20, 72, 70);
            p.Box(62, 66, 82, 72, 2, Gold);
            p.Shape(Blue, 6, 24, 24, 62, 24, 62, 52, 43, 82, 24, 52);
            p.Shape(Gold, 3, 36, 34, 50, 34, 50, 50, 43, 62, 36, 50);
        }),
        // The curtains open on a spotlit stage.
        new("big_reveal", Gold, p =>
        {
            p.Box(14, 16, 86, 84, 4, Ink);
            // The light widens from 12 at the top to 40 at the floor, where its edges at 30 and 70
            // meet the curtains' hems. The curtains and then the valance follow, hiding the tops
            // of what is behind them.
            p.Shape(Yellow.WithAlpha(0.35f), 0, 44, 16, 56, 16, 70, 84, 30, 84);
            p.Shape(Red, 3, 14, 16, 40, 16, 30, 84, 14, 84);
            p.Shape(Red, 3, 60, 16, 86, 16, 86, 84, 70, 84);
            p.Box(14, 14, 86, 24, 3, Palette.Shadow(Red, 0.3f));
            p.Star(50, 62, 8, 3.5f, 5, Yellow);
        }),
        // A candle burning down.
        new("sacrifice", Red, p =>
        {
            p.Oval(50, 34, 7, 12, Orange);
            p.Oval(50, 37, 3.5f, 7, Yellow);
            p.Box(40, 48, 60, 80, 3, White);
            // Centred on the candle's left side at x 40, so half of it bulges out as a drip of
            // wax.
            p.Oval(40, 54, 3, 6, White);
            p.Oval(50, 84, 22, 4, Gold);
        }),
        // Out through the door.
        new("escape", Green, p =>
        {
            p.Box(44, 18, 78, 84, 3, Raised);
            p.Shape(Green, 2, 48, 22, 64, 28, 64, 84, 48, 80);
            p.Line(White, 7, 16, 52, 38, 52);
            p.Shape(White, 2, 34, 40, 46, 52, 34, 64);
        }),
        new("wedding", Pink, p =>
        {
            p.Ring(40, 56, 16, 5, Gold);
            p.Ring(60, 56, 16, 5, Yellow);
            p.Shape(Cyan, 1, 56, 34, 64, 34, 67, 38, 60, 44, 53, 38);
        }),
        // Two arrows, point to point.
        new("standoff", Orange, p =>
        {
            p.Line(White, 6, 14, 50, 34, 50);
            // The heads overlap their shafts by 2, and the tips at 46 and 54 leave a gap of 8
            // about the middle. The two arrows are mirror images, with x values adding up to 100.
            p.Shape(White, 2, 32, 38, 46, 50, 32, 62);
            p.Line(Red, 6, 86, 50, 66, 50);
            p.Shape(Red, 2, 68, 38, 54, 50, 68, 62);
            p.Star(50, 28, 6, 2.5f, 4, Yellow);
        }),
        // A spiral.
        new("the_twist", Pink, p =>
        {
            var points = new List<float>();
            // Both ends count, so there are 61 points, 15 degrees apart over two and a half turns.
            // The radius grows from 3 to 3 + 60 * 0.48 = 31.8, and the last point is at about
            // 18.2, 50. The divisor has to stay a float, since whole-number division would give 0
            // for every step but the last.
            for (var i = 0; i <= 60; i++)
            {
                var a = i / 60f * MathF.Tau * 2.5f;
                var r = 3 + i * 0.48f;
                points.Add(50 + r * MathF.Cos(a));
                points.Add(50 + r * MathF.Sin(a));
            }

            // The list is flat, x then y for each point, the same order in which other calls write
            // out their points by hand.
            p.Line(White, 5, [.. points]);
        }),
        new("homecoming", Gold, p =>
        {
            p.House(28, 80, 44, White, Red);
            p.Heart(50, 28, 16, Pink);
        }),
        // A flag held on the hilltop.
        new("last_stand", Red, p =>
        {
            p.Shape(Green, 4, 12, 84, 36, 60, 64, 60, 88, 84);
            p.Line(Grey, 3, 50, 62, 50, 18);
            p.Shape(Red, 2, 52, 18, 76, 26, 52, 36);
        }),
        // An alarm clock ringing.
        new("against_the_clock", Orange, p =>
        {
            // The bells and feet come before the clock so that its face covers their inner ends: a
            // foot starts about 26 from the middle, inside the face's 28.
            p.Dot(30, 26, 9, Gold);
            p.Dot(70, 26, 9, Gold);
            p.Line(Gold, 4, 36, 76, 30, 84);
            p.Line(Gold, 4, 64, 76, 70, 84);
            p.Clock(50, 54, 28, 11, 55, Red);
        }),
        new("reunion", Gold, p =>
        {
            p.Person(30, 80, 34, Blue);
            p.Person(70, 80, 34, Green);
            // Drawn last, larger and with a lower base than the other two, so this person stands
            // in front.
            p.Person(50, 84, 42, Pink);
            p.Heart(50, 20, 10, Red);
        }),
        // A sleeping cloud under the moon.
        new("it_was_a_dream", Blue, p =>
        {
            p.Dot(66, 30, 12, Yellow);
            // Cuts the moon to a crescent by covering part of it with a background tint, mixed
            // from the entry's own Blue. It has to follow the moon directly, before anything it
            // could paint over.
            p.Dot(72, 26, 10, Palette.Mix(Panel, Blue, 0.55f));
            p.Dot(34, 60, 12, White);
            p.Dot(50, 54, 15, White);
            p.Dot(64, 62, 10, White);
            p.Box(22, 60, 76, 72, 6, White);
            p.Line(Slate, 2.5f, 24, 22, 34, 22, 24, 32, 34, 32);
            p.Star(80, 50, 4, 1.6f, 4, White);
        }),
        // A road running on past the horizon.
        new("open_ending", Cyan, p =>
        {
            // The upper half disc stands on y 52, where the ground begins, so the sun looks cut by
            // the horizon.
            p.Wedge(50, 52, 20, 180, 360, Gold);
            p.Box(10, 52, 90, 86, 0, Green);
            p.Shape(Slate, 0, 48, 52, 52, 52, 74, 86, 26, 86);
            p.Line(White, 2, 50, 60, 50, 64);
            // The nearer dash is longer and wider, 8 by 2.5 against 4 by 2, to match a road that
            // widens from 4 to 48.
            p.Line(White, 2.5f, 50, 72, 50, 80);
        }),
        // The villain's crown.
        new("villain_wins", Slate, p =>
        {
            p.Shape(Gold, 2, 20, 70, 20, 32, 36, 50, 50, 26, 64, 50, 80, 32, 80, 70);
            p.Box(20, 66, 80, 76, 2, Palette.Shadow(Gold, 0.3f));
            p.Dot(50, 58, 5, Red);
            p.Dot(34, 60, 3.5f, Lime);
            p.Dot(66, 60, 3.5f, Lime);
        }),
        // Balloons and confetti.
        new("celebration", Green, p =>
        {
            // The strings come first so that the balloons hide their upper ends: this one starts
            // at y 52, and its balloon reaches 40 + 14 = 54.
            p.Line(White, 1.5f, 36, 52, 48, 84);
            p.Line(White, 1.5f, 62, 44, 50, 84);
            p.Oval(34, 40, 12, 14, Red);
            p.Oval(62, 32, 12, 14, Yellow);
            p.Box(20, 72, 25, 77, 1, Pink);
            p.Box(74, 66, 79, 71, 1, Cyan);
            p.Box(78, 20, 83, 25, 1, Orange);
            p.Box(16, 18, 21, 23, 1, Blue);
        }),
    ];
}
