/*
 * Shows one review and animates its appearance and disappearance. FillData writes the texts and
 * stars without changing visibility; Show and Hide animate scale and alpha, and the instant
 * variants jump to the end state. These four go through Stop first, so a card has at most one
 * scale and one alpha tween of its own running.
 */
using System.Globalization;
using System.Numerics;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.Features.Movie.Reviews;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieRating;

/// <summary>One critic's review: the rate as a figure and as stars, the critic's name and the text; it pops in when revealed.</summary>
public sealed class MovieReviewCard : Component
{
    /// <summary>
    /// The fade ends after 0.05 of the 0.2 seconds of scaling, so most of the pop is seen at full
    /// opacity.
    /// </summary>
    public const float ShowFadeDuration = 0.05f;
    public const float ShowScaleDuration = 0.2f;
    /// <summary>
    /// With the usual OutBack formula, an overshoot of 3 peaks at 1.25 of the way: from 0.8 towards
    /// 1 the card reaches 0.8 + 0.2 × 1.25 = 1.05, then settles.
    /// </summary>
    public const float ShowOvershoot = 3f;
    public const float HideDuration = 0.5f;
    public const float HideOvershoot = 2f;

    private readonly TweenRunner _tweens;
    private Tween? _scaleTween;
    private Tween? _alphaTween;

    public MovieReviewCard(TweenRunner tweens)
    {
        _tweens = tweens;
    }

    public required TextLabel RateText { get; init; }

    public required ILocalizedTextComponent ReviewerNameText { get; init; }

    public required ILocalizedTextComponent ReviewText { get; init; }

    public required MovieStarsRating StarsRating { get; init; }

    public required RectTransform Rect { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public Vector3 StartWindowScale { get; init; } = new(0.8f, 0.8f, 0.8f);

    public Vector3 EndWindowScale { get; init; } = new(0.9f, 0.9f, 0.9f);

    /// <summary>Whether the card holds a review of the current opening.</summary>
    public bool IsFilled { get; private set; }

    public void FillData(MovieReviewModel review)
    {
        ArgumentNullException.ThrowIfNull(review);
        // The invariant culture keeps the figure's format independent of the system's regional
        // settings.
        RateText.Text = review.ReviewRate.ToString(CultureInfo.InvariantCulture);
        ReviewerNameText.StringReference = PersonNamesLocalizationHelper.Get(review.ReviewerId);
        ReviewerNameText.RefreshString();
        ReviewText.StringReference = MovieReviewsScreenHelper.GetReview(review.ReviewId, review.ReviewArguments);
        ReviewText.RefreshString();
        StarsRating.UpdateRate(review.ReviewRate);
        IsFilled = true;
    }

    public void Show()
    {
        // Old tweens are stopped before the start values are set, or they could overwrite them.
        // Scale and alpha are reset on each call, so showing a visible card replays the pop from
        // the beginning.
        Stop();
        SceneObject.SetActive(true);
        Rect.LocalScale = StartWindowScale;
        CanvasGroup.Alpha = 0f;
        _alphaTween = _tweens.FadeTo(CanvasGroup, 1f, ShowFadeDuration);
        _scaleTween = _tweens.ScaleTo(Rect, Vector3.One, ShowScaleDuration).SetEase(Ease.OutBack, ShowOvershoot);
    }

    public void Hide()
    {
        Stop();
        // Starts from the current scale, so a card hidden halfway through its pop does not jump.
        // Completion calls HideInstantly, which deactivates the object; the fade lasts equally
        // long.
        _scaleTween = _tweens.ScaleTo(Rect, EndWindowScale, HideDuration).SetEase(Ease.OutBack, HideOvershoot).OnComplete(HideInstantly);
        _alphaTween = _tweens.FadeTo(CanvasGroup, 0f, HideDuration);
    }

    public void ShowInstantly() => SetInstantly(active: true);

    public void HideInstantly() => SetInstantly(active: false);

    /// <summary>
    /// Keeps running tweens from writing to the Rect and CanvasGroup of a destroyed card.
    /// </summary>
    protected override void OnDestroy() => Stop();

    private void SetInstantly(bool active)
    {
        Stop();
        // Scale and alpha return to 1 even when hiding, so a faded card is not left shrunken or
        // transparent for its next activation.
        Rect.LocalScale = Vector3.One;
        CanvasGroup.Alpha = 1f;
        SceneObject.SetActive(active);
    }

    private void Stop()
    {
        _scaleTween?.Kill();
        _alphaTween?.Kill();
        _scaleTween = null;
        _alphaTween = null;
    }
}
