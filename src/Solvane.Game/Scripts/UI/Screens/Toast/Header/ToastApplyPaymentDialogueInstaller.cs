/*
 * Registers the paid choice's view and view model as a pair in the installer's container.
 */
using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Header;

public sealed class ToastApplyPaymentDialogueInstaller : Installer
{
    public override void InstallBindings() => MVVMInstaller.Install<ToastApplyPaymentDialogueView, ToastApplyPaymentDialogueViewModel>(Container);
}
