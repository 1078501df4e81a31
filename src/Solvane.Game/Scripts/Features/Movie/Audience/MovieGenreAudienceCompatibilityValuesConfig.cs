/*
 * Holds one genre's row of the compatibility table; MovieGenreAudienceCompatibilityConfig reads it
 * and takes an audience missing here as 0.
 */
namespace Solvane.Features.Movie.Audience;

/// <summary>How well one genre suits each audience.</summary>
public sealed class MovieGenreAudienceCompatibilityValuesConfig
{
    public Dictionary<MovieAudience, int> Values = [];

    /// <summary>
    /// The order of the arguments matters: Create(1, 2, 3) gives Family 2.
    /// </summary>
    public static MovieGenreAudienceCompatibilityValuesConfig Create(int child, int family, int adult) => new()
    {
        Values = new Dictionary<MovieAudience, int>
        {
            [MovieAudience.Child] = child,
            [MovieAudience.Family] = family,
            [MovieAudience.Adult] = adult,
        },
    };
}
