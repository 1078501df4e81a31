/*
 * Registers the free choice's view and view model as a pair in the installer's container.
 */
using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Header;

public sealed class ToastApplyDialogueInstaller : Installer
{
    public override void InstallBindings() => MVVMInstaller.Install<ToastApplyDialogueView, ToastApplyDialogueViewModel>(Container);
}
