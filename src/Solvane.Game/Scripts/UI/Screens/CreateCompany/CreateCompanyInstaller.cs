using Solvane.Engine.Container;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.CreateCompany;

public sealed class CreateCompanyInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<CreateCompanyView, CreateCompanyViewModel>(Container);
        MVVMInstaller.Install<CloseScreenButtonView, CloseScreenButtonViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<CreateCompanyViewModel>());
    }
}
