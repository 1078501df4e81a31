using Solvane.Engine.Localization;

namespace Solvane.UI.Utils.Movie;

public static class MovieCreationFeatureLocalizationHelper
{
    public const string TableReference = "movie_creationFeatures";

    /// <summary>A creation feature's name; its id is its entry key.</summary>
    public static LocalizedString GetName(string id) => new(TableReference, id);
}
