namespace Solvane.Engine.Text;

/// <summary>
/// Fixed metrics for headless runs and tests: every code point advances 0.5 × size (0.6 × size in bold), a line is
/// 1.2 × size high with its baseline at 1.0 × size. Kerning pairs and missing glyphs can be added for tests.
/// </summary>
public sealed class HeadlessFontMetrics : IFontMetrics
{
    public const float AdvancePerSize = 0.5f;
    public const float BoldAdvancePerSize = 0.6f;
    public const float LineHeightPerSize = 1.2f;
    public const float AscentPerSize = 1.0f;

    private readonly Dictionary<(int Left, int Right), float> _kerning = [];
    private readonly HashSet<int> _missing = [];

    public float GetAdvance(int codePoint, FontStyle style, float size) =>
        (style == FontStyle.Bold ? BoldAdvancePerSize : AdvancePerSize) * size;

    public float GetLineHeight(FontStyle style, float size) => LineHeightPerSize * size;

    public float GetAscent(FontStyle style, float size) => AscentPerSize * size;

    public float GetKerning(int left, int right, FontStyle style, float size) =>
        _kerning.Count > 0 && _kerning.TryGetValue((left, right), out var perSize) ? perSize * size : 0f;

    public bool HasGlyph(int codePoint, FontStyle style) => !_missing.Contains(codePoint);

    /// <summary>Adds <paramref name="amountPerSize"/> × size between <paramref name="left"/> and <paramref name="right"/>.</summary>
    public HeadlessFontMetrics WithKerning(int left, int right, float amountPerSize)
    {
        _kerning[(left, right)] = amountPerSize;
        return this;
    }

    /// <summary>Makes the font lack <paramref name="codePoint"/>, as a real font may.</summary>
    public HeadlessFontMetrics WithoutGlyph(int codePoint)
    {
        _missing.Add(codePoint);
        return this;
    }
}
