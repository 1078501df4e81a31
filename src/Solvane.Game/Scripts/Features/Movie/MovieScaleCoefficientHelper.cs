namespace Solvane.Features.Movie;

/// <summary>How much a scale multiplies creation-feature prices and bonuses and the rating's point requirements.</summary>
public static class MovieScaleCoefficientHelper
{
    public const float StepMultiplier = 1.5f;

    /// <summary>1.5 to the power of the scale's number, in single precision: 1, 1.5, 2.25, 3.375.</summary>
    public static float GetCoefficient(MovieScale scale) => MathF.Pow(StepMultiplier, (int)scale);
}
