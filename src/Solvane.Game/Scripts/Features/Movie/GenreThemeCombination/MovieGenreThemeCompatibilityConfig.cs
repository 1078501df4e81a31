namespace Solvane.Features.Movie.GenreThemeCombination;

/// <summary>The genre-theme table: every theme's compatibility with each genre, in catalogue order.</summary>
public sealed class MovieGenreThemeCompatibilityConfig
{
    public Dictionary<string, MovieGenreThemeGenreCompatibilityConfig>? GenresCompatibility;

    /// <summary>The table's value; 0 for an empty theme id and wherever the table has no value.</summary>
    public int GetCompatibility(MovieGenre genre, string? themeId)
    {
        if (string.IsNullOrEmpty(themeId) || GenresCompatibility is null)
            return 0;
        if (!GenresCompatibility.TryGetValue(themeId, out var theme) || theme?.Values is null)
            return 0;
        return theme.Values.TryGetValue(genre, out var value) ? value : 0;
    }

    /// <summary>The themes, in table order, whose value for the genre is exactly the target; themes without a value are never listed.</summary>
    public List<string> GetThemeIds(MovieGenre genre, int targetCompatibility)
    {
        var ids = new List<string>();
        if (GenresCompatibility is null)
            return ids;
        foreach (var (themeId, theme) in GenresCompatibility)
        {
            if (theme?.Values is { } values && values.TryGetValue(genre, out var value) && value == targetCompatibility)
                ids.Add(themeId);
        }

        return ids;
    }
}
