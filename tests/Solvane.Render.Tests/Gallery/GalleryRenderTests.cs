/*
 * Runs the whole gallery in a real window and compares its landmark colours with the screen.
 * Landmarks are given on a 1920 by 1080 board, so the test repeats the scaling and centring to
 * find their pixels. Errors and exceptions logged meanwhile also fail it.
 */
using Solvane.Engine.Raylib;
using Solvane.Render.Tests.Support;
using Solvane.Scenes.Gallery;

namespace Solvane.Render.Tests.Gallery;

[Collection(RenderCollection.Name)]
public sealed class GalleryRenderTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    private readonly RenderThread _thread;

    public GalleryRenderTests(RenderThread thread)
    {
        _thread = thread;
    }

    [SkippableTheory]
    [InlineData(1600, 900)]
    [InlineData(1280, 1024)]
    public void Gallery_ShowsItsLandmarkColoursWhereverTheWindowScalesThem(int width, int height)
    {
        TestWindow.SkipWithoutDisplay();
        var (mismatches, errors) = _thread.Run(() =>
        {
            var log = new RecordingLog();
            using var backend = new RaylibBackend(TestWindow.Options(width, height) with { TargetFrameRate = 0 }, log);
            using var gallery = new GalleryApplication(backend, log, Assets);
            gallery.Start();
            // New font sizes are built at most one a frame, so a single frame may not show all
            // text.
            for (var frame = 0; frame < 30; frame++)
                gallery.Host.RunFrame();

            // The board of the reference size sits whole in the middle of the window.
            var scale = MathF.Min(width / 1920f, height / 1080f);
            // At 1280 by 1024 the scale is 2/3 and the board 720 high, leaving 152 above and
            // below.
            var offsetX = (width - 1920f * scale) / 2f;
            var offsetY = (height - 1080f * scale) / 2f;
            var found = TestWindow.ReadScreen(image => Pixels.Mismatches(
                (x, y) => Pixels.At(image, x, y),
                GalleryLandmarks.All.Select(l => (l.Name, (int)(offsetX + l.Point.X * scale), (int)(offsetY + l.Point.Y * scale), l.Expected)),
                tolerance: 3));
            // ToList reads the log before the gallery and backend are disposed.
            return (found, log.At("error").Concat(log.At("exception")).ToList());
        });

        Pixels.AssertNone(mismatches);
        Assert.Empty(errors);
    }
}
