/*
 * Passes clicks to the view model's command and mirrors its visibility and text onto the button
 * and label, either of which may be missing.
 */
using R3;
using Solvane.Engine.Ui;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.ContinueButton;

public sealed class ToastContinueButtonView : ViewBase<ToastContinueButtonViewModel>
{
    public Button? ApplyButton { get; init; }

    public LocalizedText? ApplyLse { get; init; }

    protected override void OnBind()
    {
        var vm = Model;
        ApplyButton?.OnClick.Subscribe(_ => vm.ApplyCommand.Execute(Unit.Default)).AddTo(Bindings);
        // Subscribing delivers the current value at once, so a button without its part is hidden
        // from the moment of binding.
        vm.IsVisible.Subscribe(visible => ApplyButton?.SceneObject.SetActive(visible)).AddTo(Bindings);
        vm.ApplyButtonText.Subscribe(text =>
        {
            // Text is null until a part is found; the label then keeps what it had.
            if (text is null || ApplyLse is not { } lse)
                return;
            lse.StringReference = text;
            lse.RefreshString();
        }).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }
}
