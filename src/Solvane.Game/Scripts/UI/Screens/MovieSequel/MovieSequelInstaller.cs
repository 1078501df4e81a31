using Solvane.Engine.Container;
using Solvane.Engine.Ui;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieHistory;

namespace Solvane.UI.Screens.MovieSequel;

/// <summary>The sequel screen's pair, the movie cards' filling it shares with the history, and the close button.</summary>
public sealed class MovieSequelInstaller(SpriteAtlas? icons) : Installer
{
    public override void InstallBindings()
    {
        MovieHistoryInstaller.InstallCards(Container, icons);
        MVVMInstaller.Install<MovieSequelView, MovieSequelViewModel>(Container);
        MVVMInstaller.Install<CloseScreenButtonView, CloseScreenButtonViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<MovieSequelViewModel>());
    }
}
