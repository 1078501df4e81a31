using R3;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Toast.Header;

public sealed class ToastApplyPaymentDialogueView : ToastChoiceView<ToastApplyPaymentDialogueViewModel>
{
    /// <summary>The price label: the price in thousands with the white coin, or the part's cost text.</summary>
    public LocalizedText? CostLse { get; init; }

    protected override void OnBind()
    {
        base.OnBind();
        if (CostLse is null)
            return;
        Model.ApplyCost.Subscribe(_ => UpdateCost()).AddTo(Bindings);
        Model.ApplyCostText.Subscribe(_ => UpdateCost()).AddTo(Bindings);
    }

    protected override void ShowParts(bool visible)
    {
        base.ShowParts(visible);
        CostLse?.SceneObject.SetActive(visible);
    }

    private void UpdateCost()
    {
        if (CostLse is not { } label || VM is not { } vm)
            return;
        if (vm.ApplyCostText.CurrentValue is { } text)
            Show(label, text);
        else
            SharedLocalizationHelper.FormatAs_Default_Money(label, vm.ApplyCost.CurrentValue, EmojiType.MoneyWhite);
    }
}
