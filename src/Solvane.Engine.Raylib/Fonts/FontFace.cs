using Solvane.Engine.Text;

namespace Solvane.Engine.Raylib.Fonts;

/// <summary>
/// One face of the game's font (regular or bold): the file's bytes for rasterizing and its metrics for layout. Sizes
/// are em sizes, as in a style sheet: a 30 px text has an em of 30 px and lines <see cref="LineHeightPerEm"/> × 30 apart.
/// </summary>
public sealed class FontFace
{
    /// <summary>The line height of the game's style, whatever the font's own line gap.</summary>
    public const float LineHeightPerEm = 1.2f;

    private const int DirectLookup = 0x500;

    private readonly float[] _directAdvances = new float[DirectLookup];
    private readonly Dictionary<int, float> _otherAdvances = new();
    private readonly float _fallbackAdvance;

    public FontFace(FontStyle style, byte[] data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        Style = style;
        Data = data;
        Name = name;
        File = new TrueTypeFile(data, name);
        float unitsPerEm = File.UnitsPerEm;
        NaturalHeightPerEm = (File.Ascender - File.Descender) / unitsPerEm;
        AscentPerEm = (LineHeightPerEm - NaturalHeightPerEm) / 2f + File.Ascender / unitsPerEm;

        // A code point the font lacks is drawn as a question mark, so it takes that much room.
        _fallbackAdvance = File.AdvanceOf('?') / unitsPerEm;
        Array.Fill(_directAdvances, _fallbackAdvance);
        foreach (var codePoint in File.CodePoints)
        {
            var advance = File.AdvanceOf(codePoint) / unitsPerEm;
            if (codePoint < DirectLookup)
                _directAdvances[codePoint] = advance;
            else
                _otherAdvances[codePoint] = advance;
        }
    }

    public FontStyle Style { get; }

    public string Name { get; }

    public byte[] Data { get; }

    public TrueTypeFile File { get; }

    /// <summary>Ascender to descender over the em: what raylib's rasterizer takes as its pixel size.</summary>
    public float NaturalHeightPerEm { get; }

    /// <summary>From the top of a line (with its share of the line spacing) to the baseline, over the em.</summary>
    public float AscentPerEm { get; }

    public static FontFace Load(FontStyle style, string path)
    {
        byte[] data;
        try
        {
            data = System.IO.File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The font '{path}' cannot be read: {e.Message}", e);
        }

        return new FontFace(style, data, path);
    }

    public float AdvancePerEm(int codePoint)
    {
        if ((uint)codePoint < DirectLookup)
            return _directAdvances[codePoint];
        return _otherAdvances.TryGetValue(codePoint, out var advance) ? advance : _fallbackAdvance;
    }

    public float KerningPerEm(int left, int right) => File.KerningOf(left, right) / (float)File.UnitsPerEm;
}
