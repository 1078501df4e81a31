using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast;

/// <summary>The toast screen's own pair; its parts reach the screen view model as <see cref="ScreenViewModelBase"/>.</summary>
public sealed class ToastInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<ToastView, ToastViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<ToastViewModel>());
    }
}
