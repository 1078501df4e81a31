namespace Solvane.Features.Movie.CreationFeatures;

/// <summary>
/// The creation features by id (also their entry keys in "movie_creationFeatures"), how many one pre-production
/// pass may apply by scale, and the rating cap by the number a movie applied. Prices and bonuses grow 1.5-fold a
/// scale; prices are whole steps of 5000.
/// </summary>
public sealed class MovieCreationFeaturesConfig
{
    public const int CostStep = 5000;

    /// <summary>Kept in the record; prices round to <see cref="CostStep"/> whatever it holds.</summary>
    public int CostRoundingStep;

    public Dictionary<MovieScale, int>? FeaturesLimitByScale;
    public Dictionary<string, MovieCreationFeatureConfig?>? Features;

    /// <summary>The cap on a movie's rating by how many features it applied (index = count); past the list, none.</summary>
    public List<float>? RatingCapByFeaturesCount = [8f, 9f];

    public MovieCreationFeatureConfig? GetConfig(string? featureId) =>
        featureId is not null && Features is { } features && features.TryGetValue(featureId, out var feature) ? feature : null;

    /// <summary>The entries of the ids in their order; an unknown id gives a null entry.</summary>
    public List<MovieCreationFeatureConfig?> GetConfigs(IEnumerable<string?>? ids) => ids?.Select(GetConfig).ToList() ?? [];

    /// <summary>The track's features in configured order, only those among <paramref name="unlockedIds"/> when it is given.</summary>
    public List<string> GetFeatureIds(MovieProductionStage stage, IReadOnlyCollection<string>? unlockedIds = null)
    {
        var ids = new List<string>();
        foreach (var (id, feature) in Features ?? [])
        {
            if (feature is not null && feature.Stage == stage && (unlockedIds is null || unlockedIds.Contains(id)))
                ids.Add(id);
        }

        return ids;
    }

    public int GetFeaturesLimit(MovieScale scale) =>
        FeaturesLimitByScale is { } limits && limits.TryGetValue(scale, out var limit) ? limit : 0;

    /// <summary>The price at the scale: the scaled price in whole steps of 5000, halves to the even step.</summary>
    public int GetApplyMoneyCost(MovieCreationFeatureConfig feature, MovieScale scale)
    {
        ArgumentNullException.ThrowIfNull(feature);
        var steps = MovieScaleCoefficientHelper.GetCoefficient(scale) * feature.ApplyMoneyCost / CostStep;
        return (int)MathF.Round(steps, MidpointRounding.ToEven) * CostStep;
    }

    /// <summary>What the listed features cost together: each configured one once, unknown ids nothing.</summary>
    public int GetCost(IEnumerable<string?>? featureIds, MovieScale scale)
    {
        if (featureIds is null || Features is null)
            return 0;
        var listed = featureIds.Where(id => id is not null).ToHashSet(StringComparer.Ordinal);
        var cost = 0;
        foreach (var (id, feature) in Features)
        {
            if (feature is not null && listed.Contains(id))
                cost += GetApplyMoneyCost(feature, scale);
        }

        return cost;
    }

    /// <summary>The mastery points the feature adds to its track at the scale, halves to even.</summary>
    public int GetMasteryPointsBonus(MovieCreationFeatureConfig feature, MovieScale scale)
    {
        ArgumentNullException.ThrowIfNull(feature);
        return (int)MathF.Round(MovieScaleCoefficientHelper.GetCoefficient(scale) * feature.MasteryPointsBonus, MidpointRounding.ToEven);
    }

    public bool TryGetRatingCap(int featuresCount, out float ratingCap)
    {
        if (RatingCapByFeaturesCount is { } caps && featuresCount >= 0 && featuresCount < caps.Count)
        {
            ratingCap = caps[featuresCount];
            return true;
        }

        ratingCap = 0f;
        return false;
    }
}
