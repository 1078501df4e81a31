/*
 * Wires the genre picker: its view gets the genre config through SetUp, and its view model also
 * answers for the general screen type.
 */
using Solvane.Engine.Container;
using Solvane.Features.Movie.Genres;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.MovieCreation.GenreScreen;

public sealed class MovieCreationGenreInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<MovieCreationGenreView, MovieCreationGenreViewModel>(Container, (view, r) => view.SetUp(r.Resolve<MovieGenresConfig>()));
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<MovieCreationGenreViewModel>());
        // A single instance, so the close button's view and the picker, which runs its
        // ClickCommand after a choice, use the same one.
        Container.Bind<CloseScreenButtonViewModel, MovieCreationPickerCloseButtonViewModel>().AsSingle();
        MVVMInstaller.InstallViews<CloseScreenButtonView, CloseScreenButtonViewModel>(Container);
    }
}
