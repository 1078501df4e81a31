namespace Solvane.Features.Events.RiskEvents.Risk_paidReview;

public sealed class PaidReviewModel
{
    public bool IsEnabled;

    /// <summary>Never cleared: the review is offered at most once per company.</summary>
    public bool IsTriggered;

    public PendingPaidReview? PendingReview;
}
