using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.EmployeeHiring;

/// <summary>The hiring pop-up's pair; its toast parts and close button find the screen's view model.</summary>
public sealed class EmployeeHiringInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<EmployeeHiringView, EmployeeHiringViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<EmployeeHiringViewModel>());
    }
}
