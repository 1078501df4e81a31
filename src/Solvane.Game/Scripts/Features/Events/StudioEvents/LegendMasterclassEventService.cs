/*
 * Sells a masterclass for a share of cash through the base service; accepting opens a result with
 * research points, and declining does nothing here.
 */
namespace Solvane.Features.Events.StudioEvents;

/// <summary>A screen legend offers a masterclass to the staff.</summary>
public class LegendMasterclassEventService : PaidStudioEventService
{
    public const string Id = "events_studio_legendMasterclass";
    public const float ApplyCashShare = 0.015f;
    public const int ApplyMinMoneyCost = 50000;
    /// <summary>
    /// A flat reward, while the price grows with the player's cash.
    /// </summary>
    public const int ApplyResearchPointsReward = 40;

    public LegendMasterclassEventService(StudioEventContext context)
        : base(context, ApplyCashShare, ApplyMinMoneyCost)
    {
    }

    public override string EventId => Id;

    protected override void OpenApplyResult() => OpenResearchPointsResult(EventTexts.ApplyResultBody, ApplyResearchPointsReward);

    protected override void OnDecline()
    {
    }
}
