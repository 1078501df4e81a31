namespace Solvane.Features.Movie.Rating;

/// <summary>What a movie's points against the studio's record of well-reviewed movies are worth.</summary>
public sealed class MovieRecordCoefficientConfig
{
    public List<MovieRecordCoefficientThresholdConfig?>? Thresholds =
    [
        new(0.8f, -1f), new(0.9f, 0f), new(0.975f, 0.45f), new(1.05f, 1f),
    ];

    /// <summary>A movie past every threshold: it beat the record.</summary>
    public float AboveRecordCoefficient = 1.25f;

    /// <summary>No earlier movie was reviewed well enough to set a record.</summary>
    public float NoRecordCoefficient = 1f;

    /// <summary>The mean critics' rate a movie needs to count for the record.</summary>
    public float MinCriticsRateForRecord = 8f;

    public float GetCoefficient(float shareOfRecord) =>
        MovieThresholds.TryFind(Thresholds, t => t.MaxShareOfRecord, shareOfRecord, out var threshold) ? threshold.Coefficient : AboveRecordCoefficient;
}
