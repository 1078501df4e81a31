using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Studio.EmployeesActions;

/// <summary>Every badge of the layer, bound to the one list of running actions.</summary>
public sealed class StudioEmployeeActionsInstaller : Installer
{
    public override void InstallBindings() => MVVMInstaller.Install<StudioEmployeeActionView, StudioEmployeeActionViewModel>(Container);
}
