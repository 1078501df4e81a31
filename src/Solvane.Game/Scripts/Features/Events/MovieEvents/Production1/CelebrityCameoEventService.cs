/*
 * Sells the pending movie extra hype at a price that follows its scale. The price is paid on
 * accepting, while the hype is added when the result popup is continued, and declining ends the
 * event at no cost.
 */
namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>A famous face offers a cameo, for a fee.</summary>
public class CelebrityCameoEventService : MovieEventServiceBase
{
    public const string Id = "events_movie_celebrityCameo";
    public const int BaseMoneyCost = 150000;
    public const int ApplyHypeReward = 15;

    public CelebrityCameoEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;

    /// <summary>
    /// Also the fallback on accepting, when no shown price is remembered.
    /// </summary>
    public int GetOfferPrice() => MarketingScaledPrice(BaseMoneyCost);

    protected override void OpenOfferToast() => OpenPaidOfferToast(GetOfferPrice());

    protected override void OnApply()
    {
        if (TryAcceptPaid(GetOfferPrice()))
            OpenClearingResult(EventTexts.ApplyResultBody, () => AddPendingMovieHype(ApplyHypeReward));
    }

    protected override void OnDecline() => ClearPending(autoSave: true);
}
