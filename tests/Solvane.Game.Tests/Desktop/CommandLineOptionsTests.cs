using Solvane.Desktop;

namespace Solvane.Game.Tests.Desktop;

public sealed class CommandLineOptionsTests
{
    [Fact]
    public void Parses_every_flag()
    {
        var options = CommandLineOptions.TryParse(
            ["--data-dir", "/tmp/x", "--headless", "--frames", "120", "--screenshot", "shot.png", "--seed", "-7", "--scene", "Gallery", "--analytics-log",
                "--script", "steps.txt", "--dump-ui", "ui.json"],
            out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal("/tmp/x", options.DataDirectory);
        Assert.True(options.Headless);
        Assert.Equal(120, options.Frames);
        Assert.Equal("shot.png", options.ScreenshotPath);
        Assert.Equal(-7, options.Seed);
        Assert.Equal("Gallery", options.Scene);
        Assert.True(options.AnalyticsLog);
        Assert.Equal("steps.txt", options.ScriptPath);
        Assert.Equal("ui.json", options.DumpUiPath);
    }

    [Fact]
    public void Without_flags_analytics_go_to_the_local_file()
    {
        var options = CommandLineOptions.TryParse([], out _);

        Assert.False(options!.AnalyticsLog);
        Assert.False(options.Headless);
    }

    [Fact]
    public void Bench_frames_are_a_count_of_windowed_frames()
    {
        var options = CommandLineOptions.TryParse(["--bench-frames", "600"], out var error);

        Assert.Null(error);
        Assert.Equal(600, options!.BenchFrames);
        Assert.Null(options.Scene);
    }

    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("--bench-frames needs a whole number of at least 1", "--bench-frames", "0")]
    [InlineData("--bench-frames needs a whole number of at least 1", "--bench-frames")]
    [InlineData("--bench-frames times the window's drawing and cannot run --headless", "--headless", "--bench-frames", "10")]
    [InlineData("--frames needs a whole number of at least 1", "--frames", "0")]
    [InlineData("--frames needs a whole number of at least 1", "--frames", "many")]
    [InlineData("--frames needs a whole number of at least 1", "--frames")]
    [InlineData("--seed needs a whole number", "--seed", "1.5")]
    [InlineData("--data-dir needs a folder", "--data-dir", "--headless")]
    [InlineData("--screenshot needs a file name", "--screenshot")]
    [InlineData("unknown option 'extra'", "--headless", "extra")]
    public void Bad_arguments_say_what_is_wrong(string expected, params string[] args)
    {
        Assert.Null(CommandLineOptions.TryParse(args, out var error));
        Assert.Equal(expected, error);
    }
}
