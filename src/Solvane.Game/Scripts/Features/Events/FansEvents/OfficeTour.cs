/*
 * Runs a free event in which only fans change hands, using the shared gain and loss messages of
 * FansEventService. The gain is worked out a month after accepting, the loss as soon as the player
 * declines.
 */
using Solvane.Engine.Container;
using Solvane.Features.Followers;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.FansEvents;

/// <summary>Fans ask to tour the office: a free yes wins fans a month later, a no loses some at once.</summary>
public class OfficeTour : FansEventService
{
    public const string Id = "events_fans_officeTour";
    public const float ApplyFollowersShare = 0.08f;
    public const int ApplyMinFollowersReward = 500;
    public const float DeclineFollowersShare = 0.05f;
    public const int DeclineMinFollowersPenalty = 300;

    /// <summary>
    /// The base gets null for the money service, which holds as long as IsPaid stays false:
    /// accepting then skips the payment, and Money would read as 0.
    /// </summary>
    public OfficeTour(SignalBus signalBus, FollowersService followersService, TimelineService timelineService, EventResultPopupService resultPopupService)
        : base(signalBus, null, followersService, timelineService, resultPopupService)
    {
    }

    public override string EventId => Id;

    protected override string ScreenId => EventTexts.ImageToastScreen;

    public override void OpenApplyResult() => OpenFansApplyResult(ApplyFollowersShare, ApplyMinFollowersReward);

    public override void Decline() =>
        OpenFansDeclinePenalty(DeclineFollowersShare, DeclineMinFollowersPenalty, fans => SignalBus.Fire(new DeclineOfficeTourSignal(0, fans)));

    /// <summary>
    /// The money argument is 0 here, since the only call comes from the fans result.
    /// </summary>
    protected override void FireApplySignal(int money, int followers) => SignalBus.Fire(new ApplyOfficeTourSignal(money, followers));
}
