/*
 * Offers to buy back a leak for a price scaled from a base cost. Paying leads to a result with no
 * further effect, while declining, if the movie is still in production, takes hype from it through
 * the result's callback.
 */
namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>The screenplay has leaked: buy the pages back, or let the buzz sour.</summary>
public class ScriptLeakEventService : MovieEventServiceBase
{
    public const string Id = "events_movie_scriptLeak";
    public const int BaseMoneyCost = 100000;
    public const int IgnoreHypePenalty = 10;

    public ScriptLeakEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;

    public int GetOfferPrice() => MarketingScaledPrice(BaseMoneyCost);

    protected override void OpenOfferToast() => OpenPaidOfferToast(GetOfferPrice());

    protected override void OnApply()
    {
        // The price is computed again here, so it follows the state at acceptance, not the figure
        // the toast showed.
        if (TryAcceptPaid(GetOfferPrice()))
            OpenClearingResult(EventTexts.ApplyResultBody);
    }

    protected override void OnDecline()
    {
        if (EnsureInProduction())
            OpenClearingResult(EventTexts.DeclineResultBody, () => MinusPendingMovieHype(IgnoreHypePenalty));
    }
}
