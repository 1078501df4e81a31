/*
 * Sells a fixed 20 research points for a price based on cash. The base class takes the payment
 * first, and the points are added only when the player continues from the result popup; declining
 * has no effect.
 */
namespace Solvane.Features.Events.StudioEvents;

/// <summary>A technology fair in town: send the staff to learn.</summary>
public class TechExpoEventService : PaidStudioEventService
{
    public const string Id = "events_studio_techExpo";
    public const float ApplyCashShare = 0.01f;
    public const int ApplyMinMoneyCost = 50000;
    public const int ApplyResearchPointsReward = 20;

    public TechExpoEventService(StudioEventContext context)
        : base(context, ApplyCashShare, ApplyMinMoneyCost)
    {
    }

    public override string EventId => Id;

    protected override void OpenApplyResult() => OpenResearchPointsResult(EventTexts.ApplyResultBody, ApplyResearchPointsReward);

    protected override void OnDecline()
    {
    }
}
