namespace Solvane.Features.Movie.Rating;

/// <summary>What the cast's mean skill in the movie's genre is worth.</summary>
public sealed class MovieGenreActorSkillCompatibilityConfig
{
    public List<MovieGenreActorSkillCompatibilityThresholdConfig?>? Thresholds =
    [
        new(20f, 0f), new(40f, 0.25f), new(60f, 0.5f), new(80f, 0.75f), new(100f, 1f),
    ];

    /// <summary>The first threshold, by ascending bound, that covers the mean; 0 past them all.</summary>
    public float GetCoefficient(float averageGenreSkill) =>
        MovieThresholds.TryFind(Thresholds, t => t.MaxAverageGenreSkill, averageGenreSkill, out var threshold) ? threshold.Coefficient : 0f;
}
