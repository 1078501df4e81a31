/*
 * Registers the released movie panel's view together with its view model in the container.
 */
using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Studio.ReleasedProject;

public sealed class ReleasedProjectInstaller : Installer
{
    public override void InstallBindings() => MVVMInstaller.Install<ReleasedProjectView, ReleasedProjectViewModel>(Container);
}
