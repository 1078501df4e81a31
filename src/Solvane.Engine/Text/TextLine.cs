namespace Solvane.Engine.Text;

/// <summary>One line of a layout: its glyphs are <see cref="FirstGlyph"/> .. <see cref="FirstGlyph"/> + <see cref="GlyphCount"/> − 1.</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float X, float Y, float Width, float Height, float Baseline);
