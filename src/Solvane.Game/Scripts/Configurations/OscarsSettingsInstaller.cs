/*
 * Validates the awards ceremony's tuning and hands it to the container. BindRecords makes sure the
 * config exists, runs Check over it and binds it only if Check returns, so the order of those
 * three steps matters. Check changes nothing: it walks the scalar values first and the lists after
 * them, and the first bad value throws an error that carries its path. Lists that are null are
 * treated as empty and pass.
 */
using Solvane.Engine.Settings;
using Solvane.Features.Oscars;

namespace Solvane.Configurations;

/// <summary>
/// The awards ceremony's settings; its competitor films are imported from the CSV table its table field names. A
/// ceremony date outside the calendar, a chance outside 0..100 %, a negative reward or an empty decade entry stops
/// start-up; blank film ids are skipped when the competitors are drawn.
/// </summary>
public sealed class OscarsSettingsInstaller : SettingsInstaller
{
    /// <summary>The competitor films' table in assets/tables; read by the import tool only.</summary>
    public string? CompetitorMoviesCsv;

    private OscarsConfig? OscarsConfig = new();

    public OscarsSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords()
    {
        var config = Required(OscarsConfig, nameof(OscarsConfig));
        Check(config);
        Container.BindInstance(config);
    }

    private void Check(OscarsConfig config)
    {
        // Written by hand because NotNegative would let 0 through, and the lowest level accepted
        // here is 1.
        if (config.RequiredStudioLevel < 1)
            throw Invalid("OscarsConfig.RequiredStudioLevel", $"is {config.RequiredStudioLevel}; studio levels start at 1");
        SettingsChecks.NotNegative(config.UnlockDelayYears, "OscarsConfig.UnlockDelayYears", Invalid);
        SettingsChecks.MonthAndWeek(config.NominationMonth, "OscarsConfig.NominationMonth", config.NominationWeek, "OscarsConfig.NominationWeek", Invalid);
        SettingsChecks.MonthAndWeek(config.AwardsMonth, "OscarsConfig.AwardsMonth", config.AwardsWeek, "OscarsConfig.AwardsWeek", Invalid);
        SettingsChecks.NotNegative(config.CandidateMaxAgeWeeks, "OscarsConfig.CandidateMaxAgeWeeks", Invalid);
        SettingsChecks.NotNegative(config.MinCriticsRating, "OscarsConfig.MinCriticsRating", Invalid);
        // The fan percentages and hype bonuses have only a lower bound, so 150 passes, while the
        // win chances further down go through Percent and are held to 0..100.
        SettingsChecks.NotNegative(config.ProductionStageFansPercent, "OscarsConfig.ProductionStageFansPercent", Invalid);
        SettingsChecks.NotNegative(config.BestMovieFansPercent, "OscarsConfig.BestMovieFansPercent", Invalid);
        SettingsChecks.NotNegative(config.ProductionStageHypeBonus, "OscarsConfig.ProductionStageHypeBonus", Invalid);
        SettingsChecks.NotNegative(config.BestMovieHypeBonus, "OscarsConfig.BestMovieHypeBonus", Invalid);
        var stages = config.ProductionStageOrder ?? [];
        for (var i = 0; i < stages.Count; i++)
        {
            // IndexOf returns the first position of a value, so a differing index means the value
            // came earlier. With the order A, B, A the check at index 2 finds 0 and reports entry
            // 2, the repeat. A stage left out of the order is not reported.
            if (stages.IndexOf(stages[i]) != i)
                throw Invalid($"OscarsConfig.ProductionStageOrder[{i}]", $"repeats {stages[i]}; each track has one place in the order");
        }

        var ranks = config.StageWinChancesByRank ?? [];
        for (var i = 0; i < ranks.Count; i++)
            SettingsChecks.Percent(SettingsChecks.Present(ranks[i], $"OscarsConfig.StageWinChancesByRank[{i}]", Invalid).WinChancePercent, $"OscarsConfig.StageWinChancesByRank[{i}].WinChancePercent", Invalid);
        var ratings = config.RatingWinChances ?? [];
        for (var i = 0; i < ratings.Count; i++)
        {
            // Present guards the two reads below it: an empty row is reported by its own path
            // before either percentage is touched.
            var row = SettingsChecks.Present(ratings[i], $"OscarsConfig.RatingWinChances[{i}]", Invalid);
            SettingsChecks.Percent(row.BestMovieWinChancePercent, $"OscarsConfig.RatingWinChances[{i}].BestMovieWinChancePercent", Invalid);
            SettingsChecks.Percent(row.StageWinIncrementPercent, $"OscarsConfig.RatingWinChances[{i}].StageWinIncrementPercent", Invalid);
        }

        var decades = config.CompetitorMoviesByDecade ?? [];
        // Called for the check alone, and its result is dropped; only the presence of the decade
        // entry is tested, not the films in it.
        for (var i = 0; i < decades.Count; i++)
            SettingsChecks.Present(decades[i], $"OscarsConfig.CompetitorMoviesByDecade[{i}]", Invalid);
    }
}
