using Solvane.Core;

namespace Solvane.Features.Movie.Rating;

/// <summary>
/// How well a production pass's focus plan follows its genre's ideal time split: the plan's shares against the
/// ideal weights as stored (a pass can match exactly only when its genre's weights for it add up to 1), turned into
/// a rating coefficient. Also the ideal shares normalised over any set of tracks, for the quality factor and reviews.
/// </summary>
public sealed class MovieGenreIdealTimeDistributionService : IGameService
{
    /// <summary>The divisor of the summed distance, whatever the number of points.</summary>
    public const int CharacteristicsCount = 3;

    public const int PercentMultiplier = 100;

    private readonly MovieGenreIdealTimeDistributionConfig _config;

    public MovieGenreIdealTimeDistributionService(MovieGenreIdealTimeDistributionConfig config)
    {
        _config = config;
    }

    /// <summary>The distinct tracks in first-occurrence order.</summary>
    public static List<MovieProductionStage> NormalizeStages(IEnumerable<MovieProductionStage>? stages) => stages?.Distinct().ToList() ?? [];

    /// <summary>The share of each point of a plan in whole percent: up to the next point's start (100 for the last), never negative.</summary>
    public static int GetShare(IReadOnlyList<MovieStageFocusPoint?> points, int index)
    {
        var start = points[index]?.StartPoint ?? 0;
        var end = index + 1 < points.Count ? points[index + 1]?.StartPoint ?? 0 : PercentMultiplier;
        return Math.Max(0, end - start);
    }

    /// <summary>The configured weight, never below 0; 0 without a genre or a weight.</summary>
    public float GetIdealWeight(MovieGenre? genre, MovieProductionStage stage) =>
        genre is { } value && _config.TryGetStageWeight(value, stage, out var weight) ? Math.Max(0f, weight) : 0f;

    /// <summary>The rating coefficient of one pass's plan; the fallback for a missing or empty plan.</summary>
    public float GetCompatibilityCoefficient(MovieGenre? genre, MovieStageFocusProcess? focusProcess)
    {
        if (focusProcess?.StagePoints is not { Count: > 0 } points)
            return _config.FallbackCoefficient;
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var stage = points[i]?.Stage ?? default;
            sum += MathF.Abs(GetShare(points, i) - (GetIdealWeight(genre, stage) * PercentMultiplier));
        }

        return _config.GetCoefficientByDeviation(sum / CharacteristicsCount);
    }

    /// <summary>The same from actual shares as fractions; the fallback for none.</summary>
    public float GetCompatibilityCoefficient(MovieGenre? genre, IReadOnlyDictionary<MovieProductionStage, float>? actualDistribution)
    {
        if (actualDistribution is not { Count: > 0 })
            return _config.FallbackCoefficient;
        var sum = 0f;
        foreach (var (stage, share) in actualDistribution)
            sum += MathF.Abs((share * PercentMultiplier) - (GetIdealWeight(genre, stage) * PercentMultiplier));
        return _config.GetCoefficientByDeviation(sum / CharacteristicsCount);
    }

    /// <summary>Each track's share of the plan as a fraction; a track listed twice gets the sum.</summary>
    public Dictionary<MovieProductionStage, float> GetActualDistribution(MovieStageFocusProcess? focusProcess)
    {
        var shares = new Dictionary<MovieProductionStage, float>();
        if (focusProcess?.StagePoints is not { } points)
            return shares;
        for (var i = 0; i < points.Count; i++)
        {
            var stage = points[i]?.Stage ?? default;
            shares[stage] = shares.GetValueOrDefault(stage) + ((float)GetShare(points, i) / PercentMultiplier);
        }

        return shares;
    }

    /// <summary>The genre's weights over the distinct tracks scaled to add up to 1; equal shares when they add up to nothing.</summary>
    public Dictionary<MovieProductionStage, float> GetNormalizedIdealDistribution(MovieGenre? genre, IEnumerable<MovieProductionStage>? stages)
    {
        var distinct = NormalizeStages(stages);
        var shares = new Dictionary<MovieProductionStage, float>();
        if (distinct.Count == 0)
            return shares;
        var total = 0f;
        foreach (var stage in distinct)
            total += GetIdealWeight(genre, stage);
        foreach (var stage in distinct)
            shares[stage] = total <= 0f ? 1f / distinct.Count : GetIdealWeight(genre, stage) / total;
        return shares;
    }

    public void SetEnabled(bool enabled)
    {
    }
}
