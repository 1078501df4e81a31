/*
 * Lets the player pay openly for an injury or hush it up. Paying wins fans through the result's
 * callback. Hushing it up charges nothing at once: an outcome is rolled and left on the pending
 * event, and OnDelayedResult later reads it to show either a quiet ending or a loss of fans and
 * hype.
 */
using Solvane.Features.GameDate;

namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>A stuntman is hurt: pay for his care openly, or hush it up and hope.</summary>
public class StuntInjuryEventService : MovieEventServiceBase
{
    public const string Id = "events_movie_stuntInjury";
    public const float ApplyCashShare = 0.02f;
    public const int ApplyMinMoneyCost = 50000;
    public const float ApplyFollowersShare = 0.05f;
    public const int ApplyMinFollowersReward = 300;
    public const float ExposedFollowersShare = 0.08f;
    public const int ExposedMinFollowersPenalty = 500;
    public const int ExposedHypePenalty = 5;
    /// <summary>
    /// Outcomes are held as plain ints in PendingMovieEvent.Outcome, part of the state kept with
    /// the save, so renumbering them would change what an already pending event means.
    /// </summary>
    public const int OutcomeSafe = 0;
    public const int OutcomeExposed = 1;

    public StuntInjuryEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;

    /// <summary>
    /// The 50000 minimum exceeds the 2% share while cash is below 2.5 million.
    /// </summary>
    public int GetOfferPrice() => EventBalanceHelper.CashShare(Cash, ApplyCashShare, ApplyMinMoneyCost);

    protected override void OpenOfferToast() => OpenPaidOfferToast(GetOfferPrice());

    protected override void OnApply()
    {
        if (!TryAcceptPaid(GetOfferPrice()))
            return;
        var fans = EventBalanceHelper.FollowersShare(Followers, ApplyFollowersShare, ApplyMinFollowersReward);
        OpenClearingResult(EventTexts.ApplyResultBody, b => EventBalanceHelper.AddInt(b, "fans", fans), () => Context.FollowersService.Add(fans));
    }

    protected override void OnDecline() =>
        DeclineWithDelayedOutcome(() => RollFiftyFifty() ? OutcomeSafe : OutcomeExposed, new GameDateInterval(0, 0, 2));

    protected override void OnDelayedResult()
    {
        // Ignores a delayed result when nothing is pending or the pending event is not waiting for
        // one.
        if (Pending is not { AwaitsDelayedResult: true } pending)
            return;
        if (pending.Outcome == OutcomeExposed)
        {
            // The penalty is measured from the followers held when the truth comes out, not from
            // those at the time of declining.
            var fans = EventBalanceHelper.FollowersPenalty(Followers, ExposedFollowersShare, ExposedMinFollowersPenalty);
            OpenClearingResult("_hushExposed_body", b => EventBalanceHelper.AddInt(b, "fans", fans), () =>
            {
                Context.FollowersService.Minus(fans);
                MinusPendingMovieHype(ExposedHypePenalty);
            });
        }
        else
        {
            OpenClearingResult("_hushSafe_body");
        }
    }
}
