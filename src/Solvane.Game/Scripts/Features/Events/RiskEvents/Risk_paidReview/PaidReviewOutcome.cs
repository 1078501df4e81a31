/*
 * Names the two results that PaidReviewService can draw on payment.
 */
namespace Solvane.Features.Events.RiskEvents.Risk_paidReview;

public enum PaidReviewOutcome
{
    Positive = 0,
    Negative = 1,
}
