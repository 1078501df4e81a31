/*
 * Lets the player pay to end the matter, or decline and face an even roll a month later. The paid
 * path changes nothing beyond the money; the delayed path gains or loses followers when its popup
 * is continued.
 */
namespace Solvane.Features.Events.StudioEvents;

/// <summary>A former employee writes a tell-all: buy the manuscript, or let it print.</summary>
public class TellAllMemoirEventService : PaidStudioEventService
{
    public const string Id = "events_studio_tellAllMemoir";
    public const float ApplyCashShare = 0.015f;
    public const int ApplyMinMoneyCost = 50000;
    public const float ScandalFollowersShare = 0.06f;
    public const int ScandalMinFollowersPenalty = 300;
    public const float DudFollowersShare = 0.03f;
    public const int DudMinFollowersReward = 200;

    public TellAllMemoirEventService(StudioEventContext context)
        : base(context, ApplyCashShare, ApplyMinMoneyCost)
    {
    }

    public override string EventId => Id;

    protected override void OpenApplyResult() => OpenPlainApplyResult();

    protected override void OnDecline() => DeclineWithDelayedResult();

    protected override void OnDelayedResult()
    {
        // A roll of 1 gains followers and 0 loses them; both amounts come from the follower count
        // at this moment, not at the decline.
        if (RollZeroOne() == 1)
            OpenFansResult("_dud_body", EventBalanceHelper.FollowersShare(Followers, DudFollowersShare, DudMinFollowersReward), add: true);
        else
            OpenFansResult("_scandal_body", EventBalanceHelper.FollowersPenalty(Followers, ScandalFollowersShare, ScandalMinFollowersPenalty), add: false);
    }
}
