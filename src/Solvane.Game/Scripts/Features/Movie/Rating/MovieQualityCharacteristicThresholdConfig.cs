namespace Solvane.Features.Movie.Rating;

/// <summary>A movie that met at most <see cref="MaxQualityPercent"/> (a fraction) of its requirement gets <see cref="Coefficient"/>.</summary>
public sealed class MovieQualityCharacteristicThresholdConfig
{
    public float MaxQualityPercent;
    public float Coefficient;

    public MovieQualityCharacteristicThresholdConfig(float maxQualityPercent, float coefficient)
    {
        MaxQualityPercent = maxQualityPercent;
        Coefficient = coefficient;
    }

    // For the settings reader, which fills the fields itself.
    private MovieQualityCharacteristicThresholdConfig()
    {
    }
}
