/*
 * Each entry pairs a name and a tile tone with a drawing routine, which IllustrationSheet.Draw
 * runs after painting the tile. The list order sets the cells in the sheet, and the entry becomes
 * the sprite name: "SciFi" turns into "genre_sci_fi". Within a routine, later shapes cover earlier
 * ones.
 */
using Solvane.Tools.Imaging;
using static Solvane.Tools.Illustrations.IllustrationPen;

namespace Solvane.Tools.Illustrations;

/// <summary>The genres' pictures, keyed by the genre's name as the settings write it.</summary>
public static class GenreMotifs
{
    public static IReadOnlyList<IllustrationMotif> All { get; } =
    [
        // A burst.
        new("Action", Orange, p =>
        {
            p.Star(50, 50, 34, 18, 10, Red);
            p.Star(50, 50, 22, 12, 8, Orange);
            p.Star(50, 50, 11, 6, 6, Yellow);
        }),
        new("Horror", Slate, p =>
        {
            // The sides of the zigzag hem are only about 11 to 12 units long, so Rounded cuts the
            // radius of 10 down there.
            p.Shape(White, 10, 28, 82, 28, 36, 36, 20, 64, 20, 72, 36, 72, 82, 63, 74, 55, 82, 46, 74, 37, 82);
            p.Oval(42, 42, 5, 7, Ink);
            p.Oval(58, 42, 5, 7, Ink);
            p.Oval(50, 60, 6, 8, Ink);
        }),
        // A laughing face.
        new("Comedy", Yellow, p =>
        {
            p.Dot(50, 50, 30, Yellow);
            p.Arc(39, 42, 5, 200, 340, 3.5f, Ink);
            p.Arc(61, 42, 5, 200, 340, 3.5f, Ink);
            // Angles run clockwise, so 0 to 180 is the lower half: an open mouth.
            p.Wedge(50, 54, 16, 0, 180, Ink);
            p.Wedge(50, 58, 9, 20, 160, Red);
        }),
        // A ringed planet.
        new("SciFi", Cyan, p =>
        {
            p.Star(22, 24, 5, 2, 4, White);
            p.Star(80, 76, 4, 1.6f, 4, Yellow);
            p.Dot(50, 50, 22, Blue);
            p.OvalRing(50, 52, 38, 11, 5, Cyan);
            // The ring passes behind the planet's upper half.
            p.Wedge(50, 50, 22, 180, 360, Blue);
            p.Wedge(50, 50, 22, 200, 260, Palette.Light(Blue, 0.3f));
        }),
        // A tearful face.
        new("Drama", Blue, p =>
        {
            p.Dot(50, 50, 30, White);
            p.Arc(39, 44, 5, 20, 160, 3.5f, Ink);
            p.Arc(61, 44, 5, 20, 160, 3.5f, Ink);
            // 210 to 330 passes over the top, which bends the mouth down.
            p.Arc(50, 72, 11, 210, 330, 3.5f, Ink);
            p.Shape(Blue, 3, 62, 52, 66, 60, 62, 64, 58, 60);
        }),
        new("Adventures", Green, p =>
        {
            p.Dot(50, 50, 30, Gold);
            p.Dot(50, 50, 24, White);
            p.Shape(Red, 1, 50, 26, 57, 50, 43, 50);
            p.Shape(Slate, 1, 50, 74, 57, 50, 43, 50);
            // Covers the seam where the needle's halves meet.
            p.Dot(50, 50, 4, Ink);
        }),
    ];
}
