namespace Solvane.Features.Events.StudioEvents;

/// <summary>
/// The ten studio events with a price: a share of the money with a minimum, paid as shown; a paid accept asks for a
/// save and opens its result.
/// </summary>
public abstract class PaidStudioEventService : StudioEventServiceBase
{
    private readonly float _cashShare;
    private readonly int _minMoneyCost;

    protected PaidStudioEventService(StudioEventContext context, float cashShare, int minMoneyCost)
        : base(context)
    {
        _cashShare = cashShare;
        _minMoneyCost = minMoneyCost;
    }

    public int GetOfferPrice() => EventBalanceHelper.CashShare(Cash, _cashShare, _minMoneyCost);

    protected override void OpenOfferToast() => OpenPaidOfferToast(GetOfferPrice());

    protected override void OnApply()
    {
        if (!TryPayOffer(GetOfferPrice()))
            return;
        Context.CompanyService.AutoSave();
        OpenApplyResult();
    }

    protected abstract void OpenApplyResult();

    /// <summary>An apply result that changes nothing.</summary>
    protected void OpenPlainApplyResult() => OpenResultPopup(EventTexts.ApplyResultBody, null);
}
