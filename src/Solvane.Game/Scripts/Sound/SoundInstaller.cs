using Solvane.Engine.Audio;
using Solvane.Engine.Container;

namespace Solvane.Sound;

/// <summary>
/// The sound services of the game scene, each created when the scene starts. The mixer is bound project-wide with the
/// player's volumes (the storage installer); a mixer given here is bound in this container instead.
/// </summary>
public sealed class SoundInstaller : Installer
{
    private readonly AudioMixer? _audioMixer;

    public SoundInstaller(AudioMixer? audioMixer = null)
    {
        _audioMixer = audioMixer;
    }

    public override void InstallBindings()
    {
        if (_audioMixer is not null)
            Container.BindInstance(_audioMixer);
        Container.BindInterfacesAndSelfTo<SfxService>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<MusicService>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<ButtonClickSoundService>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<GameSfxSignalsHandler>().AsSingle().NonLazy();
    }
}
