namespace Solvane.Engine.Text;

/// <summary>
/// Measures the game's font at a pixel size. The headless backend's <see cref="HeadlessFontMetrics"/> gives fixed
/// numbers for tests; the Raylib backend measures the real font. All values are in pixels at <c>size</c>.
/// </summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after drawing <paramref name="codePoint"/>.</summary>
    float GetAdvance(int codePoint, FontStyle style, float size);

    /// <summary>Distance from one line's top to the next line's top at line spacing 1.</summary>
    float GetLineHeight(FontStyle style, float size);

    /// <summary>Distance from a line's top to its baseline.</summary>
    float GetAscent(FontStyle style, float size);

    /// <summary>Extra advance (usually negative) between two neighbouring code points; 0 when the font has none.</summary>
    float GetKerning(int left, int right, FontStyle style, float size);

    /// <summary>Whether the font draws <paramref name="codePoint"/> itself (the ellipsis falls back to dots without it).</summary>
    bool HasGlyph(int codePoint, FontStyle style);
}
