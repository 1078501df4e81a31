namespace Solvane.Engine.Ui;

/// <summary>
/// One character of a text run: its code point and the top left of its cell at the run's font size, in the command's
/// local box (y down); the cell is one line high, so glyphs of a line share their Y.
/// </summary>
public readonly record struct DrawGlyph(int Codepoint, float X, float Y);
