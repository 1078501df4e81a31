using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Employees.Skins;
using Solvane.Features.GameDate;
using Solvane.UI.Components.Characters;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Studio.Employees;

/// <summary>The studio floor of a room's world layer: its view with the characters' factory, looks, calendar and random source.</summary>
public sealed class EmployeesInstaller : Installer
{
    public override void InstallBindings() =>
        MVVMInstaller.Install<EmployeesView, EmployeesViewModel>(Container, (view, r) => view.SetUp(
            r.TryResolve<EmployeeFactory>(out var factory) ? factory : null,
            r.Resolve<EmployeesSkinsConfig>(),
            r.Resolve<GameDateService>(),
            r.Resolve<IRandomSource>(),
            r.Resolve<IEngineLog>()));
}
