/*
 * Offers a free gamble on the pending movie's acting points. Accepting rolls at once and opens a
 * success or failure popup, whose continue adds or removes the same number of points; declining
 * ends the event unchanged.
 */
using Solvane.Features.Movie;

namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>An actor improvises on set: it may lift the acting or spoil it.</summary>
public class ImprovisationEventService : MovieEventServiceBase
{
    public const string Id = "events_movie_improvisation";
    public const float MasteryPointsShare = 0.12f;
    public const int MinMasteryPoints = 5;

    public ImprovisationEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;

    protected override void OpenOfferToast() => OpenFreeOfferToast();

    protected override void OnApply()
    {
        if (!EnsureInProduction())
            return;
        // Worked out once for both outcomes and for the text. On failure the text names the full
        // number, while MinusMasteryPoints stops at what the movie holds.
        var points = EventBalanceHelper.MasteryShare(BaseRequiredPoints, MasteryPointsShare, MinMasteryPoints);
        if (RollFiftyFifty())
            OpenClearingResult("_success_body", b => EventBalanceHelper.AddInt(b, "points", points), () => AddMasteryPoints(MovieProductionStage.Acting, points));
        else
            OpenClearingResult("_fail_body", b => EventBalanceHelper.AddInt(b, "points", points), () => MinusMasteryPoints(MovieProductionStage.Acting, points));
    }

    protected override void OnDecline() => ClearPending(autoSave: true);
}
