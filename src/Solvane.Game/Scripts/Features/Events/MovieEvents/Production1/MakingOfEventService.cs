/*
 * Offers a free gamble that either raises the pending movie's hype or costs the company followers.
 * The roll is made on accepting, and its effect waits for the continue of the result popup.
 */
namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>A film crew asks to shoot a making-of: good press or an awkward one.</summary>
public class MakingOfEventService : MovieEventServiceBase
{
    public const string Id = "events_movie_makingOf";
    public const int SuccessHypeReward = 10;
    public const float FailFollowersShare = 0.04f;
    public const int FailMinFollowersPenalty = 300;

    public MakingOfEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;

    protected override void OpenOfferToast() => OpenFreeOfferToast();

    protected override void OnApply()
    {
        if (!EnsureInProduction())
            return;
        if (RollFiftyFifty())
        {
            // Hype belongs to the movie, so it is skipped if that movie is no longer the current
            // one.
            OpenClearingResult("_success_body", () => AddPendingMovieHype(SuccessHypeReward));
            return;
        }

        // Followers belong to the company, so this loss applies whatever has become of the movie
        // by the time the popup is continued.
        var fans = EventBalanceHelper.FollowersPenalty(Followers, FailFollowersShare, FailMinFollowersPenalty);
        OpenClearingResult("_fail_body", b => EventBalanceHelper.AddInt(b, "fans", fans), () => Context.FollowersService.Minus(fans));
    }

    protected override void OnDecline() => ClearPending(autoSave: true);
}
