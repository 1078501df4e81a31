/*
 * Turns a genre and an optional theme id into one localized line of the experience screen and
 * holds the table name that the screen's other texts look their keys up in.
 */
using Solvane.Engine.Localization;
using Solvane.Features.Movie;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.Screens.MovieCreation.ExperienceScreen;

/// <summary>The texts of the experience screen, table "movie_exp".</summary>
public static class MovieCreationExperienceScreenHelper
{
    public const string Table = "movie_exp";

    public static void FormatAs_genreTheme(ILocalizedTextComponent text, string? themeId, MovieGenre genre)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.StringReference = MovieGenreLocalizationHelper.GenreAndTheme(Table, "genre_theme", genre, themeId);
    }
}
