/*
 * Pairs the toast body's view with its view model in the container.
 */
using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Header;

public sealed class ToastBodyInstaller : Installer
{
    public override void InstallBindings() => MVVMInstaller.Install<ToastBodyView, ToastBodyViewModel>(Container);
}
