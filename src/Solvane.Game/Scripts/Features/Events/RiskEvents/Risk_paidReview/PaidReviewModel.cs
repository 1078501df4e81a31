/*
 * Holds the paid review state that goes into a save. The explicit interface members work on the
 * same public fields, so the shared production-pass code and the review service cannot disagree.
 */
namespace Solvane.Features.Events.RiskEvents.Risk_paidReview;

public sealed class PaidReviewModel : IProduction2RiskEventModel
{
    public bool IsEnabled;

    /// <summary>Never cleared: the review is offered at most once per company.</summary>
    public bool IsTriggered;

    public PendingPaidReview? PendingReview;

    bool IProduction2RiskEventModel.IsEnabled { get => IsEnabled; set => IsEnabled = value; }

    bool IProduction2RiskEventModel.IsTriggered { get => IsTriggered; set => IsTriggered = value; }

    string? IProduction2RiskEventModel.PendingMovieId => PendingReview?.MovieId;

    bool IProduction2RiskEventModel.IsPendingToastOpened
    {
        get => PendingReview?.IsToastOpened ?? false;
        // Throws when no review is pending, so PendingReview must be set first.
        set => PendingReview!.IsToastOpened = value;
    }
}
