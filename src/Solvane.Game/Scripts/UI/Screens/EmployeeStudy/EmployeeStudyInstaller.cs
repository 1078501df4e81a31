using Solvane.Engine.Container;
using Solvane.Features.Employees.Skins;
using Solvane.UI.Components.Characters;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.EmployeeStudy;

/// <summary>The study screen's pair, with the looks and the portrait maker handed to its view.</summary>
public sealed class EmployeeStudyInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<EmployeeStudyView, EmployeeStudyViewModel>(Container, (view, r) =>
        {
            view.SkinsConfig = r.TryResolve<EmployeesSkinsConfig>(out var skins) ? skins : null;
            view.PortraitMaker = r.TryResolve<EmployeeAvatarPreviewCreator>(out var portraits) ? portraits : null;
        });
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<EmployeeStudyViewModel>());
    }
}
