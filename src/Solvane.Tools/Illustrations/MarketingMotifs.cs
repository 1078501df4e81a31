/*
 * Each entry gives a programme's name, its tile tone and a routine that draws in 0..100 units with
 * y pointing down. The names are already lower case with underscores, so the sheet only puts
 * "marketing_" before them. Shapes are painted back to front, so reordering the calls changes the
 * picture.
 */
using static Solvane.Tools.Illustrations.IllustrationPen;

namespace Solvane.Tools.Illustrations;

/// <summary>The marketing programmes' pictures: the medium each one buys.</summary>
public static class MarketingMotifs
{
    public static IReadOnlyList<IllustrationMotif> All { get; } =
    [
        new("newspaper_ads", Grey, p =>
        {
            p.Box(20, 22, 80, 80, 3, White);
            p.Box(26, 28, 74, 36, 1, Ink);
            p.Box(26, 42, 48, 62, 1, Gold);
            // Five lines of text, at y = 42, 49, 56, 63 and 70; the last ends at 73, inside the
            // page's edge at 80.
            for (var y = 42; y <= 70; y += 7)
                p.Box(52, y, 74, y + 3, 1, Grey);
            p.Box(26, 68, 48, 71, 1, Grey);
        }),
        new("radio_spots", Orange, p =>
        {
            p.Line(Grey, 3, 36, 34, 66, 20);
            // Painted after the aerial, whose lower end it covers.
            p.Box(18, 34, 82, 78, 8, Red);
            p.Dot(38, 56, 14, Ink);
            p.Dot(38, 56, 8, Slate);
            p.Box(58, 44, 74, 50, 2, Yellow);
            p.Dot(62, 64, 4, White);
            p.Dot(72, 64, 4, White);
        }),
        // A spotlight on a red carpet.
        new("premiere_gala", Red, p =>
        {
            // The beam is see-through, so the tile shows in it. The carpet comes next, and the
            // lamp last to hide the beam's narrow end.
            p.Shape(Yellow.WithAlpha(0.45f), 0, 38, 26, 26, 80, 74, 80, 50, 26);
            p.Shape(Red, 1, 36, 80, 64, 80, 56, 56, 44, 56);
            p.Box(34, 16, 54, 30, 3, Grey);
            p.Star(72, 30, 9, 4, 5, Yellow);
            p.Star(24, 40, 5, 2, 5, Yellow);
        }),
        new("tv_commercials", Blue, p =>
        {
            p.Line(Grey, 3, 42, 28, 34, 16);
            p.Line(Grey, 3, 58, 28, 66, 16);
            p.Screen(18, 28, 82, 76, Orange, Cyan);
            p.Star(50, 52, 12, 5, 5, Yellow);
            p.Box(30, 76, 38, 82, 1, Ink);
            p.Box(62, 76, 70, 82, 1, Ink);
        }),
        new("press_tour", Cyan, p =>
        {
            p.Line(Slate, 4, 50, 60, 50, 80);
            p.Box(36, 78, 64, 84, 3, Slate);
            p.Box(40, 20, 60, 52, 10, Grey);
            p.Box(40, 44, 60, 58, 4, Raised);
            p.Arc(26, 36, 8, 150, 210, 3, White);
            // Starts at -30 so that the arc runs 60 degrees through the right-hand side; 330 to 30
            // would sweep 300 degrees the other way.
            p.Arc(74, 36, 8, -30, 30, 3, White);
        }),
        // The world in a browser window.
        new("internet_campaign", Green, p =>
        {
            p.Box(16, 22, 84, 78, 5, White);
            p.Box(16, 22, 84, 32, 5, Slate);
            p.Dot(23, 27, 2, Red);
            p.Dot(30, 27, 2, Yellow);
            p.Dot(50, 55, 17, Blue);
            p.Shape(Green, 4, 42, 42, 52, 44, 50, 54, 40, 58, 36, 50);
            p.Shape(Green, 3, 56, 58, 64, 56, 62, 66, 54, 68);
        }),
        // A phone full of likes.
        new("social_media_buzz", Pink, p =>
        {
            p.Box(32, 16, 68, 84, 7, Ink);
            p.Box(36, 24, 64, 74, 3, Cyan);
            p.Heart(50, 46, 16, Red);
            p.Box(40, 60, 60, 64, 2, White);
            p.Heart(74, 30, 12, Pink);
            p.Heart(24, 56, 10, Pink);
            // Sits in the strip of the case below the screen, between y = 74 and 84.
            p.Dot(50, 79, 2.5f, Grey);
        }),
    ];
}
