using Solvane.Features.Oscars;

namespace Solvane.Features.Analytics.Trackers;

/// <summary>The yearly awards ceremony's report.</summary>
public sealed partial class MovieReleaseAnalytics
{
    /// <summary>
    /// A year's ceremony, after its results were decided, rewarded and stored and the year was marked as awarded,
    /// before its screen opens; <paramref name="nominees"/> is the number of the player's nominated movies.
    /// </summary>
    public void TrackCeremonyShown(int year, IReadOnlyList<OscarsAwardResultModel?>? results, int nominees, OscarsModel? model) =>
        Guard("Ceremony", () => ReportCeremonyShown(year, results, nominees, model));

    private void ReportCeremonyShown(int year, IReadOnlyList<OscarsAwardResultModel?>? results, int nominees, OscarsModel? model)
    {
        var wins = results?.Where(r => r is not null && r.IsPlayerWinner).Select(r => r!).ToList() ?? [];
        var earlierWin = model?.Ceremonies?.Any(c => c is not null && c.Year != year && c.Results?.Any(r => r is not null && r.IsPlayerWinner) == true) == true;
        _analytics.Track(AnalyticsEvents.GoldenCatCeremonyShown,
        [
            ("ceremony_year", year),
            ("ceremony_index", model?.AwardedYears?.Count ?? 0),
            ("nominees", nominees),
            ("wins", wins.Count),
            ("best_movie_won", wins.Any(w => w.Category == OscarsCategory.BestMovie)),
            ("won_categories", AnalyticsFormat.Csv(wins.Select(w => AnalyticsFormat.Snake(w.Category)))),
            ("fans_delta", wins.Sum(w => w.FansDelta)),
            ("hype_delta", wins.Sum(w => w.HypeDelta)),
            ("is_first_win", wins.Count > 0 && !earlierWin),
        ]);
    }
}
