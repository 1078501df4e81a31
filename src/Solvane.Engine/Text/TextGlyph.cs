using Solvane.Engine.Platform;

namespace Solvane.Engine.Text;

/// <summary>
/// One laid-out character or inline sprite. Positions are in the box's own pixels: origin at its top-left corner,
/// y growing downward. (<see cref="X"/>, <see cref="Y"/>) is the top-left of the glyph's cell, which is
/// <see cref="Advance"/> wide and <see cref="Height"/> high; the font's baseline lies <see cref="Ascent"/> below
/// <see cref="Y"/>.
/// </summary>
public readonly record struct TextGlyph(
    TextGlyphKind Kind,
    int CodePoint,
    int SpriteIndex,
    float X,
    float Y,
    float Advance,
    float Height,
    float Ascent,
    FontStyle Style,
    float FontSize,
    Color Color,
    int LinkIndex,
    int SourceIndex)
{
    public bool IsSprite => Kind == TextGlyphKind.Sprite;

    /// <summary>Whether its colour is the settings' own (no colour tag), so a new text colour reaches it.</summary>
    internal bool UsesBaseColor { get; init; }

    /// <summary>Whether there is nothing to draw (a space or another blank).</summary>
    public bool IsBlank => Kind == TextGlyphKind.Character && (CodePoint == ' ' || CodePoint == '\t' || CodePoint == 0xA0);
}
