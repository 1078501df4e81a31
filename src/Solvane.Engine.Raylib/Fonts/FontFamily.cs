/*
 * Turns the per-em numbers of a regular and a bold face into pixels for the text layout: each
 * style-dependent metric picks its face through Face, reads a value relative to the em and
 * multiplies it by the requested size.
 */
using Solvane.Engine.Text;

namespace Solvane.Engine.Raylib.Fonts;

/// <summary>The game's font family: a regular and a bold face, with the metrics the text layout asks for.</summary>
public sealed class FontFamily : IFontMetrics
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    public FontFamily(FontFace regular, FontFace bold)
    {
        ArgumentNullException.ThrowIfNull(regular);
        ArgumentNullException.ThrowIfNull(bold);
        Regular = regular;
        Bold = bold;
    }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    /// <summary>The family shipped in assets/fonts.</summary>
    public static FontFamily LoadGameFonts(string fontsFolder) => new(
        FontFace.Load(FontStyle.Regular, Path.Combine(fontsFolder, RegularFile)),
        FontFace.Load(FontStyle.Bold, Path.Combine(fontsFolder, BoldFile)));

    /// <summary>
    /// Every style other than Bold gets the regular face, so the choice cannot fail.
    /// </summary>
    public FontFace Face(FontStyle style) => style == FontStyle.Bold ? Bold : Regular;

    public float GetAdvance(int codePoint, FontStyle style, float size) => Face(style).AdvancePerEm(codePoint) * size;

    /// <summary>
    /// The style plays no part: both faces share one line height, so lines of 30 px text lie 36 px
    /// apart in either.
    /// </summary>
    public float GetLineHeight(FontStyle style, float size) => FontFace.LineHeightPerEm * size;

    public float GetAscent(FontStyle style, float size) => Face(style).AscentPerEm * size;

    public float GetKerning(int left, int right, FontStyle style, float size) => Face(style).KerningPerEm(left, right) * size;

    public bool HasGlyph(int codePoint, FontStyle style) => Face(style).File.HasGlyph(codePoint);
}
