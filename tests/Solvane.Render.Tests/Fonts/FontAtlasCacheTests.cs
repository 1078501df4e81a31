/*
 * Draws real text through the backend to check when font atlases are built and where the ink
 * lands. AddText fills a draw list from the game fonts' own metrics, DrawFrame renders it, and the
 * tests then read either the atlas count or the screen's pixels. All of this runs inside
 * TestWindow.Run on the shared render thread, and only counts and colours come back to be
 * asserted.
 */
using System.Numerics;
using Solvane.Engine.Raylib;
using Solvane.Engine.Ui;
using Solvane.Render.Tests.Drawing;
using Solvane.Render.Tests.Support;
using Color = Solvane.Engine.Platform.Color;

namespace Solvane.Render.Tests.Fonts;

[Collection(RenderCollection.Name)]
public sealed class FontAtlasCacheTests
{
    private static readonly Color Background = Color.FromHex("#1B2233");
    private static readonly Color Ink = Color.FromHex("#F5F7FA");

    private readonly RenderThread _thread;

    public FontAtlasCacheTests(RenderThread thread)
    {
        _thread = thread;
    }

    [SkippableFact]
    public void EachOnScreenSize_IsRasterizedOnce_AndNewSizesAtMostOneAFrame()
    {
        var builds = TestWindow.Run(_thread, (backend, _) =>
        {
            var counts = new List<int>();
            // Draws one frame with a text per scale, then records the running total of atlases
            // built, not the number built in that frame.
            void Frame(params float[] scales)
            {
                var list = RaylibDrawListRendererTests.NewList();
                foreach (var scale in scales)
                    AddText(list, "Сцена 1", 20f, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(10, 10));
                RaylibDrawListRendererTests.DrawFrame(backend, list);
                counts.Add(backend.FontAtlases.BuiltCount);
            }

            Frame(1f);
            Frame(1f);
            Frame(1.5f);
            Frame(1f, 1.5f);

            // A window dragged through two new sizes in one frame: one is built now, one the next frame.
            Frame(2f, 2.5f);
            // Picks up the size the frame before left out; the third call shows that nothing more
            // is built.
            Frame(2f, 2.5f);
            Frame(2f, 2.5f);
            return counts;
        });

        // On-screen size is 20 times the scale: 20 is built first, 30 in the third frame, then 40
        // and 50 one frame apart.
        Assert.Equal([1, 1, 2, 2, 3, 4, 4], builds);
    }

    [SkippableFact]
    public void TextRun_InksItsLineAndNothingBesideIt()
    {
        var (inked, left, right, below) = TestWindow.Run(_thread, (backend, _) =>
        {
            var list = RaylibDrawListRendererTests.NewList();
            var width = AddText(list, "Привет, Solvane!", 24f, Matrix3x2.CreateTranslation(20, 40));
            RaylibDrawListRendererTests.DrawFrame(backend, list);
            var lineHeight = backend.Fonts.GetLineHeight(Engine.Text.FontStyle.Regular, 24f);
            return TestWindow.ReadScreen(image =>
            {
                var count = 0;
                for (var y = 40; y < 40 + (int)lineHeight; y++)
                {
                    for (var x = 20; x < 20 + (int)width; x++)
                    {
                        // The tolerance is wider than the default 2, so the faintest edge pixels
                        // do not count as ink.
                        if (!Pixels.IsClose(Pixels.At(image, x, y), Background, 12))
                            count++;
                    }
                }

                // Returns the inked share of the line's box, then probes 4 pixels left of it,
                // right of it and below it.
                return (count / (width * lineHeight), Pixels.At(image, 16, 55), Pixels.At(image, 24 + (int)width, 55), Pixels.At(image, 60, 40 + (int)lineHeight + 4));
            });
        });

        // A blank line falls under the range and solid blocks in place of letters rise above it.
        Assert.InRange(inked, 0.08f, 0.6f);
        Assert.All(new[] { left, right, below }, pixel => Assert.True(Pixels.IsClose(pixel, Background), $"{Pixels.Hex(pixel)} outside the text"));
    }

    /// <summary>Lays the text out on one line with the real metrics, as the text layout would; returns its width.</summary>
    private static float AddText(DrawList list, string text, float size, Matrix3x2 transform)
    {
        // Advances are taken at the unscaled size; any scaling comes from the transform alone.
        var family = Engine.Raylib.Fonts.FontFamily.LoadGameFonts(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        var width = text.Sum(c => family.GetAdvance(c, Engine.Text.FontStyle.Regular, size));
        // The width has to be known before the first glyph is added, so the text is walked twice.
        list.BeginText(transform, width, size * 1.2f, FontHandle.Default, size, bold: false, Ink);
        var pen = 0f;
        foreach (var c in text)
        {
            list.AddGlyph(c, pen, 0f);
            pen += family.GetAdvance(c, Engine.Text.FontStyle.Regular, size);
        }

        return width;
    }
}
