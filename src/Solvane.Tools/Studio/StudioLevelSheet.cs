/*
 * Paints a sheet of eight square pictures and writes it beside a JSON file that says where each
 * one lies. Write is the way in: it takes the pixels from Draw and the text from Describe, and
 * both rely on Count, CellOf, Width and Height, which keeps picture and description in step. Draw
 * sets the canvas's transform for each cell, then paints back to front in a space of 100 by 100
 * units with y growing downward: Backdrop first, then Lot or Unknown.
 */
using System.Numerics;
using System.Text.Json;
using Solvane.Tools.Icons;

namespace Solvane.Tools.Studio;

/// <summary>
/// Small pictures of the studio lot for the load-game cards, one per studio level (1 to 7) and one for a level
/// without a picture: the lot grows from a garage with a camera sign to a tower among sound stages.
/// </summary>
public static class StudioLevelSheet
{
    public const int CellSize = 160;
    public const int Columns = 4;
    /// <summary>
    /// Count, Height and the names follow from this number, but Lot tells levels apart only up to
    /// 7. With 8 there would be 9 pictures in three rows, 480 pixels high, and level 8 would be
    /// painted like level 6.
    /// </summary>
    public const int Levels = 7;
    public const string PictureFile = "studio_levels.png";
    public const string DescriptionFile = "studio_levels.json";

    /// <summary>The design space of one picture; painted scaled to the cell.</summary>
    private const float Size = 100f;

    private static readonly Rgba Sky = Rgba.Hex("#34405C");
    private static readonly Rgba Ground = Rgba.Hex("#4CC38A");
    private static readonly Rgba Wall = Rgba.Hex("#F5F7FA");
    private static readonly Rgba Shade = Rgba.Hex("#AAB4C8");
    private static readonly Rgba Roof = Rgba.Hex("#F2B233");
    private static readonly Rgba Stage = Rgba.Hex("#4FA3F7");
    private static readonly Rgba Window = Rgba.Hex("#53D1E0");
    private static readonly Rgba Door = Rgba.Hex("#1B2233");
    private static readonly Rgba Accent = Rgba.Hex("#E5534B");
    private static readonly Rgba Star = Rgba.Hex("#FFD45C");

    public static int Count => Levels + 1;

    public static int Width => Columns * CellSize;

    /// <summary>
    /// Rounds up to whole rows before multiplying: (8 + 4 - 1) / 4 is 2 in whole numbers, so 320
    /// pixels.
    /// </summary>
    public static int Height => (Count + Columns - 1) / Columns * CellSize;

    /// <summary>
    /// The index counts from 0 and the level in the name from 1: index 0 is studio_level_1, and
    /// index 7 is the unknown picture.
    /// </summary>
    public static string NameOf(int index) => index < Levels ? $"studio_level_{index + 1}" : "studio_level_unknown";

    public static (int X, int Y) CellOf(int index) => (index % Columns * CellSize, index / Columns * CellSize);

    public static byte[] Draw()
    {
        var canvas = new VectorCanvas(Width, Height);
        for (var i = 0; i < Count; i++)
        {
            var (x, y) = CellOf(i);
            // The left matrix applies first, so 100 units grow to 160 pixels and only then move to
            // the cell; swapped, the offset would be scaled too. In cell 5, at (160, 160), the
            // point (50, 50) lands on (240, 240).
            canvas.Transform = Matrix3x2.CreateScale(CellSize / Size) * Matrix3x2.CreateTranslation(x, y);
            Backdrop(canvas);
            if (i < Levels)
                Lot(canvas, i + 1);
            else
                Unknown(canvas);
        }

        var rgba = canvas.ToRgba8();
        // The call's effect has to land in this same array, which is returned next, so it runs on
        // the finished pixels of the whole sheet.
        IconSheet.BleedColours(rgba, Width, Height);
        return rgba;
    }

    public static string Describe()
    {
        var sprites = Enumerable.Range(0, Count).Select(i =>
        {
            var (x, y) = CellOf(i);
            return new Dictionary<string, object?>
            {
                ["index"] = i,
                ["name"] = NameOf(i),
                ["x"] = x,
                ["y"] = y,
                ["width"] = CellSize,
                ["height"] = CellSize,
            };
        });
        var document = new Dictionary<string, object>
        {
            ["texture"] = PictureFile,
            ["width"] = Width,
            ["height"] = Height,
            ["sprites"] = sprites.ToList(),
        };
        return JsonSerializer.Serialize(document, new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    public static (string Picture, string Description) Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var picture = Path.Combine(folder, PictureFile);
        var description = Path.Combine(folder, DescriptionFile);
        File.WriteAllBytes(picture, PngFile.Encode(Width, Height, Draw()));
        File.WriteAllText(description, Describe());
        return (picture, description);
    }

    private static void Backdrop(VectorCanvas canvas)
    {
        canvas.Fill(new VectorPath().RoundedRect(2, 2, 98, 98, 16), Sky);
        // The second, square-cornered rectangle fills the ground's upper corners back in, so the
        // ground starts as a straight line while its lower corners stay round.
        canvas.Fill(new VectorPath().RoundedRect(2, 80, 98, 98, 16).RoundedRect(2, 80, 98, 90, 0), Ground);
    }

    /// <summary>Each level keeps what the one below had and adds to it.</summary>
    private static void Lot(VectorCanvas canvas, int level)
    {
        // The order is back to front: the tower stands behind the stages, and the office goes over
        // both. The garage belongs to levels 1 and 2; level 3 has a two-storey office instead, 4
        // adds the right stage, 5 the left one, 6 the tower and a wider office, 7 the star on the
        // tower.
        if (level >= 6)
            Tower(canvas, level == 7);
        if (level >= 4)
            SoundStage(canvas, 58, 44, 36);
        if (level >= 5)
            SoundStage(canvas, 6, 52, 28);
        var baseX = level >= 4 ? 30f : 22f;
        switch (level)
        {
            case 1:
                Garage(canvas, 26, 48);
                break;
            case 2:
                Garage(canvas, 12, 44);
                Office(canvas, 56, 34, storeys: 1);
                break;
            default:
                Office(canvas, baseX, level >= 6 ? 40 : 34, storeys: level >= 3 ? 2 : 1);
                break;
        }

        // The clapper sign: every lot has one, the bigger ones a brighter one.
        Sign(canvas, level <= 2 ? 70f : 12f, level <= 2 ? 18f : 14f, level >= 3);
    }

    private static void Garage(VectorCanvas canvas, float x, float width)
    {
        canvas.Fill(new VectorPath().RoundedRect(x, 52, x + width, 81, 2), Wall);
        canvas.Fill(new VectorPath().Polygon([new(x - 3, 53), new(x + width / 2, 42), new(x + width + 3, 53)], 1.5f), Roof);
        canvas.Fill(new VectorPath().RoundedRect(x + width * 0.2f, 60, x + width * 0.8f, 81, 1.5f), Shade);
        for (var i = 0; i < 3; i++)
            canvas.Fill(new VectorPath().RoundedRect(x + width * 0.2f, 64 + i * 5.5f, x + width * 0.8f, 65.2f + i * 5.5f, 0.5f), Sky.WithAlpha(0.35f));
    }

    private static void Office(VectorCanvas canvas, float x, float width, int storeys)
    {
        // The walls end at 81, one unit into the ground that starts at 80, so no gap shows. One
        // storey puts the top at 58, two put it at 41.
        var top = 81 - 17 * storeys - 6;
        canvas.Fill(new VectorPath().RoundedRect(x, top, x + width, 81, 2), Wall);
        canvas.Fill(new VectorPath().RoundedRect(x - 2, top - 4, x + width + 2, top + 2, 1.5f), Roof);
        for (var s = 0; s < storeys; s++)
        {
            var wy = top + 6 + s * 17;
            // A window is painted only if it leaves 3 units to the wall's right edge: widths 34
            // and 40 both get three, at x + 4, x + 14 and x + 24.
            for (var w = x + 4; w + 7 <= x + width - 3; w += 10)
                canvas.Fill(new VectorPath().RoundedRect(w, wy, w + 7, wy + 8, 1.2f), Window);
        }

        canvas.Fill(new VectorPath().RoundedRect(x + width / 2 - 4, 70, x + width / 2 + 4, 81, 1.2f), Door);
    }

    /// <summary>A sound stage: a long hall with a rounded roof and a big door.</summary>
    private static void SoundStage(VectorCanvas canvas, float x, float top, float width)
    {
        canvas.Fill(new VectorPath().RoundedRect(x, top + 8, x + width, 81, 2), Stage);
        canvas.Fill(new VectorPath().Ellipse(x + width / 2, top + 9, width / 2, 9), Stage);
        canvas.Fill(new VectorPath().RoundedRect(x + width * 0.3f, 62, x + width * 0.7f, 81, 1.5f), Door.WithAlpha(0.8f));
        canvas.Fill(new VectorPath().RoundedRect(x + 3, top + 12, x + width - 3, top + 14, 1f), Wall.WithAlpha(0.6f));
    }

    private static void Tower(VectorCanvas canvas, bool crowned)
    {
        canvas.Fill(new VectorPath().RoundedRect(40, 16, 60, 81, 2), Shade);
        // Six rows fit, starting at 22 and ending with 67; the office, painted later, covers those
        // from 40 down.
        for (var wy = 22f; wy + 6 <= 74; wy += 9)
        {
            canvas.Fill(new VectorPath().RoundedRect(43, wy, 48.5f, wy + 6, 1f), Window);
            canvas.Fill(new VectorPath().RoundedRect(51.5f, wy, 57, wy + 6, 1f), Window);
        }

        canvas.Fill(new VectorPath().RoundedRect(38, 12, 62, 17, 1.5f), Roof);
        if (crowned)
            canvas.Fill(new VectorPath().Star(50, 7, 7, 3, 5, 0.6f), Star);
    }

    /// <summary>A clapperboard on a pole.</summary>
    private static void Sign(VectorCanvas canvas, float x, float y, bool bright)
    {
        canvas.Fill(new VectorPath().RoundedRect(x + 7, y + 12, x + 9, y + 30, 0.6f), Shade);
        canvas.Fill(new VectorPath().RoundedRect(x, y + 4, x + 16, y + 14, 1.5f), bright ? Accent : Door);
        canvas.Fill(new VectorPath().Polygon([new(x, y + 4), new(x + 1, y), new(x + 17, y - 2), new(x + 16, y + 2)], 0.6f), Wall);
        for (var i = 0; i < 3; i++)
            canvas.Fill(new VectorPath().Polygon([new(x + 3 + i * 5, y + 0.5f), new(x + 5 + i * 5, y), new(x + 4 + i * 5, y + 3.5f), new(x + 2 + i * 5, y + 3.8f)]), Door);
    }

    /// <summary>A level the sheet has no picture for: an empty lot with a question mark.</summary>
    private static void Unknown(VectorCanvas canvas)
    {
        canvas.Fill(new VectorPath().RoundedRect(28, 40, 72, 81, 3), Shade.WithAlpha(0.6f));
        // With y growing downward, the angles from pi to 2.45 pi run from the left over the top
        // and down the right side, stopping just short of the bottom; the point added next draws
        // the stem.
        var hook = VectorPath.Arc(50, 52, 8, MathF.PI, MathF.PI * 2.45f, 16).ToList();
        hook.Add(new Vector2(50, 64));
        canvas.Fill(new VectorPath().Stroke(hook, 5), Door);
        canvas.Fill(new VectorPath().Circle(50, 71, 3.2f), Door);
    }
}
