using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Components.ResearchPoints;

/// <summary>The research-points counter of a screen (not the research-points feature's own installer).</summary>
public sealed class ResearchPointsInstaller : Installer
{
    public override void InstallBindings() => MVVMInstaller.Install<ResearchPointsView, ResearchPointsViewModel>(Container);
}
