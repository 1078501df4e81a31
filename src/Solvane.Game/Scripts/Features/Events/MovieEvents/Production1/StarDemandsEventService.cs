/*
 * Puts a paid demand to the player during production. Paying ends the matter with a plain result;
 * refusing rolls even odds between no harm and a loss of acting mastery points, which the result
 * popup's callback takes away.
 */
using Solvane.Features.Movie;

namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>The lead wants a bigger trailer; refusing may sour the acting.</summary>
public class StarDemandsEventService : MovieEventServiceBase
{
    public const string Id = "events_movie_starDemands";
    public const int BaseMoneyCost = 40000;
    public const float SabotageMasteryShare = 0.15f;
    public const int MinSabotageMasteryPoints = 5;

    public StarDemandsEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;

    public int GetOfferPrice() => FeatureScaledPrice(BaseMoneyCost);

    protected override void OpenOfferToast() => OpenPaidOfferToast(GetOfferPrice());

    protected override void OnApply()
    {
        if (TryAcceptPaid(GetOfferPrice()))
            OpenClearingResult(EventTexts.ApplyResultBody);
    }

    protected override void OnDecline()
    {
        if (!EnsureInProduction())
            return;
        // A true roll is the harmless branch and must return here, or the sabotage result would
        // open as well.
        if (RollFiftyFifty())
        {
            OpenClearingResult("_refuseSafe_body");
            return;
        }

        // Computed before the popup so the text and the callback use the same number of points.
        var points = EventBalanceHelper.MasteryShare(BaseRequiredPoints, SabotageMasteryShare, MinSabotageMasteryPoints);
        OpenClearingResult("_refuseSabotage_body", b => EventBalanceHelper.AddInt(b, "points", points), () => MinusMasteryPoints(MovieProductionStage.Acting, points));
    }
}
