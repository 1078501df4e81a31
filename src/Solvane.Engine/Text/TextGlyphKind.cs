namespace Solvane.Engine.Text;

public enum TextGlyphKind
{
    /// <summary>A code point drawn with the font (spaces included).</summary>
    Character = 0,

    /// <summary>A picture of the icon atlas drawn inline.</summary>
    Sprite = 1,
}
