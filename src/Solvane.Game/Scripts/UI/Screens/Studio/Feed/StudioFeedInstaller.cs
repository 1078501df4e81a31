/*
 * Binds the feed's view to its view model through the shared MVVMInstaller.
 */
using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Studio.Feed;

public sealed class StudioFeedInstaller : Installer
{
    public override void InstallBindings() => MVVMInstaller.Install<StudioFeedView, StudioFeedViewModel>(Container);
}
