namespace Solvane.Features.Movie.Rating;

/// <summary>One track's requirement, its points and the part of them that counts.</summary>
public sealed record MovieQualityCharacteristicStageResult(MovieProductionStage Stage, int RequiredPoints, int GeneratedPoints, int UsefulPoints);
