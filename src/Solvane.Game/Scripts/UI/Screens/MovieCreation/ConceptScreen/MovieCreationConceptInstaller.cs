/*
 * Binds the concept pop-up's view and view model, passes the view its theme and genre configs
 * through SetUp, and binds a close button that also ends the creation.
 */
using Solvane.Engine.Container;
using Solvane.Features.Movie.Genres;
using Solvane.Features.Movie.Themes;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.MovieCreation.ConceptScreen;

public sealed class MovieCreationConceptInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<MovieCreationConceptView, MovieCreationConceptViewModel>(Container, (view, r) =>
            view.SetUp(r.Resolve<MovieThemesConfig>(), r.Resolve<MovieGenresConfig>()));
        // Forwards the base type to the concept view model's own binding instead of constructing
        // one here.
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<MovieCreationConceptViewModel>());
        Container.Bind<CloseScreenButtonViewModel, MovieCreationConceptCloseButtonViewModel>().AsSingle();
        MVVMInstaller.InstallViews<CloseScreenButtonView, CloseScreenButtonViewModel>(Container);
    }
}
