namespace Solvane.Features.Movie.Rating;

/// <summary>
/// What a movie's mastery points must reach: a total by scale and release year, and the coefficient of the share
/// met. The threshold list must hold a row; start-up refuses an empty one.
/// </summary>
public sealed class MovieQualityCharacteristicConfig
{
    public Dictionary<MovieScale, List<MovieQualityRequirementByYearConfig?>?>? RequirementsByScale = [];

    public List<MovieQualityCharacteristicThresholdConfig?>? Thresholds =
    [
        new(0.6f, -3f), new(0.7f, -2f), new(0.8f, -1f), new(0.9f, 0f), new(1f, 1f),
    ];

    /// <summary>
    /// The requirement of the earliest entry that still covers the year, else of the latest entry (the first listed
    /// among equal years); 0 when the scale has none.
    /// </summary>
    public int GetBaseRequiredPoints(MovieScale scale, int releaseYear)
    {
        if (RequirementsByScale is not { } byScale || !byScale.TryGetValue(scale, out var entries) || entries is null)
            return 0;
        if (MovieThresholds.TryFind(entries, e => e.MaxYear, releaseYear, out var covering))
            return covering.BaseRequiredPoints;
        return MovieThresholds.TryFindLargest(entries, e => e.MaxYear, out var latest) ? latest.BaseRequiredPoints : 0;
    }

    /// <summary>The coefficient of the first threshold, by ascending bound, that covers the share; else of the highest one; 0 for none.</summary>
    public float GetCoefficient(float qualityPercent)
    {
        if (MovieThresholds.TryFind(Thresholds, t => t.MaxQualityPercent, qualityPercent, out var threshold))
            return threshold.Coefficient;
        return MovieThresholds.TryFindLargest(Thresholds, t => t.MaxQualityPercent, out var highest) ? highest.Coefficient : 0f;
    }
}
