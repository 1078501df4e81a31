namespace Solvane.Features.Events.RiskEvents.Risk_paidReview;

/// <summary>The review bought for one movie, waiting for its rating.</summary>
public sealed class PendingPaidReview
{
    public string? MovieId;
    public bool IsToastOpened;
    public bool IsAccepted;
    public PaidReviewOutcome Outcome;
    public int TargetCriticIndex;
}
