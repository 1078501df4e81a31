/*
 * Writes the company's date, fans and money into three localized texts. On binding it subscribes
 * to the model's three properties, and each notification runs an update method that reads the
 * property's current value again and formats it.
 */
using R3;
using Solvane.Engine.Ui;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;

namespace Solvane.UI.Components.CompanyInfo;

public sealed class CompanyInfoView : ViewBase<CompanyInfoViewModel>
{
    public required LocalizedText DateLse { get; init; }

    public required LocalizedText FansLse { get; init; }

    public required LocalizedText MoneyLse { get; init; }

    protected override void OnBind()
    {
        Model.CurrentDate.Subscribe(_ => OnDateUpdated()).AddTo(Bindings);
        Model.Followers.Subscribe(_ => OnFollowersUpdated()).AddTo(Bindings);
        Model.Money.Subscribe(_ => OnMoneyUpdated()).AddTo(Bindings);
        OnDateUpdated();
        OnFollowersUpdated();
        OnMoneyUpdated();
    }

    protected override void OnUnbind()
    {
    }

    private void OnDateUpdated()
    {
        // Without a date the text is left as it was, while fans and money fall back to 0.
        if (Model.CurrentDate.CurrentValue is { } date)
            SharedLocalizationHelper.FormatAs_CompanyInfo_GameDate(DateLse, date.Year, date.Month, date.Week);
    }

    private void OnFollowersUpdated() => SharedLocalizationHelper.FormatAs_CompanyInfo_Fans(FansLse, Model.Followers.CurrentValue?.Value ?? 0);

    private void OnMoneyUpdated() => SharedLocalizationHelper.FormatAs_CompanyInfo_Money(MoneyLse, Model.Money.CurrentValue?.Value ?? 0);
}
