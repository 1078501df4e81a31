/*
 * Names a movie's target audience by mapping the enum value to an entry key in one localization
 * table.
 */
using Solvane.Engine.Localization;
using Solvane.Features.Movie;

namespace Solvane.UI.Utils.Movie;

public static class MovieAudienceLocalizationHelper
{
    public const string TableReference = "movie_audience";

    public static LocalizedString GetName(MovieAudience audience) => new(TableReference, GetKey(audience));

    /// <summary>
    /// A value outside the three listed gives an empty key instead of throwing.
    /// </summary>
    public static string GetKey(MovieAudience audience) => audience switch
    {
        MovieAudience.Child => "child",
        MovieAudience.Family => "family",
        MovieAudience.Adult => "adult",
        _ => string.Empty,
    };
}
