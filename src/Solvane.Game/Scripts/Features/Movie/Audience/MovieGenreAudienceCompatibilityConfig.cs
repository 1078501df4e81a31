namespace Solvane.Features.Movie.Audience;

/// <summary>The genre-audience table: each genre's compatibility with each audience.</summary>
public sealed class MovieGenreAudienceCompatibilityConfig
{
    public Dictionary<MovieGenre, MovieGenreAudienceCompatibilityValuesConfig> Values = [];

    /// <summary>The table's value; 0 wherever the table has none.</summary>
    public int GetCompatibility(MovieGenre genre, MovieAudience audience) =>
        Values?.GetValueOrDefault(genre)?.Values?.GetValueOrDefault(audience) ?? 0;
}
