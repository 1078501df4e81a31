using Solvane.Engine.Container;
using Solvane.Sound;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Oscars;

/// <summary>The ceremony's pair, with the sound services handed to its view; the close button finds the screen's view model.</summary>
public sealed class OscarsInstaller : Installer
{
    public override void InstallBindings()
    {
        MVVMInstaller.Install<OscarsView, OscarsViewModel>(Container, (view, r) =>
        {
            view.SoundEffects = r.Resolve<SfxService>();
            view.Music = r.Resolve<MusicService>();
        });
        Container.Bind<ScreenViewModelBase>().AsSingle().FromFactory(r => r.Resolve<OscarsViewModel>());
    }
}
