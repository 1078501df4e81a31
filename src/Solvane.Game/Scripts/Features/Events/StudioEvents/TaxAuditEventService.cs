/*
 * Charges for an accept and leaves a decline to a later even roll. Accepting pays and shows a
 * plain result; declining schedules the result id a month ahead, and when it comes a roll of 1
 * opens the fine and 0 a popup without effect.
 */
namespace Solvane.Features.Events.StudioEvents;

/// <summary>The tax office is coming: hire an accountant, or trust the books.</summary>
public class TaxAuditEventService : PaidStudioEventService
{
    public const string Id = "events_studio_taxAudit";
    public const float ApplyCashShare = 0.03f;
    public const int ApplyMinMoneyCost = 50000;
    public const float RiskCashShare = 0.06f;
    public const int RiskMinMoneyPenalty = 50000;

    public TaxAuditEventService(StudioEventContext context)
        : base(context, ApplyCashShare, ApplyMinMoneyCost)
    {
    }

    public override string EventId => Id;

    protected override void OpenApplyResult() => OpenPlainApplyResult();

    protected override void OnDecline() => DeclineWithDelayedResult();

    protected override void OnDelayedResult() => OpenFineOrPass("_riskFined_body", "_riskPassed_body", RiskCashShare, RiskMinMoneyPenalty);
}
