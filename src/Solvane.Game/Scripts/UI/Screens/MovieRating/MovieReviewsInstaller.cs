using Solvane.Engine.Container;
using Solvane.Sound;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.MovieRating;

/// <summary>The reviews' pair (the view plays the reveal's sounds), the close button and the screen view model the toast parts ask for.</summary>
public sealed class MovieReviewsInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<MovieReviewsView, MovieReviewsViewModel>(Container, (view, r) => view.SetUp(r.TryResolve<SfxService>(out var sfx) ? sfx : null));
        MVVMInstaller.Install<CloseScreenButtonView, CloseScreenButtonViewModel>(Container);
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<MovieReviewsViewModel>());
    }
}
