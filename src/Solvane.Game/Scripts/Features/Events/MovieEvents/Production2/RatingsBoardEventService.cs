/*
 * Makes a free offer in which both answers carry a cost. Complying marks a drop of 1 in a critic's
 * rate for the release; refusing marks a rise of 1 but takes 10 hype as soon as the result is
 * applied.
 */
namespace Solvane.Features.Events.MovieEvents.Production2;

/// <summary>The ratings board wants a scene cut: comply, or keep it and court the controversy.</summary>
public class RatingsBoardEventService : MovieProduction2EventServiceBase
{
    public const string Id = "events_movie_ratingsBoard";
    public const int CutCriticsRatePenalty = -1;
    public const int KeepCriticsRateReward = 1;
    public const int KeepHypePenalty = 10;

    public RatingsBoardEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;

    protected override void OpenOfferToast() => OpenFreeOfferToast();

    protected override void OnApply()
    {
        if (EnsureInProduction())
            OpenResultPopup(EventTexts.ApplyResultBody, () => MarkReleaseEffect(CutCriticsRatePenalty, affectsAllCritics: false));
    }

    protected override void OnDecline()
    {
        if (!EnsureInProduction())
            return;
        // Neither answer uses a clearing result, since each leaves a release effect on the pending
        // event.
        OpenResultPopup(EventTexts.DeclineResultBody, () =>
        {
            MinusPendingMovieHype(KeepHypePenalty);
            MarkReleaseEffect(KeepCriticsRateReward, affectsAllCritics: false);
        });
    }
}
