using System.Numerics;
using Raylib_cs;
using Solvane.Engine.Raylib.Drawing;
using Solvane.Engine.Raylib.Fonts;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Color = Solvane.Engine.Platform.Color;
using IRenderer = Solvane.Engine.Platform.IRenderer;
using RL = Raylib_cs.Raylib;

namespace Solvane.Engine.Raylib;

/// <summary>
/// Immediate drawing in window pixels with the origin at the top left, for what draws outside the UI's draw list.
/// Text uses the game's regular face, one line, at an em of <c>size</c> pixels.
/// </summary>
public sealed class RaylibRenderer : IRenderer
{
    private readonly FontAtlasCache _fonts;
    private readonly WindowPass _pass;
    private DrawGlyph[] _glyphs = new DrawGlyph[64];

    internal RaylibRenderer(FontAtlasCache fonts, WindowPass pass)
    {
        _fonts = fonts;
        _pass = pass;
    }

    /// <summary>Clears the window; held back until the first drawing into it, so camera passes come first.</summary>
    public void Clear(Color color) => _pass.RequestClear(color);

    public void FillRectangle(float x, float y, float width, float height, Color color)
    {
        _pass.Start();
        RL.DrawRectangleRec(new Rectangle(x, y, width, height), ToRaylib(color));
    }

    public void DrawText(string text, float x, float y, float size, Color color)
    {
        ArgumentNullException.ThrowIfNull(text);
        _pass.Start();
        var count = 0;
        var pen = 0f;
        var previous = -1;
        var metrics = _fonts.Family;
        foreach (var rune in text.EnumerateRunes())
        {
            if (previous >= 0)
                pen += metrics.GetKerning(previous, rune.Value, FontStyle.Regular, size);
            if (count == _glyphs.Length)
                Array.Resize(ref _glyphs, _glyphs.Length * 2);
            _glyphs[count++] = new DrawGlyph(rune.Value, pen, 0f);
            pen += metrics.GetAdvance(rune.Value, FontStyle.Regular, size);
            previous = rune.Value;
        }

        GlyphDrawing.DrawRun(_fonts, FontStyle.Regular, size, Matrix3x2.CreateTranslation(x, y), _glyphs.AsSpan(0, count), color);
    }

    /// <summary>The line's advance width and its line height (an empty text still has the height, for a caret).</summary>
    public (float Width, float Height) MeasureText(string text, float size)
    {
        ArgumentNullException.ThrowIfNull(text);
        var metrics = _fonts.Family;
        var width = 0f;
        var previous = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (previous >= 0)
                width += metrics.GetKerning(previous, rune.Value, FontStyle.Regular, size);
            width += metrics.GetAdvance(rune.Value, FontStyle.Regular, size);
            previous = rune.Value;
        }

        return (width, metrics.GetLineHeight(FontStyle.Regular, size));
    }

    private static Raylib_cs.Color ToRaylib(Color color) => new(color.R, color.G, color.B, color.A);
}
