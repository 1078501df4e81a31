/*
 * Sells mastery points for the decor stage at a scaled price. Declining is free but rolls even
 * odds: either nothing comes of it, or a critics' penalty is marked for the release. Both choices
 * first check that they can still go ahead and do nothing more if not.
 */
using Solvane.Features.Movie;

namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>Genuine period props for the set, or replicas the critics may notice.</summary>
public class VintagePropsEventService : MovieEventServiceBase
{
    public const string Id = "events_movie_vintageProps";
    public const int BaseMoneyCost = 50000;
    public const float MasteryPointsShare = 0.2f;
    public const int MinMasteryPoints = 6;
    public const int CriticsRatePenalty = -1;

    public VintagePropsEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;

    public int GetOfferPrice() => FeatureScaledPrice(BaseMoneyCost);

    protected override void OpenOfferToast() => OpenPaidOfferToast(GetOfferPrice());

    protected override void OnApply()
    {
        if (!TryAcceptPaid(GetOfferPrice()))
            return;
        // Fixed before the popup opens, so the points shown are the points added.
        var points = EventBalanceHelper.MasteryShare(BaseRequiredPoints, MasteryPointsShare, MinMasteryPoints);
        OpenClearingResult(EventTexts.ApplyResultBody, b => EventBalanceHelper.AddInt(b, "points", points), () => AddMasteryPoints(MovieProductionStage.Decor, points));
    }

    protected override void OnDecline()
    {
        if (!EnsureInProduction())
            return;
        // Only the harmless branch uses the clearing result; the other marks a release effect,
        // which lives on the pending event and so still needs it after the popup.
        if (RollFiftyFifty())
            OpenClearingResult("_replicaSafe_body");
        else
            OpenResultPopup("_replicaNoticed_body", () => MarkReleaseEffect(CriticsRatePenalty, affectsAllCritics: false));
    }
}
