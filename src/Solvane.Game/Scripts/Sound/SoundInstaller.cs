using Solvane.Engine.Audio;
using Solvane.Engine.Container;

namespace Solvane.Sound;

/// <summary>
/// The sound services. It sits in the project context, with the mixer, so the project-wide sound handler applies the
/// player's volumes to the same mixer the music and the effects play through.
/// </summary>
public sealed class SoundInstaller : Installer
{
    private readonly AudioMixer? _audioMixer;

    public SoundInstaller(AudioMixer? audioMixer)
    {
        _audioMixer = audioMixer;
    }

    public override void InstallBindings()
    {
        if (_audioMixer is not null)
            Container.BindInstance(_audioMixer);
        Container.BindInterfacesAndSelfTo<MusicService>().AsSingle().NonLazy();
    }
}
