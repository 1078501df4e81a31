/*
 * Registers the continue button's view and view model as a pair in the installer's container.
 */
using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.ContinueButton;

public sealed class ToastContinueButtonInstaller : Installer
{
    public override void InstallBindings() => MVVMInstaller.Install<ToastContinueButtonView, ToastContinueButtonViewModel>(Container);
}
