using Solvane.Engine.Localization;
using Solvane.Features.Movie;

namespace Solvane.UI.Utils.Movie;

public static class MovieGenreLocalizationHelper
{
    public const string TableReference = "movie_genre";

    public static LocalizedString GetName(MovieGenre genre) => new(TableReference, GetKey(genre));

    /// <remarks>The tables key science fiction as "fantasy".</remarks>
    public static string GetKey(MovieGenre genre) => genre switch
    {
        MovieGenre.Action => "action",
        MovieGenre.Horror => "horror",
        MovieGenre.Comedy => "comedy",
        MovieGenre.SciFi => "fantasy",
        MovieGenre.Drama => "drama",
        MovieGenre.Adventures => "adventures",
        _ => string.Empty,
    };

    /// <summary>The entry with the named arguments "genre" and "theme" (none for a movie without a theme).</summary>
    public static LocalizedString GenreAndTheme(string table, string entry, MovieGenre genre, string? themeId) =>
        new LocalizedString(table, entry)
            .With("genre", GetName(genre))
            .With("theme", string.IsNullOrEmpty(themeId) ? null : MovieThemeLocalizationHelper.GetName(themeId));
}
