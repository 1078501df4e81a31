/*
 * Registers the company-creation view, its close button and their view models, and passes the look
 * preview a character factory if one can be resolved, or null otherwise. Requests for
 * ScreenViewModelBase are answered by resolving CreateCompanyViewModel.
 */
using Solvane.Engine.Container;
using Solvane.UI.Components.Characters;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.CreateCompany;

public sealed class CreateCompanyInstaller : Installer
{
    public override void InstallBindings()
    {
        // The director's preview is the studio floor's rig, from the game scene's character factory.
        MVVMInstaller.Install<CreateCompanyView, CreateCompanyViewModel>(Container, (view, r) =>
            view.EmployeePreview?.SetUp(r.TryResolve<EmployeeFactory>(out var factory) ? factory : null));
        MVVMInstaller.Install<CloseScreenButtonView, CloseScreenButtonViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<CreateCompanyViewModel>());
    }
}
