using Solvane.Engine.Platform;

namespace Solvane.Engine.Text;

/// <summary>
/// Neighbouring character glyphs of one line with the same face, size and colour, for backends that draw a string
/// at a time. (<see cref="X"/>, <see cref="Y"/>) is the top-left of the first glyph's cell.
/// </summary>
public readonly record struct TextRun(string Text, int FirstGlyph, int GlyphCount, float X, float Y, FontStyle Style, float FontSize, Color Color);
