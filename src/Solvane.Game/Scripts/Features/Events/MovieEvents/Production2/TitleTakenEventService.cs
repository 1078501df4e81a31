/*
 * Runs a paid offer whose price buys only the absence of a loss: a paid accept opens a plain
 * result, while declining opens one whose callback takes 5 from the movie's pending hype.
 */
namespace Solvane.Features.Events.MovieEvents.Production2;

/// <summary>Another studio registered the title first: buy it, or rename and lose some buzz.</summary>
public class TitleTakenEventService : MovieProduction2EventServiceBase
{
    public const string Id = "events_movie_titleTaken";
    public const int BaseMoneyCost = 50000;
    public const int IgnoreHypePenalty = 5;

    public TitleTakenEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;

    public int GetOfferPrice() => MarketingScaledPrice(BaseMoneyCost);

    protected override void OpenOfferToast() => OpenPaidOfferToast(GetOfferPrice());

    protected override void OnApply()
    {
        if (TryAcceptPaid(GetOfferPrice()))
            OpenClearingResult(EventTexts.ApplyResultBody);
    }

    protected override void OnDecline()
    {
        // The result, and with it the penalty, is opened only when the production check passes, so
        // a false answer here costs no hype.
        if (EnsureInProduction())
            OpenClearingResult(EventTexts.DeclineResultBody, () => MinusPendingMovieHype(IgnoreHypePenalty));
    }
}
