/*
 * Registers the main menu's view and view model as a pair in the container.
 */
using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.MainMenu;

public sealed class MainMenuScreenInstaller : Installer
{
    public override void InstallBindings() => MVVMInstaller.Install<MainMenuView, MainMenuViewModel>(Container);
}
