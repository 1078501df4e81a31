using Solvane.Engine.Runtime;

namespace Solvane.Features.Movie.Reviews;

/// <summary>The review texts of each category: a category id names a list of entries of the "movie_reviews" table.</summary>
public sealed class MovieReviewsConfig
{
    public Dictionary<string, List<string>>? ReviewsByCategory = [];

    /// <summary>
    /// One of the category's texts not in <paramref name="excludeReviewIds"/>, drawn uniformly; null for an unknown or
    /// empty category, or when every text is excluded.
    /// </summary>
    public string? GetRandomReviewByCategory(string? reviewCategory, IReadOnlyCollection<string>? excludeReviewIds, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (string.IsNullOrEmpty(reviewCategory) || ReviewsByCategory?.GetValueOrDefault(reviewCategory) is not { Count: > 0 } reviews)
            return null;
        var left = reviews.Where(id => excludeReviewIds?.Contains(id) != true).ToList();
        return left.Count == 0 ? null : left[random.Range(0, left.Count)];
    }
}
