using System.Text;

namespace Solvane.Engine.Raylib.Fonts;

/// <summary>
/// The code points that font atlases hold: Latin, Cyrillic, digits and the punctuation the UI writes, plus whatever
/// the string tables contain. A code point met later (a player's typing) can be added; atlases built before then
/// notice the new <see cref="Version"/> and are rebuilt.
/// </summary>
public sealed class GlyphSet
{
    private static readonly (int First, int Last)[] BaseRanges =
    [
        (0x0020, 0x007E), // Basic Latin
        (0x00A0, 0x017F), // Latin-1 and Latin Extended-A
        (0x0400, 0x045F), // Cyrillic
        (0x0490, 0x0491), // Ukrainian ghe with upturn
        (0x2010, 0x2027), // dashes, quotes, bullets, ellipsis
        (0x2030, 0x203A), // per mille, primes, single guillemets
        (0x20AC, 0x20AC), // euro
        (0x20BD, 0x20BD), // rouble
        (0x2116, 0x2116), // numero
        (0x2190, 0x2193), // arrows
        (0x2212, 0x2212), // minus
        (0x221E, 0x221E), // infinity
        (0x2605, 0x2606), // stars
        (0x2713, 0x2713), // check mark
    ];

    private readonly SortedSet<int> _codePoints = new();
    private int[]? _snapshot;

    public GlyphSet()
    {
        foreach (var (first, last) in BaseRanges)
        {
            for (var c = first; c <= last; c++)
                _codePoints.Add(c);
        }
    }

    /// <summary>Goes up whenever a code point is added.</summary>
    public int Version { get; private set; }

    public int Count => _codePoints.Count;

    public bool Contains(int codePoint) => _codePoints.Contains(codePoint);

    /// <summary>The set in ascending order; the same array until the set changes.</summary>
    public int[] ToArray() => _snapshot ??= _codePoints.ToArray();

    public bool Add(int codePoint)
    {
        // Control characters never draw; they stay out of every atlas.
        if (codePoint < 0x20 || codePoint is >= 0x7F and < 0xA0 || codePoint > 0x10FFFF || !_codePoints.Add(codePoint))
            return false;
        _snapshot = null;
        Version++;
        return true;
    }

    public void AddText(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            Add(rune.Value);
    }

    /// <summary>Adds every code point of the string tables (the CSV files of <paramref name="localizationFolder"/>).</summary>
    public void AddStringTables(string localizationFolder)
    {
        if (!Directory.Exists(localizationFolder))
            return;
        foreach (var file in Directory.EnumerateFiles(localizationFolder, "*.csv").Order(StringComparer.Ordinal))
            AddText(File.ReadAllText(file, Encoding.UTF8));
    }
}
