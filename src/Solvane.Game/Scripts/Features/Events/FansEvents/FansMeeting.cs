/*
 * Supplies the prices, shares and signals of a paid event whose flow lives in FansEventService.
 * Accepting charges the price and schedules the result a month later, while declining opens its
 * loss message straight away.
 */
using Solvane.Engine.Container;
using Solvane.Features.Followers;
using Solvane.Features.Money;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.FansEvents;

/// <summary>A paid meeting with the fans; refusing disappoints some of them at once.</summary>
public class FansMeeting : FansEventService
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

    /// <summary>
    /// The base keeps this figure when the offer opens, so accepting charges the price shown even
    /// if the money has changed since.
    /// </summary>
    public override int GetOfferPrice() => EventBalanceHelper.CashShare(Money, ApplyCashShare, ApplyMinMoneyCost);

    public override void OpenApplyResult() => OpenFansApplyResult(ApplyFollowersShare, ApplyMinFollowersReward);

    /// <summary>
    /// The base passes the loss already negated: losing 300 fans arrives here as -300.
    /// </summary>
    public override void Decline() =>
        OpenFansDeclinePenalty(DeclineFollowersShare, DeclineMinFollowersPenalty, fans => SignalBus.Fire(new DeclineFansMeetingSignal(0, fans)));

    /// <summary>
    /// Runs twice for an accepted meeting: with (-price, 0) on payment and with (0, fans) when the
    /// result is confirmed.
    /// </summary>
    protected override void FireApplySignal(int money, int followers) => SignalBus.Fire(new ApplyFansMeetingSignal(money, followers));
}
