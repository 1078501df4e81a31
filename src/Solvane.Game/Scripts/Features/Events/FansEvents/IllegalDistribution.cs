/*
 * Handles an offer that costs nothing to accept but trades fans for money later. IsPaid stays
 * false, so accepting only schedules the result, and a month later OpenApplyResult works out both
 * amounts from what the company holds then. Declining takes no detour through the timeline. In
 * both cases the balances change only when the player presses continue.
 */
using Solvane.Engine.Container;
using Solvane.Features.Followers;
using Solvane.Features.Money;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.FansEvents;

/// <summary>Bootleggers offer a cut: money a month later at the price of some fans; refusing wins fans at once.</summary>
public class IllegalDistribution : FansEventService
{
    public const string Id = "events_fans_illegalDistribution";
    public const float ApplyCashShare = 0.02f;
    public const int ApplyMinMoneyReward = 50000;
    public const float ApplyFollowersShare = 0.05f;
    public const int ApplyMinFollowersPenalty = 300;
    public const float DeclineFollowersShare = 0.06f;
    public const int DeclineMinFollowersReward = 500;

    public IllegalDistribution(SignalBus signalBus, MoneyService moneyService, FollowersService followersService, TimelineService timelineService, EventResultPopupService resultPopupService)
        : base(signalBus, moneyService, followersService, timelineService, resultPopupService)
    {
    }

    public override string EventId => Id;

    protected override string ScreenId => EventTexts.ImageToastScreen;

    public override void OpenApplyResult()
    {
        // Both amounts are fixed before the message opens and shared by the two lambdas, so the
        // text and the applied change always agree.
        var money = EventBalanceHelper.CashShare(Money, ApplyCashShare, ApplyMinMoneyReward);
        var fans = EventBalanceHelper.FollowersPenalty(Followers, ApplyFollowersShare, ApplyMinFollowersPenalty);
        OpenResult(EventTexts.ApplyResultHeader, EventTexts.ApplyResultBody, body =>
        {
            EventBalanceHelper.AddMoney(body, "money", money);
            EventBalanceHelper.AddInt(body, "fans", fans);
        }, () =>
        {
            // The base allows a missing money service for free events such as OfficeTour, but this
            // constructor asks for one.
            MoneyService!.Add(money);
            FollowersService.Minus(fans);
            // The penalty is a positive count until here: 300 lost fans are passed to Minus as 300
            // and to the signal as -300.
            FireApplySignal(money, -fans);
        });
    }

    public override void Decline()
    {
        var fans = EventBalanceHelper.FollowersShare(Followers, DeclineFollowersShare, DeclineMinFollowersReward);
        OpenResult(EventTexts.DeclineResultHeader, EventTexts.DeclineResultBody, body => EventBalanceHelper.AddInt(body, "fans", fans), () =>
        {
            FollowersService.Add(fans);
            SignalBus.Fire(new DeclineIllegalDistributionSignal(fans));
        });
    }

    /// <summary>
    /// Fired once per accepted offer, with money and fans together, because no payment step
    /// precedes the result.
    /// </summary>
    protected override void FireApplySignal(int money, int followers) => SignalBus.Fire(new ApplyIllegalDistributionSignal(money, followers));
}
