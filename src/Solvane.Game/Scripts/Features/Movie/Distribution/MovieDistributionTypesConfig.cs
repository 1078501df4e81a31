namespace Solvane.Features.Movie.Distribution;

/// <summary>The after-release channels that exist at all, in the order the results screen offers them, and their pictures.</summary>
public sealed class MovieDistributionTypesConfig
{
    public Dictionary<MovieDistributionType, MovieDistributionTypeConfig>? Types = [];

    /// <summary>Sprite ids by channel.</summary>
    public Dictionary<MovieDistributionType, string>? Illustrations = [];

    public MovieDistributionTypeConfig? GetConfig(MovieDistributionType type) => Types?.GetValueOrDefault(type);

    public string? GetIllustration(MovieDistributionType type) => Illustrations?.GetValueOrDefault(type);
}
