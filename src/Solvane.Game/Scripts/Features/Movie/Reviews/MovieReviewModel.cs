using Solvane.Engine.Localization;

namespace Solvane.Features.Movie.Reviews;

/// <summary>One critic's review of a released movie, as the reviews screen shows it. Not saved: reviews are shown once.</summary>
public sealed class MovieReviewModel
{
    public MovieReviewModel(string reviewerId, string reviewId, int reviewRate, IReadOnlyDictionary<string, LocalizedString>? reviewArguments, string reviewCategoryId)
    {
        ReviewerId = reviewerId;
        ReviewId = reviewId;
        ReviewRate = reviewRate;
        ReviewArguments = reviewArguments;
        ReviewCategoryId = reviewCategoryId;
    }

    /// <summary>The critic's entry of the "person_names" table.</summary>
    public string ReviewerId { get; }

    /// <summary>The text's entry of the "movie_reviews" table.</summary>
    public string ReviewId { get; }

    /// <summary>The critic's stars.</summary>
    public int ReviewRate { get; }

    /// <summary>The text's named arguments ("genre", "theme", "focus") in order; none for a text without any.</summary>
    public IReadOnlyDictionary<string, LocalizedString>? ReviewArguments { get; }

    public string ReviewCategoryId { get; }
}
