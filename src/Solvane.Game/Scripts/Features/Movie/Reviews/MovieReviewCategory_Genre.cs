using Solvane.Engine.Runtime;
using Solvane.UI.Utils.Movie;

namespace Solvane.Features.Movie.Reviews;

/// <summary>A verdict on the movie as a piece of its genre, by the rate's band.</summary>
public sealed class MovieReviewCategory_Genre : MovieReviewCategory
{
    public const string CategoryPrefix = "genre_";
    public const string BadReviewsSuffix = BadSuffix;
    public const string NeutralReviewsSuffix = NeutralSuffix;
    public const string GoodReviewsSuffix = GoodSuffix;
    public const string ExcellentReviewsSuffix = ExcellentSuffix;

    public MovieReviewCategory_Genre(MovieReviewsConfig config, IRandomSource random)
        : base(config, random)
    {
    }

    /// <summary>"genre_" + the genre's id ("fantasy" for science fiction) + "_" + the band.</summary>
    public static string GetCategoryId(MovieGenre genre, int rate) => CategoryPrefix + MovieGenreLocalizationHelper.GetKey(genre) + "_" + GetBand(rate);

    public override MovieReviewModel? GetReview(MovieModel model, IReadOnlyList<MovieReviewModel>? movieReviews, int reviewRate) =>
        model.Genre is { } genre ? CreateReview(GetCategoryId(genre, reviewRate), movieReviews, reviewRate) : null;
}
