/*
 * Shows a paid choice: two buttons, their texts and a price label, bound to the view model. Clicks
 * go to its commands, and visibility switches the buttons and the price together. The price label
 * has two sources, a number and an optional text; a change in either runs UpdateCost, which reads
 * both current values and decides which to show.
 */
using R3;
using Solvane.Engine.Ui;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Toast.Header;

public sealed class ToastApplyPaymentDialogueView : ViewBase<ToastApplyPaymentDialogueViewModel>
{
    public Button? ApplyButton { get; init; }

    public Button? DeclineButton { get; init; }

    public LocalizedText? ApplyLse { get; init; }

    public LocalizedText? DeclineLse { get; init; }

    /// <summary>The price label: the price in thousands with the white coin, or the part's cost text.</summary>
    public LocalizedText? CostLse { get; init; }

    protected override void OnBind()
    {
        var vm = Model;
        ApplyButton?.OnClick.Subscribe(_ => vm.ApplyCommand.Execute(Unit.Default)).AddTo(Bindings);
        DeclineButton?.OnClick.Subscribe(_ => vm.DeclineCommand.Execute(Unit.Default)).AddTo(Bindings);
        vm.IsVisible.Subscribe(visible =>
        {
            ApplyButton?.SceneObject.SetActive(visible);
            DeclineButton?.SceneObject.SetActive(visible);
            CostLse?.SceneObject.SetActive(visible);
        }).AddTo(Bindings);
        vm.ApplyButtonText.Subscribe(text => ToastApplyDialogueView.Show(ApplyLse, text)).AddTo(Bindings);
        vm.DeclineButtonText.Subscribe(text => ToastApplyDialogueView.Show(DeclineLse, text)).AddTo(Bindings);
        if (CostLse is not null)
        {
            // Both callbacks ignore the delivered value, because the other source may decide what
            // is shown.
            vm.ApplyCost.Subscribe(_ => UpdateCost()).AddTo(Bindings);
            vm.ApplyCostText.Subscribe(_ => UpdateCost()).AddTo(Bindings);
        }
    }

    protected override void OnUnbind()
    {
    }

    private void UpdateCost()
    {
        if (CostLse is not { } label || VM is not { } vm)
            return;
        // A cost text wins over the number: while one is set, a price change from 500 to 700
        // leaves the same text on the label. Once the text is null, the current price is formatted
        // instead.
        if (vm.ApplyCostText.CurrentValue is { } text)
            ToastApplyDialogueView.Show(label, text);
        else
            SharedLocalizationHelper.FormatAs_Default_Money(label, vm.ApplyCost.CurrentValue, EmojiType.MoneyWhite);
    }
}
