using Solvane.Engine.Container;
using Solvane.Features.Followers;
using Solvane.Features.Money;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.FansEvents;

/// <summary>A paid meeting with the fans; refusing disappoints some of them at once.</summary>
public sealed class FansMeeting : FansEventService
{
    public const string Id = "events_fans_fansMeeting";
    public const float ApplyCashShare = 0.015f;
    public const int ApplyMinMoneyCost = 50000;
    public const float ApplyFollowersShare = 0.06f;
    public const int ApplyMinFollowersReward = 500;
    public const float DeclineFollowersShare = 0.05f;
    public const int DeclineMinFollowersPenalty = 300;

    public FansMeeting(SignalBus signalBus, MoneyService moneyService, FollowersService followersService, TimelineService timelineService, EventResultPopupService resultPopupService)
        : base(signalBus, moneyService, followersService, timelineService, resultPopupService)
    {
    }

    public override string EventId => Id;

    protected override string ScreenId => EventTexts.ToastScreen;

    protected override bool IsPaid => true;

    public override int GetOfferPrice() => EventBalanceHelper.CashShare(Money, ApplyCashShare, ApplyMinMoneyCost);

    public override void OpenApplyResult()
    {
        var fans = EventBalanceHelper.FollowersShare(Followers, ApplyFollowersShare, ApplyMinFollowersReward);
        OpenResult(EventTexts.ApplyResultHeader, EventTexts.ApplyResultBody, body => EventBalanceHelper.AddInt(body, "fans", fans), () =>
        {
            FollowersService.Add(fans);
            FireApplySignal(0, fans);
        });
    }

    public override void Decline()
    {
        var fans = EventBalanceHelper.FollowersPenalty(Followers, DeclineFollowersShare, DeclineMinFollowersPenalty);
        OpenResult(EventTexts.DeclineResultHeader, EventTexts.DeclineResultBody, body => EventBalanceHelper.AddInt(body, "fans", fans), () =>
        {
            FollowersService.Minus(fans);
            SignalBus.Fire(new DeclineFansMeetingSignal(0, -fans));
        });
    }

    protected override void FireApplySignal(int money, int followers) => SignalBus.Fire(new ApplyFansMeetingSignal(money, followers));
}
