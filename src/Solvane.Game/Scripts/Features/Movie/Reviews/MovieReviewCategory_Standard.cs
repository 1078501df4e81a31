/*
 * Sorts a rate into a band with the inherited GetBand, maps that band to one of four fixed
 * category ids and passes the id to the inherited CreateReview.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Features.Movie.Reviews;

/// <summary>A plain verdict by the rate's band; what every slot falls back to.</summary>
public sealed class MovieReviewCategory_Standard : MovieReviewCategory
{
    /// <summary>
    /// These ids name lists in the review config, so a spelling changed only here leaves its band
    /// without texts.
    /// </summary>
    public const string BadReviews = "standart_bad";
    public const string NeutralReviews = "standart_neutral";
    public const string GoodReviews = "standart_good";
    public const string ExcellentReviews = "standart_excellent";

    public MovieReviewCategory_Standard(MovieReviewsConfig config, IRandomSource random)
        : base(config, random)
    {
    }

    /// <summary>
    /// The last arm takes every band but the three named.
    /// </summary>
    public static string GetCategoryId(int rate) => GetBand(rate) switch
    {
        BadSuffix => BadReviews,
        NeutralSuffix => NeutralReviews,
        GoodSuffix => GoodReviews,
        _ => ExcellentReviews,
    };

    public override MovieReviewModel? GetReview(MovieModel model, IReadOnlyList<MovieReviewModel>? movieReviews, int reviewRate) =>
        CreateReview(GetCategoryId(reviewRate), movieReviews, reviewRate);
}
