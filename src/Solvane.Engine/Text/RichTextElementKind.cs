/*
 * Tells BuildLines whether an element becomes a text glyph, becomes an icon or ends the line.
 */
namespace Solvane.Engine.Text;

internal enum RichTextElementKind
{
    Character = 0,
    Sprite = 1,
    LineBreak = 2,
}
