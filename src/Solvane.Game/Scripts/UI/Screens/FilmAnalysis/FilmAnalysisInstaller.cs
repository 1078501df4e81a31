using Solvane.Engine.Container;
using Solvane.Engine.Ui;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieHistory;

namespace Solvane.UI.Screens.FilmAnalysis;

/// <summary>The film analysis screen's pair and the movie cards' filling it shares with the history; the close button finds the screen's view model.</summary>
public sealed class FilmAnalysisInstaller(SpriteAtlas? icons) : Installer
{
    public override void InstallBindings()
    {
        MovieHistoryInstaller.InstallCards(Container, icons);
        MVVMInstaller.Install<FilmAnalysisView, FilmAnalysisViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<FilmAnalysisViewModel>());
    }
}
