/*
 * Binds the blank screen's view and view model, and lets a request for the base view model type
 * resolve the screen's own.
 */
using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.TestBase;

public sealed class TestBaseScreenInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<TestBaseScreenView, TestBaseScreenViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<TestBaseScreenViewModel>());
    }
}
