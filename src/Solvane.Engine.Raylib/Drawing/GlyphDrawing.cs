using System.Numerics;
using Raylib_cs;
using Solvane.Engine.Raylib.Fonts;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Color = Solvane.Engine.Platform.Color;

namespace Solvane.Engine.Raylib.Drawing;

/// <summary>Puts a run of laid-out characters on screen from the font atlas of their on-screen size.</summary>
internal static class GlyphDrawing
{
    /// <param name="fontSize">Em size in local units; <paramref name="transform"/> maps local units to pixels.</param>
    /// <param name="glyphs">Each character's cell top left in local units; the baseline lies the face's ascent below it.</param>
    public static void DrawRun(FontAtlasCache fonts, FontStyle style, float fontSize, in Matrix3x2 transform, ReadOnlySpan<DrawGlyph> glyphs, Color color)
    {
        if (fontSize <= 0f)
            return;
        var emPixels = fontSize * MathF.Sqrt(transform.M21 * transform.M21 + transform.M22 * transform.M22);
        if (emPixels > 0f)
            DrawRun(fonts, fonts.Get(style, emPixels), style, fontSize, transform, glyphs, color);
    }

    /// <param name="atlas">The atlas chosen for the run's on-screen size (see <see cref="FontAtlasCache.Get"/>).</param>
    public static void DrawRun(FontAtlasCache fonts, FontAtlas atlas, FontStyle style, float fontSize, in Matrix3x2 transform, ReadOnlySpan<DrawGlyph> glyphs, Color color)
    {
        if (glyphs.Length == 0 || fontSize <= 0f || color.A == 0)
            return;
        var face = fonts.Family.Face(style);
        var pixelScale = new Vector2(
            MathF.Sqrt(transform.M11 * transform.M11 + transform.M12 * transform.M12),
            MathF.Sqrt(transform.M21 * transform.M21 + transform.M22 * transform.M22));
        if (pixelScale.X <= 0f || pixelScale.Y <= 0f)
            return;
        var emPixels = fontSize * pixelScale.Y;

        // 1 when the atlas was made for this size; otherwise it is a stand-in, stretched until the right one exists.
        var stretch = emPixels / atlas.EmPixels;
        var ascent = face.AscentPerEm * fontSize;
        var axisAligned = transform.M12 == 0f && transform.M21 == 0f && transform.M11 > 0f && transform.M22 > 0f;
        var texelU = 1f / atlas.TextureWidth;
        var texelV = 1f / atlas.TextureHeight;

        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        RlglVertices.Color(color.R, color.G, color.B, color.A);
        foreach (var glyph in glyphs)
        {
            var codePoint = glyph.Codepoint;
            if (codePoint is ' ' or '\t' or '\n' or '\r' or 0xA0)
                continue;
            if (!atlas.TryGet(codePoint, out var g, out var isFallback))
                continue;
            if (isFallback)
                fonts.Require(codePoint);

            var u0 = g.SourceX * texelU;
            var v0 = g.SourceY * texelV;
            var u1 = (g.SourceX + g.Width) * texelU;
            var v1 = (g.SourceY + g.Height) * texelV;
            if (axisAligned)
            {
                // The pen snaps to whole pixels so the atlas's pixels land on the screen's, one to one.
                var pen = Vector2.Transform(new Vector2(glyph.X, glyph.Y + ascent), transform);
                var x0 = MathF.Round(pen.X) + g.Left * stretch;
                var y0 = MathF.Round(pen.Y) + g.Top * stretch;
                var x1 = x0 + g.Width * stretch;
                var y1 = y0 + g.Height * stretch;
                RlglVertices.TexCoord(u0, v0);
                RlglVertices.Vertex(x0, y0);
                RlglVertices.TexCoord(u0, v1);
                RlglVertices.Vertex(x0, y1);
                RlglVertices.TexCoord(u1, v1);
                RlglVertices.Vertex(x1, y1);
                RlglVertices.TexCoord(u1, v0);
                RlglVertices.Vertex(x1, y0);
            }
            else
            {
                // Rotated or mirrored text: the glyph's box in local units, mapped corner by corner.
                var unitX = stretch / pixelScale.X;
                var unitY = stretch / pixelScale.Y;
                var lx0 = glyph.X + g.Left * unitX;
                var ly0 = glyph.Y + ascent + g.Top * unitY;
                var lx1 = lx0 + g.Width * unitX;
                var ly1 = ly0 + g.Height * unitY;
                RaylibDrawListRenderer.Corner(transform, lx0, ly0, u0, v0);
                RaylibDrawListRenderer.Corner(transform, lx0, ly1, u0, v1);
                RaylibDrawListRenderer.Corner(transform, lx1, ly1, u1, v1);
                RaylibDrawListRenderer.Corner(transform, lx1, ly0, u1, v0);
            }
        }

        Rlgl.End();
    }
}
