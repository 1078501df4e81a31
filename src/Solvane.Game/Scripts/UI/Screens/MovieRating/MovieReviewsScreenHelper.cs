using Solvane.Engine.Localization;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.UI.Screens.MovieRating;

/// <summary>The texts of the reviews: the notice that they are in, and each review's text with its arguments.</summary>
public static class MovieReviewsScreenHelper
{
    public const string TableReference = "movie_reviewsScreen";
    public const string ReviewsTableReference = "movie_reviews";

    public static LocalizedString GetToastHeader() => new(TableReference, "notify_header");

    public static LocalizedString GetToastBody() => new(TableReference, "notify_body");

    public static LocalizedString GetToastContinueText() => new(TableReference, "notify_continueButton");

    /// <summary>A review's text, with its named arguments in order.</summary>
    public static LocalizedString GetReview(string reviewId, IReadOnlyDictionary<string, LocalizedString>? arguments)
    {
        var text = new LocalizedString(ReviewsTableReference, reviewId);
        if (arguments is { Count: > 0 })
        {
            foreach (var (name, value) in arguments)
                text.With(name, value);
        }

        return text;
    }

    /// <summary>The notice that the reviews are in; its button only runs the action given, which opens them.</summary>
    public sealed class MovieReviewsScreenParams : ToastParams
    {
        public MovieReviewsScreenParams(Action applyAction)
            : base(
                new ToastHeaderParams(GetToastHeader()),
                new ToastBodyParams(GetToastBody()),
                new ToastContinueButtonParams(applyAction, GetToastContinueText(), closeAfterApply: false))
        {
        }
    }
}
