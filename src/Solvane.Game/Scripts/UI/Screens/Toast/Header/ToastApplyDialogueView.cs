/*
 * Joins an apply and a decline button to the view model: clicks execute its commands, and its
 * visibility and texts flow back to the buttons and labels. A missing button or label is skipped.
 * Show is also used by the paid choice's view.
 */
using R3;
using Solvane.Engine.Localization;
using Solvane.Engine.Ui;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Header;

public sealed class ToastApplyDialogueView : ViewBase<ToastApplyDialogueViewModel>
{
    public Button? ApplyButton { get; init; }

    public Button? DeclineButton { get; init; }

    public LocalizedText? ApplyLse { get; init; }

    public LocalizedText? DeclineLse { get; init; }

    protected override void OnBind()
    {
        var vm = Model;
        ApplyButton?.OnClick.Subscribe(_ => vm.ApplyCommand.Execute(Unit.Default)).AddTo(Bindings);
        DeclineButton?.OnClick.Subscribe(_ => vm.DeclineCommand.Execute(Unit.Default)).AddTo(Bindings);
        vm.IsVisible.Subscribe(visible =>
        {
            ApplyButton?.SceneObject.SetActive(visible);
            DeclineButton?.SceneObject.SetActive(visible);
        }).AddTo(Bindings);
        vm.ApplyButtonText.Subscribe(text => Show(ApplyLse, text)).AddTo(Bindings);
        vm.DeclineButtonText.Subscribe(text => Show(DeclineLse, text)).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }

    internal static void Show(LocalizedText? label, LocalizedString? text)
    {
        // The text is null while the toast has no such part; the label then keeps its last text.
        if (text is null || label is null)
            return;
        label.StringReference = text;
        label.RefreshString();
    }
}
