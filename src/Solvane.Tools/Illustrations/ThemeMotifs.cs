/*
 * Supplies the movie themes' pictures as a list of entries, each with a string key, a colour and a
 * delegate that draws when it is given a pen. A picture is layered from back to front, so parts
 * that should tuck in behind others are drawn first. Neighbouring shapes often share corners or
 * overlap by a unit or two to avoid gaps, which means that moving one usually means moving the
 * next.
 */
using Solvane.Tools.Imaging;
using static Solvane.Tools.Illustrations.IllustrationPen;

namespace Solvane.Tools.Illustrations;

/// <summary>The movie themes' pictures, one motif a theme.</summary>
public static class ThemeMotifs
{
    public static IReadOnlyList<IllustrationMotif> All { get; } =
    [
        // A cut gem: the prize of every heist.
        new("heist", Cyan, p =>
        {
            p.Shape(Cyan, 1, 24, 40, 36, 24, 64, 24, 76, 40, 50, 80);
            // The facets reuse the gem's own corners, 36, 24 and 24, 40 here and the tip 50, 80
            // below, so they stay inside its outline only while those points match.
            p.Shape(White.WithAlpha(0.7f), 0.5f, 36, 24, 44, 40, 24, 40);
            p.Shape(Blue, 0.5f, 44, 40, 56, 40, 50, 80);
            p.Line(Ink.WithAlpha(0.25f), 2, 24, 40, 76, 40);
        }),
        new("first_love", Pink, p =>
        {
            p.Heart(44, 52, 44, Red);
            p.Heart(62, 42, 28, Pink);
        }),
        new("haunted_house", Slate, p =>
        {
            p.Dot(72, 26, 9, Yellow);
            p.House(22, 80, 44, Grey, Raised);
            // The last points alternate between y 80 and 74 to give the ghost a ragged hem. The
            // eyes' x of 73 is the middle of its sides, 62 and 84.
            p.Shape(White, 6, 62, 80, 62, 54, 68, 46, 78, 46, 84, 54, 84, 80, 78, 74, 73, 80, 68, 74);
            p.Eyes(73, 57, 7, 2.2f);
        }),
        // A rocket climbing past a planet.
        new("space_voyage", Blue, p =>
        {
            p.Star(24, 28, 5, 2, 4, Yellow);
            p.Star(78, 72, 4, 1.6f, 4, White);
            // The fins come before the hull, which covers their inner edges and makes them look
            // fixed to its sides.
            p.Shape(Red, 2, 38, 66, 30, 78, 44, 72);
            p.Shape(Red, 2, 62, 66, 70, 78, 56, 72);
            p.Shape(White, 6, 50, 18, 62, 38, 62, 70, 38, 70, 38, 38);
            p.Dot(50, 44, 6, Blue);
            p.Shape(Orange, 2, 44, 72, 56, 72, 50, 86);
        }),
        // A stepped temple, half-swallowed by the jungle.
        new("lost_city", Green, p =>
        {
            // Each step's top is the next one's bottom: 66, 52, then 38. A change in one height
            // has to be carried upwards. The bushes come last to hide the lower corners.
            p.Box(22, 66, 78, 80, 2, Gold);
            p.Box(30, 52, 70, 66, 2, Orange);
            p.Box(38, 38, 62, 52, 2, Gold);
            p.Box(45, 26, 55, 38, 2, Orange);
            p.Box(46, 70, 54, 80, 1.5f, Ink);
            p.Oval(20, 72, 10, 8, Green);
            p.Oval(82, 74, 9, 7, Green);
        }),
        // A helmet on sandbags.
        new("frontline", Lime, p =>
        {
            p.Oval(34, 74, 12, 7, Gold);
            p.Oval(58, 74, 12, 7, Gold);
            p.Oval(46, 66, 12, 7, Orange);
            p.Wedge(50, 50, 24, 180, 360, Green);
            // The brim starts at 48, above the dome's flat edge at y 50, and so hides that edge.
            p.Box(22, 48, 78, 54, 3, Palette.Shadow(Green, 0.35f));
        }),
        new("small_town", Gold, p =>
        {
            p.House(16, 78, 30, White, Red);
            p.House(54, 78, 30, Gold, Blue);
            p.Box(42, 34, 52, 78, 1.5f, Grey);
            p.Shape(Red, 1, 40, 36, 47, 22, 54, 36);
            p.Box(45, 42, 49, 48, 1, Yellow);
            // The ground's top is the 78 on which the houses and the tower stand.
            p.Box(10, 78, 90, 82, 2, Green);
        }),
        // A dagger, point down.
        new("revenge", Red, p =>
        {
            p.Shape(White, 1, 44, 40, 56, 40, 56, 66, 50, 84, 44, 66);
            p.Line(Grey, 2, 50, 42, 50, 74);
            p.Box(34, 34, 66, 40, 3, Gold);
            p.Box(46, 18, 54, 34, 2, Raised);
            p.Dot(50, 17, 4, Gold);
        }),
        new("thinking_machines", Cyan, p =>
        {
            p.Line(Grey, 3, 50, 26, 50, 18);
            p.Dot(50, 16, 4, Red);
            p.Box(26, 26, 74, 66, 8, Grey);
            p.Box(20, 38, 26, 54, 2, Slate);
            p.Box(74, 38, 80, 54, 2, Slate);
            p.Dot(40, 42, 6, Cyan);
            p.Dot(60, 42, 6, Cyan);
            p.Box(36, 54, 64, 60, 2, Ink);
            p.Box(32, 68, 68, 82, 4, Slate);
        }),
        // A keyhole in a locked album.
        new("family_secrets", Orange, p =>
        {
            p.Box(26, 20, 74, 80, 5, Red);
            p.Box(26, 20, 34, 80, 3, Palette.Shadow(Red, 0.35f));
            p.Box(62, 44, 80, 58, 3, Gold);
            p.Dot(50, 44, 8, Gold);
            p.Dot(50, 44, 3.5f, Ink);
            // The slot starts at y 45, inside the round hole that reaches 47.5, so the two join
            // into one keyhole.
            p.Shape(Ink, 0.5f, 48, 45, 52, 45, 53.5f, 56, 46.5f, 56);
        }),
        // A big game: the ball flying at the posts.
        new("big_game", Green, p =>
        {
            p.Line(White, 4, 58, 80, 58, 40, 80, 40, 80, 80);
            p.Line(White, 3, 69, 40, 69, 26);
            p.Dot(38, 56, 16, White);
            p.Shape(Ink, 0.5f, 38, 48, 45, 53, 42, 61, 34, 61, 31, 53);
            // The seams start at corners of the black patch and run out to the ball's rim; this
            // one ends at 56 - 16 = 40.
            p.Line(Ink, 2, 38, 40, 38, 48);
            p.Line(Ink, 2, 45, 53, 53, 50);
            p.Line(Ink, 2, 31, 53, 23, 50);
        }),
        new("monsters", Lime, p =>
        {
            p.Shape(Lime, 6, 24, 82, 24, 38, 34, 20, 42, 34, 50, 26, 58, 34, 66, 20, 76, 38, 76, 82);
            p.Eyes(50, 46, 22, 7);
            p.Box(34, 60, 66, 72, 4, Ink);
            // The teeth hang from the mouth's upper edge at y 60 and must follow it to show
            // against the black.
            p.Shape(White, 0.3f, 38, 60, 42, 60, 40, 66);
            p.Shape(White, 0.3f, 58, 60, 62, 60, 60, 66);
        }),
        new("private_eye", Gold, p =>
        {
            // The handle starts about 19.8 from the lens's centre, inside the rim's 22, so the rim
            // drawn next covers its end.
            p.Line(Raised, 8, 58, 58, 78, 78);
            p.Dot(44, 44, 22, Grey);
            p.Dot(44, 44, 16, Cyan);
            p.Arc(44, 44, 10, 200, 260, 3, White);
        }),
        new("time_travel", Blue, p =>
        {
            p.Box(28, 18, 72, 24, 3, Gold);
            p.Box(28, 76, 72, 82, 3, Gold);
            // The glass narrows to 6 at the waist, between x 47 and 53, and the sand is laid over
            // it in two separate heaps.
            p.Shape(White, 3, 32, 24, 68, 24, 53, 50, 68, 76, 32, 76, 47, 50);
            p.Shape(Yellow, 1, 38, 30, 62, 30, 50, 46);
            p.Shape(Yellow, 1, 50, 58, 64, 74, 36, 74);
            // The two arcs are 80 degrees long and exactly 180 apart, so they face each other
            // across the hourglass. 380 stands for 20, past the full turn.
            p.Arc(50, 50, 36, 300, 380, 3, Cyan);
            p.Arc(50, 50, 36, 120, 200, 3, Cyan);
        }),
        // A striped big top.
        new("circus", Red, p =>
        {
            p.Box(22, 50, 78, 80, 2, White);
            // Red stripes start at x 22, 36, 50 and 64, each 7 wide with 7 of the white wall after
            // it. The wall's 56 holds four such pairs, so it ends in white at 78.
            for (var x = 22; x < 78; x += 14)
                p.Box(x, 50, x + 7, 80, 0, Red);
            p.Shape(Red, 2, 18, 52, 50, 22, 82, 52);
            p.Shape(White, 1, 34, 52, 50, 22, 42, 52);
            p.Shape(White, 1, 58, 52, 50, 22, 66, 52);
            p.Line(Ink, 2, 50, 22, 50, 14);
            p.Shape(Yellow, 0.5f, 50, 14, 60, 17, 50, 20);
            // The entrance comes after the stripes because it has to cover them.
            p.Shape(Ink, 3, 42, 80, 50, 62, 58, 80);
        }),
        new("pirates", Blue, p =>
        {
            p.Line(Gold, 3, 50, 18, 50, 64);
            p.Shape(White, 2, 52, 22, 74, 44, 52, 52);
            p.Shape(White, 2, 48, 28, 48, 56, 28, 52);
            p.Box(52, 16, 62, 22, 1, Ink);
            // The hull covers the foot of the mast, which runs on to 64, below the deck at 62.
            p.Shape(Orange, 4, 18, 62, 82, 62, 72, 78, 28, 78);
            p.Box(34, 66, 38, 70, 1, Ink);
            p.Box(48, 66, 52, 70, 1, Ink);
            p.Box(62, 66, 66, 70, 1, Ink);
            p.Line(Cyan, 4, 12, 84, 26, 80, 40, 84, 54, 80, 68, 84, 82, 80, 88, 82);
        }),
        // A car on a road to the horizon.
        new("road_trip", Orange, p =>
        {
            p.Shape(Slate, 0, 44, 46, 56, 46, 82, 88, 18, 88);
            p.Line(Yellow, 2, 50, 54, 50, 60);
            p.Line(Yellow, 2.5f, 50, 68, 50, 76);
            p.Dot(72, 30, 8, Yellow);
            p.Box(18, 34, 52, 48, 5, Red);
            // The cabin's base at y 36 lies inside the body, whose top is at 34, so both read as
            // one red car. The windows and wheels follow on top.
            p.Shape(Red, 3, 24, 36, 30, 26, 44, 26, 48, 36);
            p.Shape(Cyan, 1, 29, 35, 32, 29, 38, 29, 38, 35);
            p.Shape(Cyan, 1, 40, 35, 40, 29, 43, 29, 45, 35);
            p.Dot(26, 48, 5, Ink);
            p.Dot(44, 48, 5, Ink);
        }),
        // A cactus under the desert sun.
        new("frontier", Orange, p =>
        {
            p.Dot(66, 30, 12, Yellow);
            p.Box(14, 74, 86, 82, 3, Gold);
            p.Box(40, 28, 52, 78, 6, Green);
            // The arms end at x 40 and 52, the trunk's two sides, so a wider or moved trunk needs
            // new arms.
            p.Line(Green, 8, 30, 44, 30, 56, 40, 56);
            p.Line(Green, 8, 62, 40, 62, 50, 52, 50);
        }),
        // A book and an apple for the teacher.
        new("school_days", Gold, p =>
        {
            p.Box(18, 58, 72, 70, 2, Blue);
            p.Box(22, 70, 76, 82, 2, Red);
            p.Box(22, 60, 70, 62, 0, White.WithAlpha(0.6f));
            p.Box(26, 72, 74, 74, 0, White.WithAlpha(0.6f));
            // Two discs only 8 apart merge into one apple with a dip at the top, where the stalk
            // starts.
            p.Dot(46, 42, 12, Red);
            p.Dot(54, 42, 12, Red);
            p.Line(Ink, 2.5f, 50, 32, 52, 24);
            p.Oval(58, 26, 6, 3, Green);
        }),
        // A volcano, erupting.
        new("disaster", Red, p =>
        {
            p.Shape(Slate, 2, 14, 82, 40, 36, 60, 36, 86, 82);
            // The lava shares the crater's rim, 40 to 60 at y 36, and its uneven lower points make
            // it run down the slope.
            p.Shape(Red, 1, 40, 36, 60, 36, 56, 50, 50, 44, 44, 54);
            p.Dot(42, 24, 7, Grey);
            p.Dot(54, 20, 9, Grey);
            p.Dot(64, 26, 6, Grey);
            p.Dot(30, 30, 3, Orange);
            p.Dot(72, 34, 3, Orange);
        }),
    ];
}
