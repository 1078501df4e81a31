/*
 * Sells a gamble: the price is taken first, and only then does a roll decide between a gain in
 * hype with a better critic's rate at release, and a loss of hype. Declining just clears the
 * pending event.
 */
namespace Solvane.Features.Events.MovieEvents.Production2;

/// <summary>A festival offers a premiere slot: a triumph or a cold shower.</summary>
public class FestivalPremiereEventService : MovieProduction2EventServiceBase
{
    public const string Id = "events_movie_festivalPremiere";
    public const int BaseMoneyCost = 100000;
    public const int TriumphHypeReward = 10;
    public const int TriumphCriticsRateReward = 1;
    public const int FailHypePenalty = 5;

    public FestivalPremiereEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;

    public int GetOfferPrice() => MarketingScaledPrice(BaseMoneyCost);

    protected override void OpenOfferToast() => OpenPaidOfferToast(GetOfferPrice());

    protected override void OnApply()
    {
        if (!TryAcceptPaid(GetOfferPrice()))
            return;
        // Here 0 is the good outcome. The fee is already spent by now, so a failure costs both the
        // price and 5 hype.
        if (RollZeroOne() == 0)
        {
            // The triumph keeps the pending event open for its release effect, while the cold
            // shower has nothing left to wait for.
            OpenResultPopup("_triumph_body", () =>
            {
                AddPendingMovieHype(TriumphHypeReward);
                MarkReleaseEffect(TriumphCriticsRateReward, affectsAllCritics: false);
            });
        }
        else
        {
            OpenClearingResult("_coldShower_body", () => MinusPendingMovieHype(FailHypePenalty));
        }
    }

    protected override void OnDecline() => ClearPending(autoSave: true);
}
