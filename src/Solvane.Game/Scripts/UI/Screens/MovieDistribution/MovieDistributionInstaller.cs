using Solvane.Engine.Container;
using Solvane.Engine.Ui;
using Solvane.UI.Core;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieDistribution;

/// <summary>The release results' pair and the channels' pictures. No close button: the screen closes through its confirm.</summary>
public sealed class MovieDistributionInstaller(SpriteAtlas? icons) : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IllustrationSprites>().FromInstance(new IllustrationSprites(icons));
        MVVMInstaller.Install<MovieDistributionView, MovieDistributionViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<MovieDistributionViewModel>());
    }
}
