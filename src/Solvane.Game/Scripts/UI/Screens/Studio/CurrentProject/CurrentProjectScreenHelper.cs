/*
 * Writes the panel's genre and hype texts by giving the component a localized string with its
 * arguments and then refreshing it; a null component throws.
 */
using Solvane.Engine.Localization;
using Solvane.Features.Movie;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.Screens.Studio.CurrentProject;

/// <summary>The texts of the current project panel, table "studio_currentProject".</summary>
public static class CurrentProjectScreenHelper
{
    public const string Table = "studio_currentProject";

    public static void FormatAs_genreTheme(ILocalizedTextComponent text, string? themeId, MovieGenre genre)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.StringReference = MovieGenreLocalizationHelper.GenreAndTheme(Table, "genre_theme", genre, themeId);
        text.RefreshString();
    }

    public static void FormatAs_hype(ILocalizedTextComponent text, int value)
    {
        ArgumentNullException.ThrowIfNull(text);
        // The number goes in under the name "value", which the "hype" entry must use to show it.
        text.StringReference = new LocalizedString(Table, "hype").With("value", value);
        text.RefreshString();
    }
}
