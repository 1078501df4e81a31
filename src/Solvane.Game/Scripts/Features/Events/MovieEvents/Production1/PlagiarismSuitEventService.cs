/*
 * Offers to settle a claim for a share of cash or to wait two weeks for a court ruling. Settling
 * ends the event through the usual paid accept. Declining draws and saves the verdict at once, and
 * the result entry later brings it to OnDelayedResult.
 */
using Solvane.Features.GameDate;

namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>A writer claims the story is his: settle now, or go to court.</summary>
public class PlagiarismSuitEventService : MovieEventServiceBase
{
    public const string Id = "events_movie_plagiarismSuit";
    public const float SettleCashShare = 0.03f;
    public const int SettleMinMoneyCost = 50000;
    public const float DefeatCashShare = 0.06f;
    public const int DefeatMinMoneyPenalty = 50000;
    public const float DefeatFollowersShare = 0.04f;
    public const int DefeatMinFollowersPenalty = 300;
    /// <summary>
    /// Saved in PendingMovieEvent.Outcome, so changing these values would change the meaning of
    /// verdicts already stored.
    /// </summary>
    public const int OutcomeVictory = 0;
    public const int OutcomeDefeat = 1;

    public PlagiarismSuitEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;

    public int GetOfferPrice() => EventBalanceHelper.CashShare(Cash, SettleCashShare, SettleMinMoneyCost);

    protected override void OpenOfferToast() => OpenPaidOfferToast(GetOfferPrice());

    protected override void OnApply()
    {
        if (TryAcceptPaid(GetOfferPrice()))
            OpenClearingResult(EventTexts.ApplyResultBody);
    }

    protected override void OnDecline() =>
        DeclineWithDelayedOutcome(() => RollFiftyFifty() ? OutcomeVictory : OutcomeDefeat, new GameDateInterval(0, 0, 2));

    protected override void OnDelayedResult()
    {
        // Ignores a result entry that has no declined claim waiting behind it. The movie's stage
        // is not checked, as the pass may well be over by now.
        if (Pending is not { AwaitsDelayedResult: true } pending)
            return;
        if (pending.Outcome != OutcomeDefeat)
        {
            OpenClearingResult("_courtWin_body");
            return;
        }

        // Taken from the cash held at the ruling, not at the refusal: 0.06 of 2,000,000 is 120,000
        // before the helper's own adjustments.
        var money = EventBalanceHelper.CashPenalty(Cash, DefeatCashShare, DefeatMinMoneyPenalty);
        var fans = EventBalanceHelper.FollowersPenalty(Followers, DefeatFollowersShare, DefeatMinFollowersPenalty);
        OpenClearingResult("_courtLoss_body", b =>
        {
            EventBalanceHelper.AddMoney(b, "money", money);
            EventBalanceHelper.AddInt(b, "fans", fans);
        }, () =>
        {
            // A penalty of zero, possible for a company without cash, skips the payment; the
            // followers are still taken.
            if (money > 0)
                Context.MoneyService.TryMinus(money);
            Context.FollowersService.Minus(fans);
        });
    }
}
