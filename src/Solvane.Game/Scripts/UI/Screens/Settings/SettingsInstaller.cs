/*
 * Binds the settings screen's two view and view model pairs, then offers SettingsViewModel under
 * its base type ScreenViewModelBase through a factory that resolves it.
 */
using Solvane.Engine.Container;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Settings;

public sealed class SettingsInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<SettingsView, SettingsViewModel>(Container);
        MVVMInstaller.Install<CloseScreenButtonView, CloseScreenButtonViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<SettingsViewModel>());
    }
}
