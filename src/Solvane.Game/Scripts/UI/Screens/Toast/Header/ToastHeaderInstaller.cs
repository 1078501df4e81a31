/*
 * Pairs the toast header's view with its view model in the container.
 */
using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Header;

public sealed class ToastHeaderInstaller : Installer
{
    public override void InstallBindings() => MVVMInstaller.Install<ToastHeaderView, ToastHeaderViewModel>(Container);
}
