/*
 * Offers to pay a share of the company's cash, or lose followers by declining. Accepting goes
 * through TryAcceptPaid and then shows a result that ends the event; declining shows the loss and
 * takes it on continue.
 */
namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>The neighbours of the location complain of the noise: compensate them or face the gossip.</summary>
public class AngryNeighborsEventService : MovieEventServiceBase
{
    public const string Id = "events_movie_angryNeighbors";
    public const float ApplyCashShare = 0.005f;
    public const int ApplyMinMoneyCost = 50000;
    public const float IgnoreFollowersShare = 0.05f;
    public const int IgnoreMinFollowersPenalty = 300;

    public AngryNeighborsEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;

    /// <summary>
    /// A share of 0.005 is 100,000 out of 20,000,000 in cash, before any rounding or minimum the
    /// helper applies.
    /// </summary>
    public int GetOfferPrice() => EventBalanceHelper.CashShare(Cash, ApplyCashShare, ApplyMinMoneyCost);

    protected override void OpenOfferToast() => OpenPaidOfferToast(GetOfferPrice());

    protected override void OnApply()
    {
        if (TryAcceptPaid(GetOfferPrice()))
            OpenClearingResult(EventTexts.ApplyResultBody);
    }

    protected override void OnDecline()
    {
        // Fixed now and captured, so the number in the text equals the number taken.
        var fans = EventBalanceHelper.FollowersPenalty(Followers, IgnoreFollowersShare, IgnoreMinFollowersPenalty);
        OpenClearingResult(EventTexts.DeclineResultBody, b => EventBalanceHelper.AddInt(b, "fans", fans), () => Context.FollowersService.Minus(fans));
    }
}
