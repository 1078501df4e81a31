/*
 * Runs one event as a chain of toasts and popups driven by _currentQuestion. Accepting the offer
 * opens question 1; from then on the same two commands mean the risky answer (apply) and the safe
 * one (decline). An answer opens a result popup whose continue changes the followers, asks for a
 * save and opens the next question, until the third is done.
 */
namespace Solvane.Features.Events.StudioEvents;

/// <summary>A live broadcast: three questions, each a risky answer or a safe one.</summary>
public sealed class LiveOnAirEventService : StudioEventServiceBase
{
    public const string Id = "events_studio_liveOnAir";
    public const float SafeFollowersShare = 0.02f;
    public const int SafeMinFollowersReward = 200;
    public const float RiskFollowersShare = 0.06f;
    public const int RiskMinFollowersReward = 500;
    public const float RiskPenaltyFollowersShare = 0.02f;
    public const int RiskMinFollowersPenalty = 200;
    public const int QuestionsCount = 3;

    private int _currentQuestion;

    public LiveOnAirEventService(StudioEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;

    /// <summary>The question now asked; 0 before the first.</summary>
    public int CurrentQuestion => _currentQuestion;

    protected override void OpenOfferToast()
    {
        _currentQuestion = 0;
        OpenFreeOfferToast();
    }

    protected override void OnApply()
    {
        // Apply serves both the offer and the questions, so the counter tells them apart: 0 means
        // the offer was just accepted and no roll is due.
        if (_currentQuestion == 0)
        {
            OpenNextQuestion();
            return;
        }

        if (RollZeroOne() == 1)
            OpenReaction("_fail_body", EventBalanceHelper.FollowersPenalty(Followers, RiskPenaltyFollowersShare, RiskMinFollowersPenalty), add: false);
        else
            OpenReaction("_luck_body", EventBalanceHelper.FollowersShare(Followers, RiskFollowersShare, RiskMinFollowersReward), add: true);
    }

    protected override void OnDecline()
    {
        // Declining the offer itself, at 0, has no effect.
        if (_currentQuestion > 0)
            OpenReaction("_safe_body", EventBalanceHelper.FollowersShare(Followers, SafeFollowersShare, SafeMinFollowersReward), add: true);
    }

    private void OpenNextQuestion()
    {
        _currentQuestion++;
        var n = _currentQuestion;
        OpenChoiceToast($"_q{n}_body", $"_q{n}_apply", $"_q{n}_decline");
    }

    private void OpenReaction(string suffix, int fans, bool add)
    {
        // Copied now because the popup's action runs later; fans was likewise worked out before
        // the popup opened, so the amount shown is the amount applied.
        var n = _currentQuestion;
        OpenResultPopup(Body($"_q{n}{suffix}", b => EventBalanceHelper.AddInt(b, "fans", fans)), () =>
        {
            if (add)
                Context.FollowersService.Add(fans);
            else
                Context.FollowersService.Minus(fans);
            Context.CompanyService.AutoSave();
            if (n < QuestionsCount)
                OpenNextQuestion();
        });
    }
}
