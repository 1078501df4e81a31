/*
 * Gives both answers a gain: accepting costs a share of cash and brings a fixed number of research
 * points, while declining pays money out.
 */
namespace Solvane.Features.Events.StudioEvents;

/// <summary>A vault of old reels for sale: study them, or sell the rights on.</summary>
public class FilmVaultEventService : PaidStudioEventService
{
    public const string Id = "events_studio_filmVault";
    public const float ApplyCashShare = 0.01f;
    public const int ApplyMinMoneyCost = 50000;
    public const int ApplyResearchPointsReward = 30;
    public const float SellCashShare = 0.02f;
    public const int SellMinMoneyReward = 50000;

    public FilmVaultEventService(StudioEventContext context)
        : base(context, ApplyCashShare, ApplyMinMoneyCost)
    {
    }

    public override string EventId => Id;

    protected override void OpenApplyResult() => OpenResearchPointsResult(EventTexts.ApplyResultBody, ApplyResearchPointsReward);

    protected override void OnDecline()
    {
        // Worked out before the popup opens, so the text and the later payment name the same sum.
        // With 10,000,000 in cash the share is 200,000.
        var money = EventBalanceHelper.CashShare(Cash, SellCashShare, SellMinMoneyReward);
        OpenResultPopup(Body(EventTexts.DeclineResultBody, b => EventBalanceHelper.AddMoney(b, "money", money)), () =>
        {
            Context.MoneyService.Add(money);
            Context.CompanyService.AutoSave();
        });
    }
}
