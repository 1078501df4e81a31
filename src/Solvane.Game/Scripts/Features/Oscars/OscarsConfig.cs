using Solvane.Features.Movie;

namespace Solvane.Features.Oscars;

/// <summary>The awards' settings: when they begin and are held, who can be nominated, the chances and rewards, and the competitor films.</summary>
public sealed class OscarsConfig
{
    public int RequiredStudioLevel = 2;
    public int UnlockDelayYears = 2;
    public int UnlockMinYear = 1985;
    public int NominationMonth = 0;
    public int NominationWeek = 1;
    public int AwardsMonth = 1;
    public int AwardsWeek = 1;

    /// <summary>The oldest release, in weeks before the nomination week, that can be nominated.</summary>
    public int CandidateMaxAgeWeeks = 48;

    public float MinCriticsRating = 8.5f;
    public int ProductionStageFansPercent = 30;
    public int BestMovieFansPercent = 60;
    public int ProductionStageHypeBonus = 20;
    public int BestMovieHypeBonus = 30;

    /// <summary>The tie order of the tracks, and the tracks whose mastery points count.</summary>
    public List<MovieProductionStage>? ProductionStageOrder =
    [
        MovieProductionStage.Acting, MovieProductionStage.Decor, MovieProductionStage.Action,
        MovieProductionStage.Music, MovieProductionStage.VFX, MovieProductionStage.Atmosphere,
    ];

    public List<OscarsStageWinChanceByRankConfig?>? StageWinChancesByRank =
    [
        new(1, 30), new(2, 25), new(3, 20), new(4, 15), new(5, 10), new(6, 5),
    ];

    public List<OscarsRatingWinChanceConfig?>? RatingWinChances =
    [
        new(8.9f, 20, 0), new(9.4f, 25, 0), new(9.9f, 30, 0), new(10f, 100, 0),
    ];

    public List<OscarsCompetitorMoviesByDecadeConfig?>? CompetitorMoviesByDecade = [];

    public int GetStageRankWinChancePercent(int rank) =>
        StageWinChancesByRank?.FirstOrDefault(r => r is not null && r.Rank == rank)?.WinChancePercent ?? 0;

    /// <summary>The row with the lowest maximum that still covers the rating (equal maxima in written order); none above them all.</summary>
    public OscarsRatingWinChanceConfig? GetRatingWinChance(float rating) =>
        RatingWinChances?.Where(r => r is not null).OrderBy(r => r!.MaxCriticsRating).FirstOrDefault(r => rating <= r!.MaxCriticsRating);

    /// <summary>
    /// The films of the year's decade, or else of the latest decade before it, or else of the earliest configured;
    /// none when no decade is configured.
    /// </summary>
    public List<string> GetCompetitorMovieIds(int year)
    {
        var entries = CompetitorMoviesByDecade?.Where(e => e is not null).ToList() ?? [];
        if (entries.Count == 0)
            return [];
        var decade = year / 10 * 10;
        var decades = entries.Select(e => e!.Decade).Distinct().Order().ToList();
        var target = decades.Contains(decade) ? decade : decades.LastOrDefault(d => d < decade, decades[0]);
        return [.. entries.First(e => e!.Decade == target)!.MovieIds ?? []];
    }

    public List<string> GetAllCompetitorMovieIds() =>
        (CompetitorMoviesByDecade ?? []).Where(e => e is not null).SelectMany(e => e!.MovieIds ?? []).ToList();
}
