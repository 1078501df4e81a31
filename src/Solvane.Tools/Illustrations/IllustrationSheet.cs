using System.Numerics;
using System.Text.RegularExpressions;
using Solvane.Tools.Icons;

namespace Solvane.Tools.Illustrations;

/// <summary>
/// The pictures of the catalogues (themes, genres, scenario cards, marketing programmes, release channels) in one
/// sheet of 160-pixel cells: the largest card slot draws them at 162, the smallest at 96. A sprite is named after its
/// catalogue and entry ("theme_pirates", "channel_online_streaming"), the names the settings' illustration tables use.
/// </summary>
public static partial class IllustrationSheet
{
    public const int CellSize = 160;
    public const int Columns = 10;
    public const string PictureFile = "illustrations.png";
    public const string DescriptionFile = "illustrations.json";

    /// <summary>The design space of one picture; painted scaled to the cell.</summary>
    private const float Size = 100f;

    /// <summary>Every catalogue with the prefix of its sprite names, in sheet order.</summary>
    public static IReadOnlyList<(string Prefix, IReadOnlyList<IllustrationMotif> Motifs)> Catalogues { get; } =
    [
        ("theme_", ThemeMotifs.All),
        ("genre_", GenreMotifs.All),
        ("card_", ScenarioCardMotifs.All),
        ("marketing_", MarketingMotifs.All),
        ("channel_", ChannelMotifs.All),
    ];

    public static IReadOnlyList<(string Name, IllustrationMotif Motif)> Pictures { get; } =
        [.. Catalogues.SelectMany(c => c.Motifs.Select(m => (SpriteName(c.Prefix, m.Entry), m)))];

    public static int Width => Columns * CellSize;

    public static int Height => (Pictures.Count + Columns - 1) / Columns * CellSize;

    /// <summary>"theme_" and "first_love" make "theme_first_love"; "channel_" and "OnlineStreaming" "channel_online_streaming".</summary>
    public static string SpriteName(string prefix, string entry) =>
        prefix + WordStart().Replace(entry, "$1_$2").ToLowerInvariant();

    public static (int X, int Y) CellOf(int index) => (index % Columns * CellSize, index / Columns * CellSize);

    public static byte[] Draw()
    {
        var canvas = new VectorCanvas(Width, Height);
        var pen = new IllustrationPen(canvas);
        for (var i = 0; i < Pictures.Count; i++)
        {
            var (x, y) = CellOf(i);
            canvas.Transform = Matrix3x2.CreateScale(CellSize / Size) * Matrix3x2.CreateTranslation(x, y);
            var motif = Pictures[i].Motif;
            pen.Tile(motif.Tone);
            motif.Draw(pen);
        }

        var rgba = canvas.ToRgba8();
        IconSheet.BleedColours(rgba, Width, Height);
        return rgba;
    }

    public static string Describe() => SheetFiles.Describe(PictureFile, Width, Height, Pictures.Select((p, i) =>
    {
        var (x, y) = CellOf(i);
        return new Dictionary<string, object?>
        {
            ["index"] = i,
            ["name"] = p.Name,
            ["x"] = x,
            ["y"] = y,
            ["width"] = CellSize,
            ["height"] = CellSize,
        };
    }));

    public static (string Picture, string Description) Write(string folder) =>
        SheetFiles.Write(folder, PictureFile, Width, Height, Draw(), DescriptionFile, Describe());

    [GeneratedRegex("([a-z0-9])([A-Z])")]
    private static partial Regex WordStart();
}
