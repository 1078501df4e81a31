/*
 * Offers a paid boost during a movie's second production pass: accepting charges a feature-scaled
 * price and hands the result message a callback that adds mastery points to the Atmosphere stage,
 * while declining only clears the pending offer and saves.
 */
using Solvane.Features.Movie;

namespace Solvane.Features.Events.MovieEvents.Production2;

/// <summary>A paid test screening to tune the mood of the movie.</summary>
public class TestScreeningEventService : MovieProduction2EventServiceBase
{
    public const string Id = "events_movie_testScreening";
    public const int BaseMoneyCost = 100000;
    public const float MasteryPointsShare = 0.2f;
    public const int MinMasteryPoints = 6;

    public TestScreeningEventService(MovieEventContext context)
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
        // Worked out once before the message opens, so the number in the text and the number added
        // by the callback are the same.
        var points = EventBalanceHelper.MasteryShare(BaseRequiredPoints, MasteryPointsShare, MinMasteryPoints);
        OpenClearingResult(EventTexts.ApplyResultBody, b => EventBalanceHelper.AddInt(b, "points", points), () => AddMasteryPoints(MovieProductionStage.Atmosphere, points));
    }

    protected override void OnDecline() => ClearPending(autoSave: true);
}
