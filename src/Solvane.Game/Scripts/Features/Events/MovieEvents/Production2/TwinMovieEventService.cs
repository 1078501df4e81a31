/*
 * Runs a paid offer that moves the movie's pending hype either way: a paid accept adds 10 through
 * the result's callback, and a decline takes 5, which puts 15 points between the two choices.
 */
namespace Solvane.Features.Events.MovieEvents.Production2;

/// <summary>A rival shoots a movie on the same idea: outspend it on publicity, or let it steal some buzz.</summary>
public class TwinMovieEventService : MovieProduction2EventServiceBase
{
    public const string Id = "events_movie_twinMovie";
    public const int BaseMoneyCost = 100000;
    public const int ApplyHypeReward = 10;
    public const int IgnoreHypePenalty = 5;

    public TwinMovieEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;

    public int GetOfferPrice() => MarketingScaledPrice(BaseMoneyCost);

    protected override void OpenOfferToast() => OpenPaidOfferToast(GetOfferPrice());

    protected override void OnApply()
    {
        // The reward hangs on the payment: when TryAcceptPaid returns false, neither the result
        // nor its hype callback is set up.
        if (TryAcceptPaid(GetOfferPrice()))
            OpenClearingResult(EventTexts.ApplyResultBody, () => AddPendingMovieHype(ApplyHypeReward));
    }

    protected override void OnDecline()
    {
        if (EnsureInProduction())
            OpenClearingResult(EventTexts.DeclineResultBody, () => MinusPendingMovieHype(IgnoreHypePenalty));
    }
}
