/*
 * Asks the combination service whether the movie repeats the one before it, then requests a text
 * from one fixed category with the localized genre and theme names as arguments; the rate goes
 * into the request but does not choose the category.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Features.Movie.Rating;
using Solvane.UI.Utils.Movie;

namespace Solvane.Features.Movie.Reviews;

/// <summary>A remark on a movie that repeats the genre and theme of the movie released just before it.</summary>
public sealed class MovieReviewCategory_RepeatedCombination : MovieReviewCategory
{
    public const string ReviewsCategoryId = "repeated_combination";

    private readonly MovieRepeatedCombinationService _repeatedCombinationService;

    public MovieReviewCategory_RepeatedCombination(MovieReviewsConfig config, IRandomSource random, MovieRepeatedCombinationService repeatedCombinationService)
        : base(config, random)
    {
        _repeatedCombinationService = repeatedCombinationService;
    }

    public override MovieReviewModel? GetReview(MovieModel model, IReadOnlyList<MovieReviewModel>? movieReviews, int reviewRate)
    {
        // The genre is tested first, so a movie without one is never put to the service;
        // MovieReviewsService hands the slot of a null result to the standard verdict.
        if (model.Genre is not { } genre || !_repeatedCombinationService.IsRepeatedCombination(model))
            return null;
        // Only the genre is required here: a null theme does not stop the remark.
        var arguments = new Dictionary<string, LocalizedString>
        {
            [MovieReviewArguments.Genre] = MovieGenreLocalizationHelper.GetName(genre),
            [MovieReviewArguments.Theme] = MovieThemeLocalizationHelper.GetName(model.ThemeId ?? string.Empty),
        };
        return CreateReview(ReviewsCategoryId, movieReviews, reviewRate, arguments);
    }
}
