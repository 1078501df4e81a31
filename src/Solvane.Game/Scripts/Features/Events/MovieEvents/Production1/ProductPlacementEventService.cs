/*
 * Trades cash now for a lower critics' rate later. The offer itself is free; accepting works out a
 * reward from current cash and opens a result popup whose callback pays it and marks the release
 * effect, while declining only clears the pending event.
 */
namespace Solvane.Features.Events.MovieEvents.Production1;

/// <summary>A brand pays to be seen in the movie; the critics will frown.</summary>
public class ProductPlacementEventService : MovieEventServiceBase
{
    public const string Id = "events_movie_productPlacement";
    public const float RewardCashShare = 0.03f;
    public const int MinMoneyReward = 50000;
    public const int CriticsRatePenalty = -1;

    public ProductPlacementEventService(MovieEventContext context)
        : base(context)
    {
    }

    public override string EventId => Id;

    protected override void OpenOfferToast() => OpenFreeOfferToast();

    protected override void OnApply()
    {
        if (!EnsureInProduction())
            return;
        // Worked out once, before the popup, so the callback pays the same sum the text shows. The
        // 50000 minimum exceeds the 3% share while cash is below about 1.67 million.
        var money = EventBalanceHelper.CashShare(Cash, RewardCashShare, MinMoneyReward);
        var body = CreateResultBody(EventTexts.ApplyResultBody);
        EventBalanceHelper.AddMoney(body, "money", money);
        OpenResultPopup(body, () =>
        {
            Context.MoneyService.Add(money);
            MarkReleaseEffect(CriticsRatePenalty, affectsAllCritics: false);
        });
    }

    protected override void OnDecline() => ClearPending(autoSave: true);
}
