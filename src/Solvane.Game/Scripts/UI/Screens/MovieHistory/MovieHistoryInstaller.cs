using Solvane.Engine.Container;
using Solvane.Engine.Ui;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieHistory;

/// <summary>The history pair, the cards' filling with the themes' pictures, and the close button.</summary>
public sealed class MovieHistoryInstaller(SpriteAtlas? icons) : Installer
{
    public override void InstallBindings()
    {
        InstallCards(Container, icons);
        MVVMInstaller.Install<MovieHistoryView, MovieHistoryViewModel>(Container);
        MVVMInstaller.Install<CloseScreenButtonView, CloseScreenButtonViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<MovieHistoryViewModel>());
    }

    /// <summary>What a screen of movie cards needs: the pictures and the cards' filling.</summary>
    public static void InstallCards(DiContainer container, SpriteAtlas? icons)
    {
        ArgumentNullException.ThrowIfNull(container);
        container.Bind<IllustrationSprites>().FromInstance(new IllustrationSprites(icons));
        container.Bind<MovieHistoryCards>().AsSingle();
    }
}
