/*
 * Offers a reshoot at a scaled price in return for mastery points in the action stage. Refusing
 * costs no money but rolls between two endings: one marks a rate penalty for all critics at
 * release, the other closes the event without effect.
 */
using Solvane.Features.Movie;

namespace Solvane.Features.Events.MovieEvents.Production2;

/// <summary>The editor wants to reshoot the ending; he may be right.</summary>
public class EndingReshootsEventService : MovieProduction2EventServiceBase
{
    public const string Id = "events_movie_endingReshoots";
    public const int BaseMoneyCost = 100000;
    public const float MasteryPointsShare = 0.2f;
    public const int MinMasteryPoints = 6;
    public const int CriticsRatePenalty = -1;

    public EndingReshootsEventService(MovieEventContext context)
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
        // Taken before the popup so that its text and its callback agree on the points.
        var points = EventBalanceHelper.MasteryShare(BaseRequiredPoints, MasteryPointsShare, MinMasteryPoints);
        OpenClearingResult(EventTexts.ApplyResultBody, b => EventBalanceHelper.AddInt(b, "points", points), () => AddMasteryPoints(MovieProductionStage.Action, points));
    }

    protected override void OnDecline()
    {
        if (!EnsureInProduction())
            return;
        // A roll of 1 means the editor was right. That branch avoids the clearing result because
        // the marked penalty must wait on the pending event until release.
        if (RollZeroOne() == 1)
            OpenResultPopup("_editorRight_body", () => MarkReleaseEffect(CriticsRatePenalty, affectsAllCritics: true));
        else
            OpenClearingResult("_editorWrong_body");
    }
}
