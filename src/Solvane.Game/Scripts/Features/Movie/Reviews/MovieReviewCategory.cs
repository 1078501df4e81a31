using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.UI.Utils;

namespace Solvane.Features.Movie.Reviews;

/// <summary>
/// A family of review texts and the rule that says when a movie deserves one of them. Each kind makes a review of
/// a text not used by the movie's reviews so far, signed by a critic not used so far, or none when its rule does not
/// hold or its texts have run out.
/// </summary>
public abstract class MovieReviewCategory
{
    public const string BadSuffix = "bad";
    public const string NeutralSuffix = "neutral";
    public const string GoodSuffix = "good";
    public const string ExcellentSuffix = "excellent";

    protected MovieReviewCategory(MovieReviewsConfig config, IRandomSource random)
    {
        Config = config;
        Random = random;
    }

    public MovieReviewsConfig Config { get; }

    protected IRandomSource Random { get; }

    /// <summary>The band of a rate shared by the standard, genre and sequel families: up to 4 bad, 5–6 neutral, 7–8 good, 9 up excellent.</summary>
    public static string GetBand(int rate) => rate switch
    {
        <= 4 => BadSuffix,
        <= 6 => NeutralSuffix,
        <= 8 => GoodSuffix,
        _ => ExcellentSuffix,
    };

    /// <summary>A critic none of <paramref name="movieReviews"/> is signed by (any again once all have written).</summary>
    public static string GetRandomCriticsNameId(IReadOnlyList<MovieReviewModel>? movieReviews, IRandomSource random) =>
        PersonNamesLocalizationHelper.GetRandomCriticsNameId(movieReviews?.Select(r => r.ReviewerId).ToHashSet() ?? [], random);

    /// <summary>A new review of this kind for the movie at that rate, or null.</summary>
    public abstract MovieReviewModel? GetReview(MovieModel model, IReadOnlyList<MovieReviewModel>? movieReviews, int reviewRate);

    /// <summary>A review from the category's texts not used so far, signed by a new critic; null when none is left.</summary>
    protected MovieReviewModel? CreateReview(
        string categoryId, IReadOnlyList<MovieReviewModel>? movieReviews, int reviewRate, IReadOnlyDictionary<string, LocalizedString>? arguments = null)
    {
        var used = movieReviews?.Select(r => r.ReviewId).ToHashSet() ?? [];
        if (Config.GetRandomReviewByCategory(categoryId, used, Random) is not { } reviewId)
            return null;
        return new MovieReviewModel(GetRandomCriticsNameId(movieReviews, Random), reviewId, reviewRate, arguments, categoryId);
    }
}
