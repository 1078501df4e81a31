/*
 * Pairs the view that positions the toast's window with its view model.
 */
using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Placement;

public sealed class ToastPlacementInstaller : Installer
{
    public override void InstallBindings() => MVVMInstaller.Install<ToastPlacementView, ToastPlacementViewModel>(Container);
}
