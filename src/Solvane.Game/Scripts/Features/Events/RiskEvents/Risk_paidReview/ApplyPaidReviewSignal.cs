namespace Solvane.Features.Events.RiskEvents.Risk_paidReview;

/// <summary>The bought review reached the critics of the rated movie.</summary>
public sealed class ApplyPaidReviewSignal
{
    public ApplyPaidReviewSignal(Guid movieId, PaidReviewOutcome outcome, int targetCriticIndex)
    {
        MovieId = movieId;
        Outcome = outcome;
        TargetCriticIndex = targetCriticIndex;
    }

    public Guid MovieId { get; }

    public PaidReviewOutcome Outcome { get; }

    public int TargetCriticIndex { get; }
}
