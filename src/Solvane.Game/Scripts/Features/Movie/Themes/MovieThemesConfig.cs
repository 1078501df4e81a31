namespace Solvane.Features.Movie.Themes;

/// <summary>The catalogue of themes, in catalogue order, and their pictures.</summary>
public sealed class MovieThemesConfig
{
    public List<string>? Themes;

    /// <summary>Theme id → the sprite id of its picture in the illustrations sheet.</summary>
    public Dictionary<string, string>? Illustrations = [];

    /// <summary>The theme's picture; null for an empty or unknown id.</summary>
    public string? GetIllustration(string? themeId) => MovieIllustrations.Get(Illustrations, themeId);
}
