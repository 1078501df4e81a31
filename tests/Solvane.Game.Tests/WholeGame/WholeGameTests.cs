using System.Text.Json;
using Solvane.Features.Analytics;
using Xunit.Abstractions;

namespace Solvane.Game.Tests.WholeGame;

/// <summary>
/// Whole games from 1950 to the end, and what their analytics wrote. The failure hub is process-wide, so they run
/// alone; the benchmarks play more seeds.
/// </summary>
[Collection(ProcessWideCollection.Name)]
public sealed class WholeGameTests(ITestOutputHelper output)
{
    /// <summary>
    /// For each tracker, events of its families that any whole game sends. The actor-selection events are the
    /// cast screen's own, which the movie maker stands in for.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> TrackerEvents = new Dictionary<string, string[]>
    {
        ["creation"] = [AnalyticsEvents.MovieConceptOpened, AnalyticsEvents.MovieConceptCompleted, AnalyticsEvents.MovieScenarioCompleted],
        ["production"] = [AnalyticsEvents.MovieProductionStarted, AnalyticsEvents.PreproductionApplied, AnalyticsEvents.ProductionStageCompleted, AnalyticsEvents.MovieExpOpened],
        ["release"] = [AnalyticsEvents.MovieReleased, AnalyticsEvents.MovieRatingAssigned, AnalyticsEvents.MovieReleaseStarted, AnalyticsEvents.MovieReleaseCompleted, AnalyticsEvents.DistributionConfirmed],
        ["events"] = [AnalyticsEvents.EventOffered, AnalyticsEvents.EventChoice, AnalyticsEvents.EventResult],
        ["employees"] = [AnalyticsEvents.EmployeeSearchStarted, AnalyticsEvents.EmployeeHired, AnalyticsEvents.EmployeeStudyStarted, AnalyticsEvents.EmployeesSalaryPaid],
        ["research"] = [AnalyticsEvents.ResearchStarted, AnalyticsEvents.ResearchCompleted],
        ["progression"] = [AnalyticsEvents.GameYearReached, AnalyticsEvents.GameEndReached],
    };

    [Theory]
    [InlineData(1)]
    public void A_company_founded_in_1950_plays_to_the_end_of_the_game_and_its_analytics_hold_every_tracker(int seed)
    {
        using var run = new WholeGameRun(seed);
        var report = run.Play();
        output.WriteLine(report.ToString());
        Assert.True(report.Ended, "The game did not reach its end.");
        Assert.True(report.Reloads > 0, "No reload happened.");
        Assert.True(report.Movies > 0 && report.Researches > 0 && report.Studies > 0 && report.Hires > 0 && report.EventsAnswered > 0, report.ToString());

        // With consent and outside batch mode, the events file holds each tracker's events.
        run.Quit();
        var sent = EventNames(run.DataDirectory).ToHashSet();
        var missing = TrackerEvents.SelectMany(t => t.Value.Where(e => !sent.Contains(e)).Select(e => $"{t.Key}: {e}")).ToList();
        Assert.True(missing.Count == 0, "Not in the events file: " + string.Join(", ", missing));
    }

    [Fact]
    public void A_run_without_consent_writes_no_analytics_event()
    {
        using var run = new WholeGameRun(seed: 4, new WholeGameOptions { Consent = false, LastWeek = (1952 * 48) + 24, ReloadEveryWeeks = 40 });
        var report = run.Play();
        output.WriteLine(report.ToString());
        run.Quit();
        Assert.Empty(EventNames(run.DataDirectory));
    }

    /// <summary>The event names of the analytics files in the folder, the rolled-over generation first.</summary>
    private static IEnumerable<string> EventNames(string dataDirectory)
    {
        var folder = Path.Combine(dataDirectory, LocalFileAnalyticsProvider.FolderName);
        foreach (var name in new[] { "events.1.jsonl", LocalFileAnalyticsProvider.EventsFileName })
        {
            var path = Path.Combine(folder, name);
            if (!File.Exists(path))
                continue;
            foreach (var line in File.ReadLines(path))
            {
                using var json = JsonDocument.Parse(line);
                if (json.RootElement.TryGetProperty("event", out var eventName))
                    yield return eventName.GetString()!;
            }
        }
    }
}
