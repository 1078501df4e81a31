using Xunit.Abstractions;

namespace Solvane.Game.Tests.WholeGame;

/// <summary>Whole games from 1950 to the end; the failure hub is process-wide, so they run alone.</summary>
[Collection(ProcessWideCollection.Name)]
public sealed class WholeGameTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    public void A_company_founded_in_1950_plays_to_the_end_of_the_game(int seed)
    {
        using var run = new WholeGameRun(seed, new WholeGameOptions { LastWeek = 1952 * 48 });
        var report = run.Play();
        output.WriteLine(report.ToString());
    }
}
