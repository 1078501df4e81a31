namespace Solvane.Features.Movie.Sequel;

/// <summary>One row of the sequel bonus: the coefficient for an original rated at most <see cref="MaxOriginalMovieRating"/>.</summary>
public sealed class MovieSequelBonusByOriginalRatingConfig
{
    public float MaxOriginalMovieRating;
    public float Coefficient;

    public MovieSequelBonusByOriginalRatingConfig(float maxOriginalMovieRating, float coefficient)
    {
        MaxOriginalMovieRating = maxOriginalMovieRating;
        Coefficient = coefficient;
    }

    // For the settings reader, which fills the fields itself.
    private MovieSequelBonusByOriginalRatingConfig()
    {
    }
}
