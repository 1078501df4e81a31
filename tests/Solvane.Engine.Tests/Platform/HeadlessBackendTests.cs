/*
 * Pins the behaviour of the platform backend that runs without a real window, renderer or audio
 * device, so that other tests can rely on fixed numbers. Each test changes one service of the
 * shared backend object and reads the result back, either from the same service or, for the size,
 * from the screen.
 */
using Solvane.Engine.Platform;

namespace Solvane.Engine.Tests.Platform;

public sealed class HeadlessBackendTests
{
    private readonly HeadlessBackend _backend = new();

    [Theory]
    [InlineData("", 20f, 0f, 24f)]
    [InlineData("Studio", 20f, 60f, 24f)]
    [InlineData("a b", 10f, 15f, 12f)]
    public void Text_metrics_are_fixed_per_character_and_size(string text, float size, float width, float height)
    {
        var (w, h) = _backend.Renderer.MeasureText(text, size);

        Assert.Equal(width, w, 4);
        Assert.Equal(height, h, 4);
    }

    [Fact]
    public void The_window_starts_at_1600_by_900_and_the_screen_follows_its_size()
    {
        Assert.Equal((1600, 900), (_backend.Window.Width, _backend.Window.Height));

        _backend.Window.Resize(1280, 720);

        Assert.Equal((1280, 720), (_backend.Screen.Width, _backend.Screen.Height));
        // The safe area has its origin at zero and covers the whole window, so it has to follow
        // the resize too.
        Assert.Equal((0f, 0f, 1280f, 720f), _backend.Screen.SafeArea);
        Assert.Equal(96f, _backend.Screen.Dpi);
    }

    [Theory]
    [InlineData(60, 1f / 60f)]
    [InlineData(30, 1f / 30f)]
    public void A_frame_lasts_exactly_one_over_the_target_rate(int rate, float delta)
    {
        _backend.Window.TargetFrameRate = rate;

        // No tolerance is given, so the delta must be exactly the float nearest to one over the
        // rate.
        Assert.Equal(delta, _backend.Window.FrameDeltaSeconds);
    }

    [Fact]
    public void The_renderer_counts_draw_calls_and_remembers_the_clear_colour()
    {
        var renderer = _backend.Renderer;
        var paper = Color.FromHex("#F4EBD9");

        renderer.Clear(paper);
        renderer.FillRectangle(0, 0, 10, 10, paper);
        renderer.DrawText("x", 0, 0, 12, paper);

        // Three calls were made, but Clear is not counted; only the rectangle and the text are.
        Assert.Equal(2, renderer.DrawCalls);
        Assert.Equal(paper, renderer.LastClearColor);
        renderer.ResetCounts();
        Assert.Equal(0, renderer.DrawCalls);
    }

    [Fact]
    public void Nothing_is_captured_or_played_and_links_are_recorded()
    {
        _backend.Links.Open("https://example.org/a");
        _backend.Links.Open("https://example.org/b");

        // Returning false tells the caller that no image was written; the path is only a name that
        // should never come to exist.
        Assert.False(_backend.Window.TakeScreenshot(Path.Combine(Path.GetTempPath(), "never.png")));
        Assert.False(_backend.Audio.IsAvailable);
        Assert.Equal(["https://example.org/a", "https://example.org/b"], _backend.Links.OpenedLinks);
    }

    [Fact]
    public void Closing_and_fullscreen_are_flags_a_test_can_set()
    {
        // One toggle must end in fullscreen, so the window has to start outside it.
        _backend.Window.ToggleFullscreen();
        _backend.Window.RequestClose();

        Assert.True(_backend.Window.IsFullscreen);
        Assert.True(_backend.Window.ShouldClose);
    }
}
