using Solvane.Desktop;

namespace Solvane.Game.Tests.Desktop;

[Collection(ProcessWideCollection.Name)]
public sealed class CommandLineOptionsTests
{
    [Fact]
    public void Parses_every_flag()
    {
        var options = CommandLineOptions.TryParse(
            ["--data-dir", "/tmp/x", "--headless", "--frames", "120", "--screenshot", "shot.png", "--seed", "-7", "--scene", "Gallery"],
            out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal("/tmp/x", options.DataDirectory);
        Assert.True(options.Headless);
        Assert.Equal(120, options.Frames);
        Assert.Equal("shot.png", options.ScreenshotPath);
        Assert.Equal(-7, options.Seed);
        Assert.Equal("Gallery", options.Scene);
    }

    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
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

    [Fact]
    public void Unknown_flag_exits_2_with_the_usage()
    {
        var stderr = new StringWriter();
        var previous = Console.Error;
        Console.SetError(stderr);
        try
        {
            Assert.Equal(2, Program.Main(["--bogus"]));
        }
        finally
        {
            Console.SetError(previous);
        }

        Assert.Contains("unknown option '--bogus'", stderr.ToString());
        Assert.Contains("usage: Solvane", stderr.ToString());
    }

    [Fact]
    public void Headless_run_of_600_frames_exits_0_without_a_window()
    {
        var dataDirectory = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var options = CommandLineOptions.TryParse(["--headless", "--frames", "600", "--data-dir", dataDirectory, "--screenshot", "x.png"], out _)!;
            var log = new Solvane.Engine.Runtime.MemoryLog();

            Assert.Equal(0, Program.Run(options, log));
            Assert.False(File.Exists("x.png"));
            Assert.True(File.Exists(Path.Combine(dataDirectory, "preferences.json")));
        }
        finally
        {
            if (Directory.Exists(dataDirectory))
                Directory.Delete(dataDirectory, recursive: true);
        }
    }

    [Fact]
    public void A_first_run_creates_the_device_files_and_a_second_run_reads_them_back()
    {
        var dataDirectory = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var options = CommandLineOptions.TryParse(["--headless", "--frames", "10", "--data-dir", dataDirectory], out _)!;
            Assert.Equal(0, Program.Run(options, new Solvane.Engine.Runtime.MemoryLog()));
            foreach (var file in new[] { "appData.dat", "saves.dat", "companies.dat" })
                Assert.True(File.Exists(Path.Combine(dataDirectory, file)), file);

            var second = new Solvane.Engine.Runtime.MemoryLog();
            Assert.Equal(0, Program.Run(options, second));
            Assert.DoesNotContain(second.Entries, e => e.Level != Solvane.Engine.Runtime.LogLevel.Info);

            byte[] garbage = [1, 2, 3, 4, 5, 6, 7, 8];
            File.WriteAllBytes(Path.Combine(dataDirectory, "companies.dat"), garbage);
            var third = new Solvane.Engine.Runtime.MemoryLog();
            Assert.Equal(0, Program.Run(options, third));
            Assert.Single(third.Entries, e => e.Message.StartsWith("Serialization Error: ", StringComparison.Ordinal));
            Assert.Equal(garbage, File.ReadAllBytes(Path.Combine(dataDirectory, "companies.dat")));
        }
        finally
        {
            Solvane.Core.Storage.StorageEvents.ResetForTests();
            if (Directory.Exists(dataDirectory))
                Directory.Delete(dataDirectory, recursive: true);
        }
    }
}
