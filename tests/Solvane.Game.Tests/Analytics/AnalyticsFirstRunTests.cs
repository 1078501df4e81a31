/*
 * Checks that a game whose player has not answered the consent question leaves no analytics folder
 * and no consent key on disk. One test goes through the command-line entry point, the other starts
 * a test host and tracks an event by hand. Both look at the data folder only after the game has
 * shut down, because the preferences file is written then.
 */
using Solvane.Core.Storage;
using Solvane.Desktop;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics;

namespace Solvane.Game.Tests.Analytics;

/// <summary>Nothing about analytics may reach the disk before the player has answered.</summary>
[Collection(ProcessWideCollection.Name)]
public sealed class AnalyticsFirstRunTests : IDisposable
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));


    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory))
            Directory.Delete(_dataDirectory, recursive: true);
    }

    private static void AssertNothingRecorded(string dataDirectory)
    {
        Assert.False(Directory.Exists(Path.Combine(dataDirectory, "analytics")));
        var preferences = Path.Combine(dataDirectory, "preferences.json");
        // The file has to exist first, otherwise the missing key below would prove nothing about
        // what the game wrote.
        Assert.True(File.Exists(preferences));
        Assert.DoesNotContain("analytics_consent", File.ReadAllText(preferences), StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_run_of_the_program_on_a_fresh_folder_records_nothing()
    {
        var options = CommandLineOptions.TryParse(["--headless", "--frames", "120", "--data-dir", _dataDirectory], out _);

        Assert.Equal(0, Program.Run(options!, new MemoryLog()));

        AssertNothingRecorded(_dataDirectory);
    }

    [Fact]
    public void A_run_with_the_platform_ready_but_no_answer_records_nothing()
    {
        using var host = new TestGameHost();
        host.App.Start();
        host.Resolve<IAnalytics>().Track("app_open");
        host.App.Run(120);

        // Disposing the game writes the preferences file; the data folder itself goes with the host.
        host.App.Dispose();

        AssertNothingRecorded(host.DataDirectory);
    }
}
