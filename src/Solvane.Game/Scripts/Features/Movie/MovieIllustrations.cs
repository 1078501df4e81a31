namespace Solvane.Features.Movie;

/// <summary>The pictures of catalogue entries: sprite ids by entry id.</summary>
public static class MovieIllustrations
{
    /// <summary>The entry's picture; null for an empty id, no table or an id without one.</summary>
    public static string? Get(Dictionary<string, string>? illustrations, string? id) =>
        string.IsNullOrEmpty(id) || illustrations is null ? null : illustrations.GetValueOrDefault(id);
}
