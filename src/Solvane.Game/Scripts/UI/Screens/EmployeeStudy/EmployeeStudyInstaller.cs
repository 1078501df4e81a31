using Solvane.Engine.Container;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils.EmployeeCard;

namespace Solvane.UI.Screens.EmployeeStudy;

/// <summary>The study screen's pair, with the looks and the portrait maker handed to its view.</summary>
public sealed class EmployeeStudyInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<EmployeeStudyView, EmployeeStudyViewModel>(Container, (view, r) => view.Looks = EmployeeCardLooks.From(r));
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<EmployeeStudyViewModel>());
    }
}
