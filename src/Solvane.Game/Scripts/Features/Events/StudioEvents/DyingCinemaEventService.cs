/*
 * Sells the rescue of a cinema for a share of cash, with the pricing left to the base service.
 * Accepting opens a result that adds followers, and declining does nothing here.
 */
namespace Solvane.Features.Events.StudioEvents;

/// <summary>An old cinema is closing: save it and win the town over.</summary>
public class DyingCinemaEventService : PaidStudioEventService
{
    public const string Id = "events_studio_dyingCinema";
    public const float ApplyCashShare = 0.02f;
    public const int ApplyMinMoneyCost = 50000;
    /// <summary>
    /// With 50,000 followers the share is 4,000; at 6,250 it equals the minimum of 500.
    /// </summary>
    public const float ApplyFollowersShare = 0.08f;
    public const int ApplyMinFollowersReward = 500;

    public DyingCinemaEventService(StudioEventContext context)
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
