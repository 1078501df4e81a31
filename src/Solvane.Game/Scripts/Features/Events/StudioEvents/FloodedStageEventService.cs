/*
 * Offers a settlement for a share of cash; declining puts the result off, and OnDelayedResult
 * later opens either a fine or a pass.
 */
namespace Solvane.Features.Events.StudioEvents;

/// <summary>A burst pipe floods the stage next door: pay for the damage, or risk a lawsuit.</summary>
public class FloodedStageEventService : PaidStudioEventService
{
    public const string Id = "events_studio_floodedStage";
    public const float ApplyCashShare = 0.03f;
    public const int ApplyMinMoneyCost = 50000;
    public const float SueLostCashShare = 0.06f;
    public const int SueLostMinMoneyPenalty = 50000;

    public FloodedStageEventService(StudioEventContext context)
        : base(context, ApplyCashShare, ApplyMinMoneyCost)
    {
    }

    /// <summary>
    /// Subclasses hide Id with their own constant, so shared code must read this property to get
    /// the right event.
    /// </summary>
    public override string EventId => Id;

    protected override void OpenApplyResult() => OpenPlainApplyResult();

    protected override void OnDecline() => DeclineWithDelayedResult();

    /// <summary>
    /// The share at stake is twice the settlement's: with 10,000,000 in cash, 600,000 against
    /// 300,000.
    /// </summary>
    protected override void OnDelayedResult() => OpenFineOrPass("_sueLost_body", "_sueWin_body", SueLostCashShare, SueLostMinMoneyPenalty);
}
