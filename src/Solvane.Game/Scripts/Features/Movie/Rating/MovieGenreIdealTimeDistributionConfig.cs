namespace Solvane.Features.Movie.Rating;

/// <summary>The ideal time split of each genre and what a plan's distance from it is worth.</summary>
public sealed class MovieGenreIdealTimeDistributionConfig
{
    public Dictionary<MovieGenre, MovieGenreIdealStageWeightsConfig?>? GenreWeights = [];
    public List<MovieGenreIdealTimeDistributionDeviationConfig?>? DeviationThresholds = [];

    /// <summary>What a plan is worth when no threshold applies, or there is no plan.</summary>
    public float FallbackCoefficient;

    public bool TryGetStageWeight(MovieGenre genre, MovieProductionStage stage, out float weight)
    {
        if (GenreWeights is { } genres && genres.TryGetValue(genre, out var weights) && weights?.StageWeights is { } stages &&
            stages.TryGetValue(stage, out weight))
            return true;
        weight = 0f;
        return false;
    }

    /// <summary>A new dictionary with the genre's weights; empty when it has none.</summary>
    public Dictionary<MovieProductionStage, float> GetStageWeights(MovieGenre genre) =>
        GenreWeights is { } genres && genres.TryGetValue(genre, out var weights) && weights?.StageWeights is { } stages ? new(stages) : [];

    /// <summary>The coefficient of the first threshold, by ascending bound, that covers |deviation|; else the fallback.</summary>
    public float GetCoefficientByDeviation(float deviation) =>
        MovieThresholds.TryFind(DeviationThresholds, t => t.MaxDeviation, MathF.Abs(deviation), out var threshold)
            ? threshold.Coefficient
            : FallbackCoefficient;
}
