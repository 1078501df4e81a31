/*
 * Wires the theme picker's container: the view with its view model, the view model under the base
 * screen type, and the close button with the pickers' shared view model, which the theme view
 * model also uses to go back.
 */
using Solvane.Engine.Container;
using Solvane.Features.Movie.Themes;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.MovieCreation.ThemeScreen;

public sealed class MovieCreationThemeInstaller : Installer
{
    public override void InstallBindings()
    {
        // The template creates the view without the themes config, so SetUp hands it over from the
        // container; the view takes the pictures' ids from it.
        MVVMInstaller.Install<MovieCreationThemeView, MovieCreationThemeViewModel>(Container, (view, r) => view.SetUp(r.Resolve<MovieThemesConfig>()));
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<MovieCreationThemeViewModel>());
        Container.Bind<CloseScreenButtonViewModel, MovieCreationPickerCloseButtonViewModel>().AsSingle();
        MVVMInstaller.InstallViews<CloseScreenButtonView, CloseScreenButtonViewModel>(Container);
    }
}
