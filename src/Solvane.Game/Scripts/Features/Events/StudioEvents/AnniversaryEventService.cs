/*
 * Sells a party for a share of cash, handing share and minimum to the base service. Accepting
 * opens a result that adds followers, and declining does nothing here.
 */
namespace Solvane.Features.Events.StudioEvents;

/// <summary>The studio turns a year older: throw a party for the fans.</summary>
public class AnniversaryEventService : PaidStudioEventService
{
    public const string Id = "events_studio_anniversary";
    public const float ApplyCashShare = 0.015f;
    public const int ApplyMinMoneyCost = 50000;
    /// <summary>
    /// With 100,000 followers the share is 6,000; below about 8,334 followers it falls under the
    /// minimum of 500.
    /// </summary>
    public const float ApplyFollowersShare = 0.06f;
    public const int ApplyMinFollowersReward = 500;

    public AnniversaryEventService(StudioEventContext context)
        : base(context, ApplyCashShare, ApplyMinMoneyCost)
    {
    }

    public override string EventId => Id;

    protected override void OpenApplyResult() =>
        OpenFansResult(EventTexts.ApplyResultBody, EventBalanceHelper.FollowersShare(Followers, ApplyFollowersShare, ApplyMinFollowersReward), add: true);

    protected override void OnDecline()
    {
    }
}
