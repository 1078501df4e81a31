namespace Solvane.Features.Events.StudioEvents;

/// <summary>Crew members in a bar brawl: pay to hush it up, or let the papers have it.</summary>
public class BarBrawlEventService : PaidStudioEventService
{
    public const string Id = "events_studio_barBrawl";
    public const float ApplyCashShare = 0.015f;
    public const int ApplyMinMoneyCost = 50000;
    public const float IgnoreFollowersShare = 0.05f;
    public const int IgnoreMinFollowersPenalty = 300;

    public BarBrawlEventService(StudioEventContext context)
        : base(context, ApplyCashShare, ApplyMinMoneyCost)
    {
    }

    public override string EventId => Id;

    protected override void OpenApplyResult() => OpenPlainApplyResult();

    protected override void OnDecline() =>
        OpenFansResult(EventTexts.DeclineResultBody, EventBalanceHelper.FollowersPenalty(Followers, IgnoreFollowersShare, IgnoreMinFollowersPenalty), add: false);
}
