/*
 * Draws small scenes through the real Raylib backend and checks chosen pixels of the result. A
 * test fills a DrawList, DrawFrame renders it as one whole frame, and the screen or a render
 * texture is then read back. This happens inside TestWindow.Run on the shared render thread, which
 * returns mismatches, colours or sizes for the test to assert on. Expected pixels are listed by
 * name and position, so a failure tells which area is wrong. NewList, Fill and DrawFrame are the
 * common steps, and Background is the colour where nothing was drawn.
 */
using System.Numerics;
using Solvane.Engine.Raylib;
using Solvane.Engine.Ui;
using Solvane.Render.Tests.Support;
using Color = Solvane.Engine.Platform.Color;
using RL = Raylib_cs.Raylib;

namespace Solvane.Render.Tests.Drawing;

[Collection(RenderCollection.Name)]
public sealed class RaylibDrawListRendererTests
{
    private static readonly Color Background = Color.FromHex("#1B2233");
    private static readonly Color Panel = Color.FromHex("#263047");
    private static readonly Color Primary = Color.FromHex("#F2B233");
    private static readonly Color Good = Color.FromHex("#4CC38A");
    private static readonly Color Danger = Color.FromHex("#E5534B");
    private static readonly Color White = new(255, 255, 255);
    /// <summary>
    /// Texture coordinates run from 0 to 1, so this rectangle takes in the whole picture whatever
    /// its size in pixels.
    /// </summary>
    private static readonly UiRect WholeTexture = new(0f, 0f, 1f, 1f);

    private readonly RenderThread _thread;

    public RaylibDrawListRendererTests(RenderThread thread)
    {
        _thread = thread;
    }

    [SkippableFact]
    public void NestedClips_DrawOnlyWhereEveryOpenClipAllows()
    {
        var mismatches = TestWindow.Run(_thread, (backend, _) =>
        {
            var list = NewList();
            // The outer clip spans x 20 to 220 and y 20 to 120, the inner one x 100 to 300 and y
            // 60 to 160. Both allow only x 100 to 220 and y 60 to 120, which is where the second
            // fill may show.
            list.PushClip(new UiRect(20, 20, 200, 100));
            Fill(list, 0, 0, TestWindow.Width, TestWindow.Height, Good);
            list.PushClip(new UiRect(100, 60, 200, 100));
            Fill(list, 0, 0, TestWindow.Width, TestWindow.Height, Danger);
            list.PopClip();
            list.PopClip();
            // Lies outside both clips, so it shows up only if the two pops really removed them.
            Fill(list, 300, 160, 20, 20, Primary);
            DrawFrame(backend, list);

            return TestWindow.ReadScreen(image => Pixels.Mismatches((x, y) => Pixels.At(image, x, y),
            [
                ("inside the outer clip only", 30, 30, Good),
                ("inside both clips", 150, 90, Danger),
                ("inside the inner clip but outside the outer", 250, 90, Background),
                ("below the outer clip, inside the inner", 150, 140, Background),
                ("outside every clip", 10, 10, Background),
                ("drawn after the clips closed", 310, 170, Primary),
            ]));
        });

        Pixels.AssertNone(mismatches);
    }

    [SkippableFact]
    public void RenderTexture_ReadsBackAndShowsRightSideUp_WithItsOwnClips()
    {
        var (pixels, screen) = TestWindow.Run(_thread, (backend, _) =>
        {
            var target = backend.Textures.CreateRenderTexture("portrait", 64, 32);
            var list = NewList();
            // Until EndTarget the commands go to the texture, in its own coordinates, over a
            // ground of Panel.
            list.BeginTarget(target.Texture, Panel);
            Fill(list, 0, 0, 64, 8, Danger);
            // Leaves only the lower left quarter of the 64×32 texture open for the next fill.
            list.PushClip(new UiRect(0, 16, 32, 16));
            Fill(list, 0, 0, 64, 32, Good);
            list.PopClip();
            list.EndTarget();
            // Texture pixel (x, y) lands on screen at (100 + x, 50 + y), so the screen probe at
            // (132, 52) sees the same spot as the texture probe at (32, 2).
            list.AddImage(Matrix3x2.CreateTranslation(100, 50), 64, 32, target.Texture, WholeTexture, White);
            DrawFrame(backend, list);

            var read = backend.Textures.ReadPixels(target);
            var shown = TestWindow.ReadScreen(image => Pixels.Mismatches((x, y) => Pixels.At(image, x, y),
            [
                ("top strip on screen", 132, 52, Danger),
                ("middle on screen", 150, 70, Panel),
                ("clipped quarter on screen", 110, 75, Good),
                ("beside the clipped quarter on screen", 150, 75, Panel),
                ("left of the picture", 90, 60, Background),
            ]));
            // The read-back is probed apart from the screen, since either could be upside down
            // while the other is right. The red strip along the top alone would reveal it.
            return (Pixels.Mismatches((x, y) => Pixels.At(read, 64, x, y),
            [
                ("top strip", 32, 2, Danger),
                ("middle", 50, 12, Panel),
                ("clipped quarter", 10, 24, Good),
                ("beside the clipped quarter", 50, 24, Panel),
            ]), shown);
        });

        Pixels.AssertNone(pixels);
        Pixels.AssertNone(screen);
    }

    [SkippableFact]
    public void RenderTexture_KeepsCoverageUnderHalfTransparentStrokes_AndReadsBackStraightColour()
    {
        var (read, active) = TestWindow.Run(_thread, (backend, _) =>
        {
            var target = backend.Textures.CreateRenderTexture("bake", 64, 32);
            var list = NewList();
            // Starts fully transparent, so the right half has no colour or coverage of its own
            // beneath the white stroke.
            list.BeginTarget(target.Texture, new Color(0, 0, 0, 0));
            Fill(list, 0, 0, 32, 32, Danger);
            Fill(list, 0, 0, 64, 32, new Color(255, 255, 255, 128));
            list.EndTarget();
            DrawFrame(backend, list);
            return (backend.Textures.ReadPixels(target), Raylib_cs.Rlgl.GetActiveFramebuffer());
        });

        // Over the red the stroke tints it and the picture stays opaque; over nothing it is white at half coverage.
        var overRed = Pixels.At(read, 64, 10, 10);
        var alone = Pixels.At(read, 64, 50, 10);
        // White at 128/255 over red (229, 83, 75) gives 128 + 229 × 127/255, about 242, and
        // likewise 169 and 165. Alpha must stay 255: blending it like a colour would make the
        // opaque picture partly see-through.
        Assert.True(overRed.A == 255 && Pixels.IsClose(overRed, new Color(242, 169, 165)), $"over red: {Pixels.Hex(overRed)} alpha {overRed.A}");
        // Straight colour means white stays 255 with alpha 128; a premultiplied read-back would
        // give about 128 in each channel.
        Assert.True(Math.Abs(alone.A - 128) <= 1 && Pixels.IsClose(alone, White), $"alone: {Pixels.Hex(alone)} alpha {alone.A}");
        // 0 is the window's framebuffer, so the render texture is no longer bound once the frame
        // is over.
        Assert.Equal(0u, active);
    }

    [SkippableFact]
    public void RoundedCardWithShadow_HasRoundCornersAndASoftShadowBelow()
    {
        var (mismatches, corner, shadowNear, shadowFar) = TestWindow.Run(_thread, (backend, _) =>
        {
            var list = NewList();
            var card = Matrix3x2.CreateTranslation(60, 30);
            // The card covers x 60 to 260 and y 30 to 130. Its shadow has the same size but sits 6
            // lower, ending at y 136 before the blur, and is added first so that the card covers
            // it.
            list.AddShadow(card * Matrix3x2.CreateTranslation(0, 6), 200, 100, 16, 16, new Color(0, 0, 0, 89));
            list.AddRoundedRect(card, 200, 100, 16, Panel);
            // With a thickness only the outline is drawn, so the square's middle at (290, 40) must
            // still show the background.
            list.AddRoundedRect(Matrix3x2.CreateTranslation(270, 20), 40, 40, 12, Primary, thickness: 4);
            DrawFrame(backend, list);

            // Three raw colours come back beside the mismatches. The first is one unit in from the
            // card's corner, about 21 units from the centre of its 16-unit rounding; the others
            // lie 8 and 40 units below the card's lower edge.
            return TestWindow.ReadScreen(image => (
                Pixels.Mismatches((x, y) => Pixels.At(image, x, y),
                [
                    ("card centre", 160, 80, Panel),
                    ("card just inside its straight top edge", 160, 31, Panel),
                    ("outline's band", 290, 22, Primary),
                    ("outline's inside", 290, 40, Background),
                    ("far from everything", 10, 170, Background),
                ]),
                Pixels.At(image, 61, 31),
                Pixels.At(image, 160, 138),
                Pixels.At(image, 160, 170)));
        });

        Pixels.AssertNone(mismatches);

        // The corner pixel lies outside the 16-unit rounding: not the card's colour.
        Assert.False(Pixels.IsClose(corner, Panel, 6), $"corner {Pixels.Hex(corner)} is filled");
        // Brightness adds up the three channels. The background has 27 + 34 + 51 = 112, so the
        // pixel under the card may have 102 at most.
        Assert.True(Brightness(Background) - Brightness(shadowNear) >= 10, $"no shadow under the card: {Pixels.Hex(shadowNear)}");
        Assert.True(Pixels.IsClose(shadowFar, Background), $"the shadow reaches too far: {Pixels.Hex(shadowFar)}");
    }

    [SkippableFact]
    public void PictureFromPng_ShowsTheSpriteOfTheIconSheet()
    {
        var (size, mismatches) = TestWindow.Run(_thread, (backend, _) =>
        {
            var sheet = backend.Textures.Load("sprites/icons.png");
            // Cuts the 128×128 cell at (256, 256) out of the sheet; star.Uv gives that cell as
            // texture coordinates for AddImage.
            var star = new Sprite("star", sheet, new UiRect(256, 256, 128, 128));
            var list = NewList();
            list.AddImage(Matrix3x2.CreateTranslation(100, 20), 128, 128, sheet, star.Uv, White);
            // A quarter of the cell's size on each side, so the star has to shrink without losing
            // its colour.
            list.AddImage(Matrix3x2.CreateTranslation(240, 60), 32, 32, sheet, star.Uv, White);
            DrawFrame(backend, list);
            // A sheet of 640×768 has 10 mip levels when the chain goes all the way down, the count
            // MipChainTests expects for the same size.
            return ((sheet.Width, sheet.Height, backend.Textures.TextureOf(sheet).Mipmaps), TestWindow.ReadScreen(image => Pixels.Mismatches((x, y) => Pixels.At(image, x, y),
            [
                ("the star's middle", 164, 88, Color.FromHex("#FFD45C")),
                ("the star's transparent corner", 104, 24, Background),
                ("the small star's middle", 256, 77, Color.FromHex("#FFD45C")),
            ], tolerance: 8)));
        });

        // Every level down to 1×1, so the small star is drawn from a smaller picture.
        Assert.Equal((640, 768, 10), size);
        Pixels.AssertNone(mismatches);
    }

    [SkippableFact]
    public void ReleasedRenderTexture_DrawsNothing()
    {
        var mismatches = TestWindow.Run(_thread, (backend, _) =>
        {
            var target = backend.Textures.CreateRenderTexture("gone", 16, 16);
            backend.Textures.Release(target);
            // Releasing a second time has to be harmless.
            backend.Textures.Release(target);
            var list = NewList();
            // Still uses the old handle. It must not be treated like TextureHandle.None, which
            // Fill uses for plain colour, or a white box would cover the probe at (40, 40).
            list.AddImage(Matrix3x2.CreateTranslation(10, 10), 64, 64, target.Texture, WholeTexture, White);
            DrawFrame(backend, list);
            return (target.IsReleased, TestWindow.ReadScreen(image => Pixels.Mismatches((x, y) => Pixels.At(image, x, y),
                [("where the texture was", 40, 40, Background)])));
        });

        Assert.True(mismatches.IsReleased);
        Pixels.AssertNone(mismatches.Item2);
    }

    [SkippableFact]
    public void ResizedWindow_IsDrawnToItsNewEdges()
    {
        var (size, mismatches) = TestWindow.Run(_thread, (backend, _) =>
        {
            RL.SetWindowSize(480, 270);
            var list = new DrawList();
            // Reads the window's size anew in each of three frames, so the last frame, which is
            // the one probed, is laid out for the new size.
            for (var frame = 0; frame < 3; frame++)
            {
                list.Clear(backend.Window.Width, backend.Window.Height);
                Fill(list, 0, 0, backend.Window.Width, backend.Window.Height, Good);
                // Reaches past the new window of 480×270 on purpose: only its part from (400, 200)
                // to the window's corner can show.
                list.PushClip(new UiRect(400, 200, 200, 200));
                Fill(list, 0, 0, 1000, 1000, Danger);
                list.PopClip();
                DrawFrame(backend, list);
            }

            return ((backend.Window.Width, backend.Window.Height), TestWindow.ReadScreen(image => Pixels.Mismatches((x, y) => Pixels.At(image, x, y),
            [
                ("top left", 5, 5, Good),
                ("beyond the old width", 380, 100, Good),
                ("clipped corner at the new bottom right", 470, 260, Danger),
                ("just left of the clip", 395, 260, Good),
            ])));
        });

        Assert.Equal((480, 270), size);
        Pixels.AssertNone(mismatches);
    }

    /// <summary>
    /// A plain sum of the channels from 0 to 765, enough to tell darker from lighter.
    /// </summary>
    private static int Brightness(Color c) => c.R + c.G + c.B;

    /// <summary>
    /// Clear gives the list the test window's size, which a new DrawList has not been told yet.
    /// </summary>
    internal static DrawList NewList()
    {
        var list = new DrawList();
        list.Clear(TestWindow.Width, TestWindow.Height);
        return list;
    }

    /// <summary>
    /// Draws a plain rectangle as an image without a texture, so the tint alone gives the colour.
    /// </summary>
    internal static void Fill(DrawList list, float x, float y, float width, float height, Color color) =>
        list.AddImage(Matrix3x2.CreateTranslation(x, y), width, height, TextureHandle.None, WholeTexture, color);

    /// <summary>
    /// Clearing and rendering must happen between BeginFrame and EndFrame, and the clear first, or
    /// it would wipe the list's drawing. The tests read pixels only after this returns, when the
    /// frame is complete.
    /// </summary>
    internal static void DrawFrame(RaylibBackend backend, DrawList list)
    {
        backend.Window.BeginFrame();
        backend.Renderer.Clear(Background);
        backend.DrawListRenderer.Render(list);
        backend.Window.EndFrame();
    }
}
