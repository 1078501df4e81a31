using Solvane.Engine.Localization;

namespace Solvane.UI.Utils.Movie;

public static class MovieThemeLocalizationHelper
{
    public const string TableReference = "movie_themes";

    /// <summary>A theme's name; its id is its entry key.</summary>
    public static LocalizedString GetName(string themeId) => new(TableReference, themeId);
}
