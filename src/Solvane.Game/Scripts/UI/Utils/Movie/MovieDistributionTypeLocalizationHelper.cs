/*
 * Names a movie's distribution channel by switching the enum value to an entry key and pairing it
 * with one table.
 */
using Solvane.Engine.Localization;
using Solvane.Features.Movie.Distribution;

namespace Solvane.UI.Utils.Movie;

public static class MovieDistributionTypeLocalizationHelper
{
    public const string TableReference = "movie_distribution_types";

    public static LocalizedString GetName(MovieDistributionType type) => new(TableReference, GetKey(type));

    /// <summary>
    /// Keys are camel case, as in "bluRay", so lowercasing the enum name would not reproduce them;
    /// unlisted types give an empty key.
    /// </summary>
    public static string GetKey(MovieDistributionType type) => type switch
    {
        MovieDistributionType.TV => "tv",
        MovieDistributionType.VHS => "vhs",
        MovieDistributionType.DVD => "dvd",
        MovieDistributionType.BluRay => "bluRay",
        MovieDistributionType.DigitalSales => "digitalSales",
        MovieDistributionType.OnlineStreaming => "onlineStreaming",
        _ => string.Empty,
    };
}
