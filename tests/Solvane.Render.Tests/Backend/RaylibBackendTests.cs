/*
 * Opens a real window through RaylibBackend, draws known frames and checks what comes back: screen
 * pixels, the screenshot file, text measurements, fullscreen sizes, and the refusal of a wrong
 * thread or a second backend. Most tests pass a body to OnWindow, which has TestWindow run it with
 * the shared RenderThread; the body does the window work and returns plain values, which are
 * asserted afterwards. DrawPanelFrame and NamedPixels form a pair, the picture and its expected
 * colours, so they must change together.
 */
using Raylib_cs;
using Solvane.Engine.Raylib;
using Solvane.Render.Tests.Support;
using Color = Solvane.Engine.Platform.Color;
using RL = Raylib_cs.Raylib;

namespace Solvane.Render.Tests.Backend;

/// <summary>
/// The collection supplies the RenderThread and keeps its tests from running in parallel, which
/// matters because a second backend is refused while one is open.
/// </summary>
[Collection(RenderCollection.Name)]
public sealed class RaylibBackendTests
{
    private const int WindowWidth = TestWindow.Width;
    private const int WindowHeight = TestWindow.Height;

    private static readonly Color Background = Color.FromHex("#1B2233");
    private static readonly Color Panel = Color.FromHex("#F2B233");

    // The panel covers x 40..99 and y 30..59: edges on whole pixels, so MSAA leaves no mixed edge pixels.
    private static readonly (float X, float Y, float Width, float Height) PanelRect = (40, 30, 60, 30);

    /// <summary>
    /// The panel's far edges are exclusive: 40 + 60 = 100, so column 99 is the last panel pixel and
    /// 100 is background; likewise row 59 and row 60. Row 134 is row 45 mirrored in a frame 180
    /// rows high (179 - 45), so these coordinates depend on the size in TestWindow.
    /// </summary>
    private static readonly (string Name, int X, int Y, Color Expected)[] NamedPixels =
    [
        ("background near the top left", 5, 5, Background),
        ("background near the bottom right", 315, 175, Background),
        ("panel top-left corner", 40, 30, Panel),
        ("panel bottom-right corner", 99, 59, Panel),
        ("panel centre", 70, 45, Panel),
        ("just left of the panel", 39, 45, Background),
        ("just right of the panel", 100, 45, Background),
        ("just above the panel", 70, 29, Background),
        ("just below the panel", 70, 60, Background),
        ("where an upside-down frame would show the panel", 70, 134, Background),
    ];

    private readonly RenderThread _thread;

    public RaylibBackendTests(RenderThread thread)
    {
        _thread = thread;
    }

    [SkippableFact]
    public void DrawnFrame_ShowsBackgroundAndPanelAtTheirPixels()
    {
        var (width, height, mismatches) = OnWindow((backend, _) =>
        {
            DrawPanelFrame(backend);
            return Inspect(RL.LoadImageFromScreen(), image => (image.Width, image.Height, Mismatches(image)));
        });

        Assert.Equal((WindowWidth, WindowHeight), (width, height));
        AssertNoMismatches(mismatches);
    }

    [SkippableFact]
    public void TakeScreenshot_WritesPngOfTheWindowSizeHoldingTheLastFrame()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"solvane-render-{Guid.NewGuid():N}");
        // The subfolder does not exist beforehand, so the test passes only if TakeScreenshot
        // creates the missing directories.
        var path = Path.Combine(folder, "not yet there", "frame.png");
        try
        {
            var (taken, windowSize, mismatches) = OnWindow((backend, _) =>
            {
                DrawPanelFrame(backend);
                var ok = backend.Window.TakeScreenshot(path);
                // Loads the written PNG instead of reading the screen, so the pixel check covers
                // the file's contents and orientation.
                return (ok, (backend.Window.Width, backend.Window.Height), Inspect(RL.LoadImage(path), Mismatches));
            });

            Assert.True(taken);
            Assert.True(File.Exists(path));
            Assert.Equal((WindowWidth, WindowHeight), windowSize);
            Assert.Equal(windowSize, PngHeader.ReadSize(path));
            AssertNoMismatches(mismatches);
        }
        finally
        {
            // The folder is absent when the body was skipped or failed before writing, and
            // Directory.Delete would then throw and hide the first result.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableFact]
    public void TakeScreenshot_WithoutAFinishedFrame_WritesNothing()
    {
        var path = Path.Combine(Path.GetTempPath(), $"solvane-render-{Guid.NewGuid():N}.png");

        var (beforeAnyFrame, insideFrame, warnings) = OnWindow((backend, log) =>
        {
            // This needs a backend that has not finished a frame yet; the second attempt falls
            // between BeginFrame and EndFrame. Both must return false and leave no file.
            var before = backend.Window.TakeScreenshot(path);
            backend.Window.BeginFrame();
            backend.Renderer.Clear(Background);
            var inside = backend.Window.TakeScreenshot(path);
            backend.Window.EndFrame();
            return (before, inside, log.At("warning").ToList());
        });

        Assert.False(beforeAnyFrame);
        Assert.False(insideFrame);
        Assert.False(File.Exists(path));
        Assert.Contains(warnings, w => w.Contains(path, StringComparison.Ordinal));
    }

    [SkippableFact]
    public void DrawText_MarksPixelsInsideItsMeasuredBoxOnly()
    {
        const string text = "Solvane 42";
        const float x = 20;
        const float y = 100;
        const float size = 20;

        var (box, doubled, inked, outside) = OnWindow((backend, _) =>
        {
            var measured = backend.Renderer.MeasureText(text, size);
            backend.Window.BeginFrame();
            backend.Renderer.Clear(Background);
            backend.Renderer.DrawText(text, x, y, size, Panel);
            backend.Window.EndFrame();

            return Inspect(RL.LoadImageFromScreen(), image =>
            {
                var inkedPixels = 0;
                // The casts drop a partial last row or column. A height of 24 from y 100 scans
                // rows 100 to 123.
                for (var py = (int)y; py < (int)(y + measured.Height); py++)
                {
                    for (var px = (int)x; px < (int)(x + measured.Width); px++)
                    {
                        if (!Pixels.IsClose(Pixels.At(image, px, py), Background))
                            inkedPixels++;
                    }
                }

                var middle = (int)(y + measured.Height / 2);
                // Two samples stand for the outside: x 18, two pixels left of the text, and three
                // pixels past its measured right edge, both at mid-height (row 112 for a 24-pixel
                // line).
                var beside = new[] { Pixels.At(image, (int)x - 2, middle), Pixels.At(image, (int)(x + measured.Width) + 3, middle) };
                return (measured, backend.Renderer.MeasureText(text, size * 2), inkedPixels, beside);
            });
        });

        // A line is 1.2 em high; advances scale with the size, so the whole line does.
        Assert.Equal(size * 1.2f, box.Height, 0.01f);
        // At least one em wide, and narrow enough that the scanned box ends within the window.
        Assert.InRange(box.Width, size, WindowWidth - x);
        Assert.Equal(box.Width * 2, doubled.Width, 0.01f);
        Assert.Equal(size * 2.4f, doubled.Height, 0.01f);

        // At least 5% of the box must be inked, so a blank or nearly blank line fails; a box of
        // 100 by 24 needs 120 pixels.
        Assert.InRange(inked, (int)(box.Width * box.Height * 0.05f), int.MaxValue);
        Assert.All(outside, pixel => Assert.True(Pixels.IsClose(pixel, Background), $"{Pixels.Hex(pixel)} beside the text is not background"));
    }

    [SkippableFact]
    public void ToggleFullscreen_FillsTheMonitorAndComesBackToTheWindowedSize()
    {
        var (monitor, fullscreen, fullscreenSize, windowed, windowedSize) = OnWindow((backend, _) =>
        {
            var window = backend.Window;
            var monitorSize = (RL.GetMonitorWidth(RL.GetCurrentMonitor()), RL.GetMonitorHeight(RL.GetCurrentMonitor()));

            window.ToggleFullscreen();
            // A whole frame is drawn after each toggle, before the sizes are read, so they
            // describe a window that has already presented in its new mode.
            DrawPanelFrame(backend);
            var onFull = (window.IsFullscreen, (window.Width, window.Height));

            window.ToggleFullscreen();
            DrawPanelFrame(backend);
            return (monitorSize, onFull.IsFullscreen, onFull.Item2, window.IsFullscreen, (window.Width, window.Height));
        });

        Assert.True(fullscreen);
        Assert.Equal(monitor, fullscreenSize);
        Assert.False(windowed);
        Assert.Equal((WindowWidth, WindowHeight), windowedSize);
    }

    [SkippableFact]
    public void Window_UsedFromAnotherThread_FailsWithAMessage()
    {
        // OnWindow is bypassed because the calls under test must come from the test's own thread,
        // so the display check and the disposal are done here by hand.
        TestWindow.SkipWithoutDisplay();
        var backend = _thread.Run(() => new RaylibBackend(TestWindow.Options(), new RecordingLog()));
        try
        {
            var error = Assert.Throws<InvalidOperationException>(() => backend.Window.BeginFrame());
            Assert.Contains("thread", error.Message, StringComparison.Ordinal);
            Assert.Throws<InvalidOperationException>(() => backend.Dispose());
        }
        finally
        {
            // The refused Dispose must leave the backend open, and only the thread that created it
            // can close it; otherwise later tests could not open theirs.
            _thread.Run(backend.Dispose);
        }
    }

    [SkippableFact]
    public void SecondBackend_WhileOneIsOpen_IsRefusedAndLeavesTheFirstWorking()
    {
        var (error, mismatches) = OnWindow((backend, _) =>
        {
            // Record.Exception catches the refusal so the body can go on to draw with the first
            // backend. If the constructor succeeded, the result would be null and the type check
            // below would fail.
            var refused = Record.Exception(() => new RaylibBackend(TestWindow.Options(), new RecordingLog()));
            DrawPanelFrame(backend);
            return (refused, Inspect(RL.LoadImageFromScreen(), Mismatches));
        });

        // IsType wants the exact type, so a derived one such as ObjectDisposedException would not
        // pass.
        Assert.IsType<InvalidOperationException>(error);
        AssertNoMismatches(mismatches);
    }

    private T OnWindow<T>(Func<RaylibBackend, RecordingLog, T> body) => TestWindow.Run(_thread, body);

    /// <summary>
    /// Call it from inside an OnWindow body, since BeginFrame throws on other threads. Clear comes
    /// first because it would wipe the panel, and EndFrame completes the frame that a screenshot
    /// needs.
    /// </summary>
    private static void DrawPanelFrame(RaylibBackend backend)
    {
        backend.Window.BeginFrame();
        backend.Renderer.Clear(Background);
        backend.Renderer.FillRectangle(PanelRect.X, PanelRect.Y, PanelRect.Width, PanelRect.Height, Panel);
        backend.Window.EndFrame();
    }

    private static T Inspect<T>(Image image, Func<Image, T> read) => TestWindow.Inspect(image, read);

    private static List<string> Mismatches(Image image) =>
        Pixels.Mismatches((x, y) => Pixels.At(image, x, y), NamedPixels);

    private static void AssertNoMismatches(List<string> mismatches) => Pixels.AssertNone(mismatches);
}
