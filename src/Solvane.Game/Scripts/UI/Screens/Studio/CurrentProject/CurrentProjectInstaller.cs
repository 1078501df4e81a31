using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Studio.CurrentProject;

/// <summary>The current project panel's pair; its view model is bound to all its interfaces, so the loop ticks it.</summary>
public sealed class CurrentProjectInstaller : Installer
{
    public override void InstallBindings() => MVVMInstaller.Install<CurrentProjectView, CurrentProjectViewModel>(Container);
}
