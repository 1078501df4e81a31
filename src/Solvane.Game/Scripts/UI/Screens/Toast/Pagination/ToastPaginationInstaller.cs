/*
 * Pairs the page counter's view with its view model in the container.
 */
using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Pagination;

public sealed class ToastPaginationInstaller : Installer
{
    public override void InstallBindings() => MVVMInstaller.Install<ToastPaginationView, ToastPaginationViewModel>(Container);
}
