namespace Solvane.Features.Movie.MovieCreation;

/// <summary>
/// How production time becomes points: the length of the two production passes by scale, the weekly rates of
/// mastery and research points, the focus efficiencies, the payout intervals, and the genre skill a cast gains.
/// </summary>
public sealed class MovieProductionExperienceConfig
{
    /// <summary>The weeks of both production passes together, by scale.</summary>
    public Dictionary<MovieScale, int>? ProductionDurationWeeksByScale;

    public float SingleProductionStageDurationFactor = 0.5f;

    /// <summary>A contributor's speed divided by it gives mastery points per week.</summary>
    public float SpeedToPointsDivisor = 17f;

    /// <summary>A contributor's research divided by it gives research points per week.</summary>
    public float ResearchToPointsDivisor = 40f;

    public float InFocusEfficiency = 1f;
    public float OutOfFocusEfficiency = 0.2f;

    /// <summary>Kept in the record; no rule reads it.</summary>
    public float PlayerContributionPercent = 0.3f;

    /// <summary>The cast shares the acting rate: each actor earns his rate divided by the number of cast actors.</summary>
    public bool DivideActingPointsByActorsCount = true;

    public float MinMasteryAccrualIntervalSeconds = 1.9f;
    public float MaxMasteryAccrualIntervalSeconds = 2.4f;
    public List<ActorGenreSkillIncreaseConfig?>? ActorGenreSkillIncreaseByScale;

    /// <summary>Kept in the record; no rule reads it.</summary>
    public Dictionary<int, float>? StudioExperienceMultiplierByLevel;

    public float GetEfficiency(bool isFocus) => isFocus ? InFocusEfficiency : OutOfFocusEfficiency;

    /// <summary>The first entry of the scale; 0 when there is none.</summary>
    public int GetActorGenreSkillIncrease(MovieScale scale)
    {
        if (ActorGenreSkillIncreaseByScale is null)
            return 0;
        foreach (var entry in ActorGenreSkillIncreaseByScale)
        {
            if (entry is not null && entry.Scale == scale)
                return entry.SkillIncrease;
        }

        return 0;
    }

    public float GetStudioExperienceMultiplier(int level) =>
        StudioExperienceMultiplierByLevel is { } map && map.TryGetValue(level, out var multiplier) ? multiplier : 0f;

    /// <summary>Both passes together; 0 for a scale without an entry.</summary>
    public int GetProductionDurationWeeks(MovieScale scale) =>
        ProductionDurationWeeksByScale is { } map && map.TryGetValue(scale, out var weeks) ? weeks : 0;

    /// <summary>The length of each pass: the factor's share of the total, rounded up, in single precision.</summary>
    public int GetSingleProductionStageDurationWeeks(MovieScale scale) =>
        (int)MathF.Ceiling(SingleProductionStageDurationFactor * GetProductionDurationWeeks(scale));
}
