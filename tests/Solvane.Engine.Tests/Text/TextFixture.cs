using System.Text;
using Solvane.Engine.Text;

namespace Solvane.Engine.Tests.Text;

/// <summary>
/// Layouts at size 10 with the headless metrics, where the numbers are easy to follow: a character is 5 px wide
/// (6 in bold), a line 12 px high with its baseline 10 px below its top.
/// </summary>
internal static class TextFixture
{
    public const float Size = 10f;
    public const float Advance = 5f;
    public const float LineHeight = 12f;

    public static readonly TextLayoutSettings Body = new() { FontSize = Size };

    public static TextLayoutResult Layout(string text, float width = float.PositiveInfinity, float height = float.PositiveInfinity, TextLayoutSettings? settings = null, IFontMetrics? metrics = null) =>
        new TextLayouter(metrics ?? new HeadlessFontMetrics()).Layout(text, width, height, settings ?? Body);

    /// <summary>Each line as a string; a sprite shows as [N].</summary>
    public static string[] Lines(TextLayoutResult result)
    {
        var lines = new string[result.Lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            var line = result.Lines[i];
            var text = new StringBuilder();
            foreach (var glyph in result.Glyphs.Slice(line.FirstGlyph, line.GlyphCount))
            {
                if (glyph.IsSprite)
                    text.Append('[').Append(glyph.SpriteIndex).Append(']');
                else
                    text.Append(char.ConvertFromUtf32(glyph.CodePoint));
            }

            lines[i] = text.ToString();
        }

        return lines;
    }

    public static string Visible(TextLayoutResult result) => string.Join("\n", Lines(result));
}
