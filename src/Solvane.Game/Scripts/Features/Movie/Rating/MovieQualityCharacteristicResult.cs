namespace Solvane.Features.Movie.Rating;

/// <summary>How much of its requirement a movie met, and the coefficient that gives.</summary>
public sealed record MovieQualityCharacteristicResult(
    float QualityPercent,
    float Coefficient,
    int TotalRequiredPoints,
    int TotalUsefulPoints,
    IReadOnlyList<MovieQualityCharacteristicStageResult> StageResults)
{
    /// <summary>No requirement to measure against: the coefficient alone.</summary>
    public static MovieQualityCharacteristicResult Empty(float coefficient) => new(0f, coefficient, 0, 0, []);
}
