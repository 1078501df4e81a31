using Solvane.Engine.Container;
using Solvane.UI.Core;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieDistribution;

/// <summary>The release results' pair and the channels' pictures. No close button: the screen closes through its confirm.</summary>
public sealed class MovieDistributionInstaller(IllustrationSprites illustrations) : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IllustrationSprites>().FromInstance(illustrations);
        MVVMInstaller.Install<MovieDistributionView, MovieDistributionViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<MovieDistributionViewModel>());
    }
}
