/*
 * Names a movie's scale by mapping the enum value to an entry key in one localization table.
 */
using Solvane.Engine.Localization;
using Solvane.Features.Movie;

namespace Solvane.UI.Utils.Movie;

public static class MovieScaleLocalizationHelper
{
    public const string TableReference = "movie_scale";

    public static LocalizedString GetName(MovieScale scale) => new(TableReference, GetKey(scale));

    /// <summary>
    /// A scale added to the enum without a case here gets an empty key, not an exception.
    /// </summary>
    public static string GetKey(MovieScale scale) => scale switch
    {
        MovieScale.Indie => "indie",
        MovieScale.Medium => "medium",
        MovieScale.Big => "big",
        MovieScale.Blockbuster => "blockbuster",
        _ => string.Empty,
    };
}
