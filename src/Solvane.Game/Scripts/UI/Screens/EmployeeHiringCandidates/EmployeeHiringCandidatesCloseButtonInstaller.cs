using Solvane.Engine.Container;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.EmployeeHiringCandidates;

/// <summary>The candidates screen's close button, which reports the candidates as declined.</summary>
public sealed class EmployeeHiringCandidatesCloseButtonInstaller : Installer
{
    public override void InstallBindings() =>
        MVVMInstaller.Install<CloseScreenButtonView, EmployeeHiringCandidatesCloseButtonViewModel>(Container);
}
