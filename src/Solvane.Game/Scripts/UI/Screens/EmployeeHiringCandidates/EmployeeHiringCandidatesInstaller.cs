using Solvane.Engine.Container;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils.EmployeeCard;

namespace Solvane.UI.Screens.EmployeeHiringCandidates;

/// <summary>The candidates screen's pair, with the looks and the portrait maker for its cards, the close button's pair is its own installer's.</summary>
public sealed class EmployeeHiringCandidatesInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<EmployeeHiringCandidatesView, EmployeeHiringCandidatesViewModel>(Container, (view, r) => view.Looks = EmployeeCardLooks.From(r));
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<EmployeeHiringCandidatesViewModel>());
    }
}
