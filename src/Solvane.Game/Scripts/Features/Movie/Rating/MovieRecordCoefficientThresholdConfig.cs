namespace Solvane.Features.Movie.Rating;

/// <summary>A movie that reached at most <see cref="MaxShareOfRecord"/> of the studio's record earns <see cref="Coefficient"/>.</summary>
public sealed class MovieRecordCoefficientThresholdConfig
{
    public float MaxShareOfRecord;
    public float Coefficient;

    public MovieRecordCoefficientThresholdConfig(float maxShareOfRecord, float coefficient)
    {
        MaxShareOfRecord = maxShareOfRecord;
        Coefficient = coefficient;
    }

    // For the settings reader, which fills the fields itself.
    private MovieRecordCoefficientThresholdConfig()
    {
    }
}
