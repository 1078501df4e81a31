using Solvane.Engine.Audio;

namespace Solvane.Sound;

/// <summary>The game's mixer: music and effects in their own groups, each volume exposed under its parameter.</summary>
public static class GameAudioMixer
{
    public static AudioMixer Create()
    {
        var mixer = new AudioMixer();
        mixer.AddGroup(MusicService.MusicGroupName, SoundHandler.MusicVolumeParameterName);
        mixer.AddGroup("SFX", SoundHandler.SfxVolumeParameterName);
        return mixer;
    }
}
