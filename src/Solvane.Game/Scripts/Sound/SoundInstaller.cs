using Solvane.Engine.Container;

namespace Solvane.Sound;

/// <summary>The sound services of the game scene, each created when the scene starts.</summary>
public sealed class SoundInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<SfxService>().AsSingle().NonLazy();
    }
}
