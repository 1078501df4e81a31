/*
 * Pairs the close button's view with its view model through the shared MVVM installer.
 */
using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Components.ExitAction;

public sealed class CloseScreenButtonInstaller : Installer
{
    public override void InstallBindings() => MVVMInstaller.Install<CloseScreenButtonView, CloseScreenButtonViewModel>(Container);
}
