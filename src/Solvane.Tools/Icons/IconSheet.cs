using System.Numerics;
using System.Text.Json;

namespace Solvane.Tools.Icons;

/// <summary>
/// The icon sprite sheet: every <see cref="IconKind"/> in a grid of 128-pixel cells, index order row by row, plus a
/// JSON description (cell rectangles, names, the emoji each emoji sprite stands for) for the renderer and rich text.
/// </summary>
public static class IconSheet
{
    public const int CellSize = 128;
    public const int Columns = 5;
    public const string PictureFile = "icons.png";
    public const string DescriptionFile = "icons.json";

    /// <summary>How far from the ink transparent pixels take its colour.</summary>
    private const int BleedPasses = 8;

    public static int Count { get; } = Enum.GetValues<IconKind>().Length;

    public static int Rows => (Count + Columns - 1) / Columns;

    public static int Width => Columns * CellSize;

    public static int Height => Rows * CellSize;

    public static (int X, int Y) CellOf(int index) => (index % Columns * CellSize, index / Columns * CellSize);

    /// <summary>The code point an emoji sprite replaces in text, or null for a plain icon.</summary>
    public static int? EmojiOf(IconKind kind) => kind switch
    {
        IconKind.Fire => 0x1F525,
        IconKind.GlowingStar => 0x2B50,
        _ => null,
    };

    /// <summary>Straight-alpha RGBA of the whole sheet.</summary>
    public static byte[] Draw()
    {
        var canvas = new VectorCanvas(Width, Height);
        const float scale = CellSize / IconPainter.Size;
        foreach (var kind in Enum.GetValues<IconKind>())
        {
            var (x, y) = CellOf((int)kind);
            canvas.Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(x, y);
            IconPainter.Paint(kind, canvas);
        }

        var rgba = canvas.ToRgba8();
        BleedColours(rgba, Width, Height);
        return rgba;
    }

    public static string Describe()
    {
        var sprites = Enum.GetValues<IconKind>().Select(kind =>
        {
            var (x, y) = CellOf((int)kind);
            var emoji = EmojiOf(kind);
            return new Dictionary<string, object?>
            {
                ["index"] = (int)kind,
                ["name"] = JsonNamingPolicy.SnakeCaseLower.ConvertName(kind.ToString()),
                ["x"] = x,
                ["y"] = y,
                ["width"] = CellSize,
                ["height"] = CellSize,
                ["codepoint"] = emoji is { } cp ? $"U+{cp:X4}" : null,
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

    /// <summary>Writes the picture and its description into <paramref name="folder"/>; returns the two paths.</summary>
    public static (string Picture, string Description) Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var picture = Path.Combine(folder, PictureFile);
        var description = Path.Combine(folder, DescriptionFile);
        File.WriteAllBytes(picture, PngFile.Encode(Width, Height, Draw()));
        File.WriteAllText(description, Describe());
        return (picture, description);
    }

    /// <summary>Gives fully transparent pixels the colour of their inked neighbours, so filtering and mipmaps never darken edges.</summary>
    internal static void BleedColours(byte[] rgba, int width, int height)
    {
        var known = new bool[width * height];
        for (var i = 0; i < known.Length; i++)
            known[i] = rgba[i * 4 + 3] > 0;

        var next = new List<(int Pixel, byte R, byte G, byte B)>();
        for (var pass = 0; pass < BleedPasses; pass++)
        {
            next.Clear();
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var i = y * width + x;
                    if (known[i])
                        continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var nx = x + dx;
                            var ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= width || ny >= height || !known[ny * width + nx])
                                continue;
                            var j = (ny * width + nx) * 4;
                            r += rgba[j];
                            g += rgba[j + 1];
                            b += rgba[j + 2];
                            n++;
                        }
                    }

                    if (n > 0)
                        next.Add((i, (byte)(r / n), (byte)(g / n), (byte)(b / n)));
                }
            }

            foreach (var (pixel, r, g, b) in next)
            {
                rgba[pixel * 4] = r;
                rgba[pixel * 4 + 1] = g;
                rgba[pixel * 4 + 2] = b;
                known[pixel] = true;
            }
        }
    }
}
